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

    public static GlyphFont Load(string path, int baseSize)
    {
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (var ch in Extra) codepoints.Add(ch);
        var font = LoadFontEx(path, baseSize, codepoints.ToArray(), codepoints.Count);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) throw new IOException($"cannot load the font {path}");

        // Premultiply the atlas so text blends like every other premultiplied texture.
        var image = LoadImageFromTexture(font.Texture);
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        ImageAlphaPremultiply(ref image);
        UnloadTexture(font.Texture);
        font.Texture = LoadTextureFromImage(image);
        UnloadImage(image);
        var texture = font.Texture;
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new GlyphFont(font);
    }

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
