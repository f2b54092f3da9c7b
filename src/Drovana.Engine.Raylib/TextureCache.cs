using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Raylib textures of the world's declared sprites, painted by the app's painter. <see cref="PaintDeclared"/> paints
/// every sprite declared so far at once (in parallel); <see cref="PaintInBackground"/> paints those declared since on
/// worker threads while frames go on. A painted sprite is uploaded when it is first drawn, so a scene's first frame
/// waits only for what it shows, and the rest within a small time budget per frame; a sprite drawn before either has
/// painted it is painted when it is first drawn.
/// Pixels are premultiplied by alpha and mipmapped (on the painting thread) for clean downscaling.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new();
    private readonly HashSet<Sprite> _painting = new();
    private readonly ConcurrentQueue<(Sprite Sprite, Painted Pixels)> _painted = new();
    private readonly Dictionary<Sprite, Painted> _ready = new();
    private readonly Stopwatch _uploading = new();
    private readonly List<Task> _jobs = new();
    private readonly ISpritePainter _painter;
    private readonly Assets _assets;
    private readonly Log _log;
    private int _lookedAt;

    /// <summary>Upload time a frame spends on painted sprites it does not draw.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);

    public TextureCache(ISpritePainter painter, Assets assets, Log log)
    {
        _painter = painter;
        _assets = assets;
        _log = log;
    }

    /// <summary>Sprites being painted in the background, not uploaded yet.</summary>
    public bool Painting => _painting.Count > 0;

    /// <summary>Paints every sprite declared so far that has no texture yet, waiting for the background first.</summary>
    public void PaintDeclared()
    {
        var watch = Stopwatch.StartNew();
        Task.WaitAll(_jobs.ToArray());
        _jobs.Clear();
        TakePainted();
        var pending = Unpainted();
        var pixels = new Painted[pending.Length];
        Parallel.For(0, pending.Length, i => pixels[i] = Paint(pending[i]));
        for (int i = 0; i < pending.Length; i++) _ready[pending[i]] = pixels[i];
        _lookedAt = _assets.Sprites.Count;
        _log.Info($"art: painted {pending.Length} sprites in {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>Starts painting the sprites declared since the last look on worker threads, and uploads painted ones
    /// within the frame's budget; true while any is still being painted.</summary>
    public bool PaintInBackground()
    {
        TakePainted();
        UploadReady();
        BeginPainting();
        return Painting;
    }

    /// <summary>Starts painting the sprites declared since the last look on worker threads. Uploads nothing, so it
    /// may run before the window exists.</summary>
    public void BeginPainting()
    {
        if (_assets.Sprites.Count == _lookedAt) return;
        _lookedAt = _assets.Sprites.Count;
        var pending = Unpainted();
        if (pending.Length == 0) return;
        _painting.UnionWith(pending);
        var watch = Stopwatch.StartNew();
        _jobs.RemoveAll(static j => j.IsCompleted);
        _jobs.Add(Task.Run(() =>
        {
            Parallel.ForEach(pending, sprite => _painted.Enqueue((sprite, Paint(sprite))));
            _log.Info($"art: painted {pending.Length} sprites in the background in {watch.ElapsedMilliseconds} ms");
        }));
    }

    private Sprite[] Unpainted() => _assets.Sprites
        .Where(s => !_textures.ContainsKey(s) && !_ready.ContainsKey(s) && !_painting.Contains(s)).ToArray();

    /// <summary>Moves what the background painted to the sprites ready for upload.</summary>
    private void TakePainted()
    {
        while (_painted.TryDequeue(out var done))
        {
            _painting.Remove(done.Sprite);
            // A sprite drawn while it was being painted was painted for the draw already.
            if (!_textures.ContainsKey(done.Sprite)) _ready[done.Sprite] = done.Pixels;
        }
    }

    private void UploadReady()
    {
        _uploading.Restart();
        while (_ready.Count > 0 && _uploading.Elapsed < UploadBudget)
        {
            var (sprite, pixels) = _ready.First();
            _ready.Remove(sprite);
            Upload(sprite, pixels);
        }
    }

    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture)) return texture;
        if (_ready.Remove(sprite, out var painted)) return Upload(sprite, painted);
        return Upload(sprite, Paint(sprite));
    }

    /// <summary>A painted sprite with its mipmap chain, made on whatever thread paints it.</summary>
    private readonly record struct Painted(byte[] Chain, int Levels);

    private Painted Paint(Sprite sprite)
    {
        var chain = Mipmaps.Chain(_painter.Paint(sprite), sprite.PixelWidth, sprite.PixelHeight, out int levels);
        return new Painted(chain, levels);
    }

    private unsafe Texture2D Upload(Sprite sprite, Painted painted)
    {
        Texture2D texture;
        fixed (byte* p = painted.Chain)
        {
            var image = new Image
            {
                Data = p,
                Width = sprite.PixelWidth,
                Height = sprite.PixelHeight,
                Mipmaps = painted.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[sprite] = texture;
        return texture;
    }

    public void Dispose()
    {
        Task.WaitAll(_jobs.ToArray());
        foreach (var t in _textures.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
