using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Raylib textures of the active scene's declared sprites, painted by the app's painter. <see cref="PaintDeclared"/>
/// paints every sprite the scene declared so far at once (in parallel); <see cref="PaintInBackground"/> paints those declared since on
/// worker threads while frames go on. A painted sprite is uploaded when it is first drawn, so a scene's first frame
/// waits only for what it shows, and the rest within a small time budget per frame; a sprite drawn before either has
/// painted it is painted when it is first drawn.
/// Pixels are premultiplied by alpha and filtered bilinearly. Sprites are painted near the size they are drawn at, so
/// they carry no mipmaps: a chain would add a third to every texture and, uploaded level by level, nearly double what
/// the GL driver holds. The pixels are let go once uploaded.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new();
    private readonly HashSet<Sprite> _painting = new();
    private readonly ConcurrentQueue<(Sprite Sprite, byte[]? Pixels)> _painted = new();
    /// <summary>Sprites to upload: their painted pixels, or null for one the painter keeps stored and copies at the upload.</summary>
    private readonly Dictionary<Sprite, byte[]?> _ready = new();
    private readonly Stopwatch _uploading = new();
    private readonly List<Task> _jobs = new();
    private readonly ISpritePainter _painter;
    private readonly Assets _assets;
    private readonly Log _log;
    private int _lookedAt;
    /// <summary>Where stored pixels are copied on their way to a texture, so that they make no garbage.</summary>
    private byte[] _copy = [];

    /// <summary>Threads that paint at once: each holds a picture and the painter's working memory, so more of them
    /// raise a first start's peak memory (the slot's, by about 15 MiB over four) without painting much sooner.</summary>
    private static readonly ParallelOptions Painters = new() { MaxDegreeOfParallelism = 4 };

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

    /// <summary>Paints every sprite the scene declared so far that has no texture yet, with what the background is
    /// still painting, and uploads each as it comes, so that the pixels of a whole scene are never held at once.</summary>
    public void PaintDeclared()
    {
        var watch = Stopwatch.StartNew();
        TakePainted();
        var pending = ToPaint();
        _painting.UnionWith(pending);
        _jobs.Add(Task.Run(() => Parallel.ForEach(pending, Painters, PaintOne)));
        var all = Task.WhenAll(_jobs);
        bool done;
        do
        {
            done = all.Wait(1);
            TakePainted();
            foreach (var (sprite, pixels) in _ready) Upload(sprite, pixels);
            _ready.Clear();
        } while (!done || !_painted.IsEmpty);
        _jobs.Clear();
        _lookedAt = _assets.SceneSprites.Count;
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
        if (_assets.SceneSprites.Count == _lookedAt) return;
        _lookedAt = _assets.SceneSprites.Count;
        var pending = ToPaint();
        if (pending.Length == 0) return;
        _painting.UnionWith(pending);
        var watch = Stopwatch.StartNew();
        _jobs.RemoveAll(static j => j.IsCompleted);
        _jobs.Add(Task.Run(() =>
        {
            Parallel.ForEach(pending, Painters, PaintOne);
            _log.Info($"art: painted {pending.Length} sprites in the background in {watch.ElapsedMilliseconds} ms");
        }));
    }

    /// <summary>Lets go of the textures and painted pixels of sprites the active scene has not declared, so that
    /// only what it shows is held; one drawn later is painted again (from the painted-art cache, quickly).</summary>
    public void ReleaseOutsideScene()
    {
        int released = 0;
        foreach (var sprite in _textures.Keys.Where(s => !_assets.InScene(s)).ToArray())
        {
            Raylib_cs.Raylib.UnloadTexture(_textures[sprite]);
            _textures.Remove(sprite);
            released++;
        }
        foreach (var sprite in _ready.Keys.Where(s => !_assets.InScene(s)).ToArray()) _ready.Remove(sprite);
        _lookedAt = -1;
        if (released > 0) _log.Info($"art: let go of {released} textures the scene does not use");
    }

    /// <summary>Paints a sprite on a worker thread for upload; a painter that keeps what it painted is asked for the
    /// pixels again at the upload, so that painted pixels do not pile up waiting for it.</summary>
    private void PaintOne(Sprite sprite) =>
        _painted.Enqueue((sprite, _painter.PaintStored(sprite) ? null : _painter.Paint(sprite)));

    /// <summary>The scene's sprites that have neither a texture nor pixels under way; those the painter keeps
    /// stored are made ready to copy at their upload, the others returned to be painted.</summary>
    private Sprite[] ToPaint()
    {
        var paint = new List<Sprite>();
        foreach (var s in _assets.SceneSprites)
        {
            if (_textures.ContainsKey(s) || _ready.ContainsKey(s) || _painting.Contains(s)) continue;
            if (_painter.IsStored(s)) _ready[s] = null;
            else paint.Add(s);
        }
        return paint.ToArray();
    }

    /// <summary>Moves what the background painted to the sprites ready for upload.</summary>
    private void TakePainted()
    {
        while (_painted.TryDequeue(out var done))
        {
            _painting.Remove(done.Sprite);
            // A sprite drawn while it was being painted was painted for the draw already, and one the scene no longer
            // declares is not kept.
            if (!_textures.ContainsKey(done.Sprite) && _assets.InScene(done.Sprite)) _ready[done.Sprite] = done.Pixels;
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
        return Upload(sprite, null);
    }

    private unsafe Texture2D Upload(Sprite sprite, byte[]? pixels)
    {
        if (pixels is null)
        {
            int size = sprite.PixelWidth * sprite.PixelHeight * 4;
            if (_copy.Length < size) _copy = new byte[size];
            pixels = _painter.CopyStored(sprite, _copy) ? _copy : _painter.Paint(sprite);
        }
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
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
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
