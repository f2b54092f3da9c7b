using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Draws the desktop's house ads over the window: the banner in its band, and a full-screen ad over everything. The
/// interstitial is a poster with a countdown to its close button; the rewarded video is a short film of the fortune
/// wheel turning to rest, with its seconds counting down, a progress line along the bottom and, at the end, the close
/// button. Its pictures are declared in the world's assets, so the host paints them with the rest.
/// </summary>
internal sealed class HouseAdRenderer
{
    private const float WheelSpin = 4.2f;
    private const float TitleFrom = 2.8f;

    private readonly HouseAdScreen _screen;
    private readonly TextureCache _textures;
    private readonly GlyphFont _font;
    private readonly TextDrawer _text;
    private readonly TextCache _runs;
    private readonly Assets _assets;
    private readonly string[] _digits = Enumerable.Range(0, 10).Select(d => d.ToString(CultureInfo.InvariantCulture)).ToArray();
    private Sprite _banner = null!, _interstitial = null!, _sky = null!, _wheel = null!, _pointer = null!, _title = null!,
        _close = null!, _badge = null!;
    private bool _declared;

    public HouseAdRenderer(HouseAdScreen screen, Assets assets, TextureCache textures, GlyphFont font, TextDrawer text)
    {
        _screen = screen;
        _assets = assets;
        _textures = textures;
        _font = font;
        _text = text;
        _runs = new TextCache(font);
    }

    /// <summary>Declares the ads' pictures. The host does it after its first frame, so that they are painted in the
    /// background rather than before the game shows.</summary>
    public void DeclareArt()
    {
        if (_declared) return;
        _declared = true;
        _banner = _assets.DeclareSprite("housead/banner", 640, 100);
        _interstitial = _assets.DeclareSprite("housead/interstitial", 480, 800);
        _sky = _assets.DeclareSprite("housead/video-sky", 480, 800);
        _wheel = _assets.DeclareSprite("housead/video-wheel", 400, 400);
        _pointer = _assets.DeclareSprite("housead/video-pointer", 60, 80);
        _title = _assets.DeclareSprite("housead/video-title", 440, 180);
        _close = _assets.DeclareSprite("housead/close", 72, 72);
        _badge = _assets.DeclareSprite("housead/badge", 72, 72);
    }

    /// <summary>Draws whatever shows.</summary>
    public void Draw(int windowWidth, int windowHeight)
    {
        if (!_screen.BannerShown && _screen.FullScreen is null) return;
        DeclareArt();
        Matrices.Begin(Matrices.PixelProjection(windowWidth, windowHeight), Matrix4x4.Identity);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        if (_screen.BannerShown && _screen.FullScreen is null) DrawBanner(windowWidth, windowHeight);
        if (_screen.FullScreen is { } kind)
        {
            Quads.Draw(Quads.White, Matrix4x4.Identity, 0, 0, windowWidth, windowHeight, 0, 0, 1, 1, new Raylib_cs.Color(4, 4, 12, 255));
            var poster = HouseAdLayout.Poster(windowWidth, windowHeight);
            if (kind == AdKind.Interstitial) DrawInterstitial(poster);
            else DrawVideo(poster);
        }
        Matrices.End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void DrawBanner(int windowWidth, int windowHeight)
    {
        var band = HouseAdLayout.BannerBand(windowWidth, windowHeight);
        Quads.Draw(Quads.White, Matrix4x4.Identity, band.X, band.Y, band.XMax, band.YMax, 0, 0, 1, 1, new Raylib_cs.Color(8, 10, 30, 255));
        Picture(_banner, HouseAdLayout.Banner(band));
    }

    private void DrawInterstitial(Rect poster)
    {
        Picture(_interstitial, poster);
        var corner = HouseAdLayout.CloseButton(poster);
        if (_screen.CanClose) Picture(_close, corner);
        else Countdown(corner, (int)MathF.Ceiling(HouseAdScreen.InterstitialCloseDelay - _screen.Elapsed));
    }

    private void DrawVideo(Rect poster)
    {
        float t = _screen.Elapsed;
        Picture(_sky, poster);

        // The wheel turns fast and eases to a stop; the title rises in before the end.
        float unit = poster.Width / 480f;
        var centre = new Vector2(poster.X + poster.Width / 2, poster.Y + poster.Height * 0.45f);
        float spin = Math.Clamp(t / WheelSpin, 0f, 1f);
        float angle = 7.5f * MathF.Tau * (1 - (1 - spin) * (1 - spin) * (1 - spin));
        float radius = 170 * unit;
        var turn = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(centre.X, centre.Y, 0);
        Quads.Draw(_textures.Get(_wheel).Id, turn, -radius, -radius, radius, radius, 0, 0, 1, 1, White(1));
        Picture(_pointer, new Rect(centre.X - 22 * unit, centre.Y - radius - 40 * unit, 44 * unit, 58 * unit));

        float rise = Math.Clamp((t - TitleFrom) / 0.8f, 0f, 1f);
        var title = new Rect(poster.X + 20 * unit, poster.Y + poster.Height * 0.74f + (1 - rise) * 30 * unit, 440 * unit, 180 * unit);
        Picture(_title, title, rise);

        float bar = 6 * unit;
        Quads.Draw(Quads.White, Matrix4x4.Identity, poster.X, poster.YMax - bar, poster.XMax, poster.YMax, 0, 0, 1, 1, new Raylib_cs.Color(20, 20, 40, 255));
        Quads.Draw(Quads.White, Matrix4x4.Identity, poster.X, poster.YMax - bar, poster.X + poster.Width * _screen.VideoProgress, poster.YMax,
            0, 0, 1, 1, new Raylib_cs.Color(242, 193, 78, 255));

        var corner = HouseAdLayout.CloseButton(poster);
        if (_screen.CanClose) Picture(_close, corner);
        else Countdown(corner, _screen.VideoSecondsLeft);
    }

    private void Countdown(Rect corner, int seconds)
    {
        Picture(_badge, corner);
        var runs = _runs.Get(_digits[Math.Clamp(seconds, 0, 9)], corner.Height * 0.5f, float.PositiveInfinity);
        _text.Draw(_font, runs, new TextFrame
        {
            Transform = Matrix4x4.CreateTranslation(corner.Center.X, corner.Center.Y, 0),
            YDown = true,
            Unit = 1,
            DefaultSize = (int)MathF.Round(corner.Height * 0.5f),
            BaseColor = Color.White,
            Tint = Color.White,
            Anchor = TextAnchor.MiddleCenter,
            Alignment = TextAlignment.Center,
            LineSpacing = 1f,
        });
    }

    private void Picture(Sprite sprite, Rect r, float alpha = 1) =>
        Quads.Draw(_textures.Get(sprite).Id, Matrix4x4.Identity, r.X, r.Y, r.XMax, r.YMax, 0, 0, 1, 1, White(alpha));

    private static Raylib_cs.Color White(float alpha) => Convert.Premultiplied(Color.White.WithAlpha(alpha));
}
