using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Drovana.Engine.Raylib;

/// <summary>
/// A TTF rasterised once at a large size (so it stays crisp when drawn smaller, with mipmaps) into a premultiplied
/// atlas. Metrics are in font units where the line height is 1.
/// </summary>
internal sealed unsafe class GlyphFont : IDisposable
{
    private const string Extra = "×÷–—…•€£¥©®™°±²³¼½¾←↑→↓★☆♠♣♥♦✓✔✕";
    private const int Padding = 4;
    private readonly Font _font;
    private readonly Dictionary<int, int> _glyphs = new();
    private readonly float _scale;

    private GlyphFont(Font font)
    {
        _font = font;
        _scale = 1f / font.BaseSize;
        for (int i = 0; i < font.GlyphCount; i++) _glyphs[font.Glyphs[i].Value] = i;
    }

    public Texture2D Texture => _font.Texture;

    /// <summary>The font's glyphs and premultiplied atlas made on the CPU, ready to upload with <see cref="Load"/>.
    /// Needs no window, so it can run on a worker thread while the window opens.</summary>
    public static Rasterized Rasterize(string path, int baseSize)
    {
        var bytes = File.ReadAllBytes(path);
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (var ch in Extra) codepoints.Add(ch);
        var points = codepoints.ToArray();
        fixed (byte* data = bytes)
        fixed (int* cps = points)
        {
            var glyphs = LoadFontData(data, bytes.Length, baseSize, cps, points.Length, FontType.Default);
            if (glyphs == null) throw new IOException($"cannot load the font {path}");
            Rectangle* recs = null;
            var atlas = GenImageFontAtlas(glyphs, &recs, points.Length, baseSize, Padding, 0);
            // Premultiply the atlas so text blends like every other premultiplied texture.
            ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            ImageAlphaPremultiply(ref atlas);
            var pixels = new byte[atlas.Width * atlas.Height * 4];
            new ReadOnlySpan<byte>(atlas.Data, pixels.Length).CopyTo(pixels);
            var font = new Font { BaseSize = baseSize, GlyphCount = points.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
            var rasterized = new Rasterized(font, pixels, atlas.Width, atlas.Height);
            UnloadImage(atlas);
            return rasterized;
        }
    }

    /// <summary>Uploads a rasterised font as a texture and has the GL make its mipmaps (a chain made on the CPU and
    /// uploaded level by level would make the driver hold nearly twice as much); needs the window.</summary>
    public static GlyphFont Load(Rasterized rasterized)
    {
        var font = rasterized.Font;
        Texture2D texture;
        fixed (byte* p = rasterized.Pixels)
        {
            texture = LoadTextureFromImage(new Image
            {
                Data = p,
                Width = rasterized.Width,
                Height = rasterized.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        if (texture.Id == 0) throw new IOException("cannot upload the font");
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new GlyphFont(font);
    }

    /// <summary>A font made on the CPU and not uploaded yet: its glyphs and its atlas's pixels.</summary>
    public sealed record Rasterized(Font Font, byte[] Pixels, int Width, int Height);

    /// <summary>Horizontal advance of a character in font units.</summary>
    public float Advance(char c)
    {
        if (!_glyphs.TryGetValue(c, out var i) && !_glyphs.TryGetValue('?', out i)) return 0.5f;
        var g = _font.Glyphs[i];
        return (g.AdvanceX == 0 ? _font.Recs[i].Width : g.AdvanceX) * _scale;
    }

    /// <summary>Where a character's picture sits (font units from the top left of its cell, y down) and its atlas
    /// rectangle in texture coordinates; false for characters without a picture (space).</summary>
    public bool TryGlyph(char c, out float x, out float y, out float width, out float height,
        out float u0, out float v0, out float u1, out float v1)
    {
        x = y = width = height = u0 = v0 = u1 = v1 = 0;
        if (c == ' ' || (!_glyphs.TryGetValue(c, out var i) && !_glyphs.TryGetValue('?', out i))) return false;
        var rec = _font.Recs[i];
        var g = _font.Glyphs[i];
        float pad = _font.GlyphPadding;
        x = (g.OffsetX - pad) * _scale;
        y = (g.OffsetY - pad) * _scale;
        width = (rec.Width + 2 * pad) * _scale;
        height = (rec.Height + 2 * pad) * _scale;
        float tw = _font.Texture.Width, th = _font.Texture.Height;
        u0 = (rec.X - pad) / tw;
        v0 = (rec.Y - pad) / th;
        u1 = (rec.X + rec.Width + pad) / tw;
        v1 = (rec.Y + rec.Height + pad) / th;
        return true;
    }

    public void Dispose() => UnloadFont(_font);
}
