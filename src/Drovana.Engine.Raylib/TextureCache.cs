using System.Diagnostics;
using Raylib_cs;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Raylib textures of the world's declared sprites, painted by the app's painter. Every sprite declared by the time
/// of <see cref="PaintDeclared"/> is painted then (in parallel, uploaded on the main thread); any other is painted the
/// first time it is drawn.
/// Pixels are premultiplied by alpha and mipmapped for clean downscaling.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new();
    private readonly ISpritePainter _painter;
    private readonly Assets _assets;
    private readonly Log _log;

    public TextureCache(ISpritePainter painter, Assets assets, Log log)
    {
        _painter = painter;
        _assets = assets;
        _log = log;
    }

    /// <summary>Paints every sprite declared so far that has no texture yet.</summary>
    public void PaintDeclared()
    {
        var watch = Stopwatch.StartNew();
        var pending = _assets.Sprites.Where(s => !_textures.ContainsKey(s)).ToArray();
        var pixels = new byte[pending.Length][];
        Parallel.For(0, pending.Length, i => pixels[i] = _painter.Paint(pending[i]));
        for (int i = 0; i < pending.Length; i++) Upload(pending[i], pixels[i]);
        _log.Info($"art: painted {pending.Length} sprites in {watch.ElapsedMilliseconds} ms");
    }

    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture)) return texture;
        return Upload(sprite, _painter.Paint(sprite));
    }

    private unsafe Texture2D Upload(Sprite sprite, byte[] pixels)
    {
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = sprite.PixelWidth,
                Height = sprite.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[sprite] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
