using System.Numerics;
using Raylib_cs;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Draws the frame's GUI commands in view pixels (origin top left), in recorded order: the immediate-mode GUI's and,
/// as a later layer on top, the screen-space UI's. A command draws its background, then its sprite (cut by its fill;
/// an image without a sprite is a rectangle of its colour),
/// then its text, clipped to its clip rectangle. Texts honour colour and size tags and wrap at spaces when asked.
/// </summary>
internal sealed class GuiRenderer
{
    private const int RadialSegments = 48;
    private readonly TextureCache _textures;
    private readonly GlyphFont _font;
    private readonly TextDrawer _text;
    private readonly TextCache _runs;
    private Rect _clip;
    private Rect _view;

    public GuiRenderer(TextureCache textures, GlyphFont font, TextDrawer text)
    {
        _textures = textures;
        _font = font;
        _text = text;
        _runs = new TextCache(font);
    }

    /// <summary>The immediate-mode GUI pass.</summary>
    /// <param name="view">The game view in window pixels; commands are relative to its corner.</param>
    public void DrawGui(Gui gui, Rect view) => Draw(gui.Commands, view);

    /// <summary>The screen-space UI; the last layer of the frame.</summary>
    public void DrawUi(Gui gui, Rect view)
    {
        Draw(gui.UiCommands, view);
        _runs.EndFrame();
    }

    private void Draw(IReadOnlyList<GuiCommand> commands, Rect view)
    {
        _view = view;
        _clip = new Rect(0, 0, view.Width, view.Height);
        Matrices.Begin(Matrices.PixelProjection(view.Width, view.Height), Matrix4x4.Identity);
        for (int i = 0; i < commands.Count; i++) DrawCommand(commands[i]);
        Matrices.End();
        SetClip(new Rect(0, 0, view.Width, view.Height));
    }

    private void DrawCommand(in GuiCommand c)
    {
        if (c.Clip.Width <= 0 || c.Clip.Height <= 0) return;
        SetClip(c.Clip);
        var r = c.Rect;
        if (c.Background is { } background)
            Quads.Draw(_textures.Get(background).Id, Matrix4x4.Identity, r.X, r.Y, r.XMax, r.YMax, 0, 0, 1, 1,
                Convert.Premultiplied(c.BackgroundColor));
        if (c.Sprite is not null || c.Kind == GuiCommandKind.Image)
            DrawSprite(c.Sprite, r, c.Fill, c.FillAmount, Convert.Premultiplied(c.Color));
        if (!string.IsNullOrEmpty(c.Text)) DrawText(c);
    }

    /// <summary>The sprite over the rectangle, or plain colour when an image has none.</summary>
    private void DrawSprite(Sprite? sprite, Rect r, FillMethod fill, float amount, Raylib_cs.Color color)
    {
        uint texture = sprite is null ? Quads.White : _textures.Get(sprite).Id;
        switch (fill)
        {
            case FillMethod.Horizontal:
                float f = Math.Clamp(amount, 0, 1);
                if (f > 0) Quads.Draw(texture, Matrix4x4.Identity, r.X, r.Y, r.X + r.Width * f, r.YMax, 0, 0, f, 1, color);
                break;
            case FillMethod.Radial:
                DrawRadial(texture, r, Math.Clamp(amount, 0, 1), color);
                break;
            default:
                Quads.Draw(texture, Matrix4x4.Identity, r.X, r.Y, r.XMax, r.YMax, 0, 0, 1, 1, color);
                break;
        }
    }

    /// <summary>A sector from the top, clockwise, as a fan of triangles from the centre.</summary>
    private static void DrawRadial(uint texture, Rect r, float amount, Raylib_cs.Color color)
    {
        int segments = (int)MathF.Ceiling(RadialSegments * amount);
        if (segments == 0) return;
        var center = r.Center;
        float half = MathF.Max(r.Width, r.Height);
        // Each triangle is a quad with its last corner doubled, so that it stays in the textured quad batch.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * amount * i / segments, a1 = MathF.Tau * amount * (i + 1) / segments;
            var p0 = Edge(r, center, half, a0);
            Point(r, center, color);
            Point(r, Edge(r, center, half, a1), color);
            Point(r, p0, color);
            Point(r, p0, color);
        }
        Rlgl.End();
    }

    /// <summary>Where a ray from the centre at an angle (0 up, clockwise) leaves the rectangle.</summary>
    private static Vector2 Edge(Rect r, Vector2 center, float reach, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = dir.X == 0 ? float.MaxValue : (r.Width / 2) / MathF.Abs(dir.X);
        float ty = dir.Y == 0 ? float.MaxValue : (r.Height / 2) / MathF.Abs(dir.Y);
        return center + dir * MathF.Min(MathF.Min(tx, ty), reach);
    }

    private static void Point(Rect r, Vector2 p, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex3f(p.X, p.Y, 0);
    }

    private void DrawText(in GuiCommand c)
    {
        float size = c.FontSize > 0 ? c.FontSize : Gui.DefaultFontSize;
        var runs = _runs.Get(c.Text!, size, c.WordWrap ? c.Rect.Width : float.PositiveInfinity);
        var (x, align) = ((int)c.Alignment % 3) switch
        {
            0 => (c.Rect.X, TextAlignment.Left),
            1 => (c.Rect.X + c.Rect.Width / 2, TextAlignment.Center),
            _ => (c.Rect.XMax, TextAlignment.Right),
        };
        float y = ((int)c.Alignment / 3) switch
        {
            0 => c.Rect.Y,
            1 => c.Rect.Y + c.Rect.Height / 2,
            _ => c.Rect.YMax,
        };
        var frame = new TextFrame
        {
            Transform = Matrix4x4.CreateTranslation(x, y, 0),
            YDown = true,
            Unit = 1,
            DefaultSize = (int)MathF.Round(size),
            BaseColor = c.Color,
            Tint = Color.White,
            Anchor = c.Alignment,
            Alignment = align,
            LineSpacing = 1.1f,
        };
        _text.Draw(_font, runs, frame);
    }

    private void SetClip(Rect clip)
    {
        if (clip == _clip) return;
        _clip = clip;
        Rlgl.DrawRenderBatchActive();
        var x0 = MathF.Max(0, clip.X);
        var y0 = MathF.Max(0, clip.Y);
        var x1 = MathF.Min(_view.Width, clip.XMax);
        var y1 = MathF.Min(_view.Height, clip.YMax);
        Raylib_cs.Raylib.BeginScissorMode((int)(_view.X + x0), (int)(_view.Y + y0), (int)MathF.Max(0, x1 - x0), (int)MathF.Max(0, y1 - y0));
    }
}
