namespace Drovana.Engine;

/// <summary>
/// The sprites and sounds a world's scenes declare, by key, with what exists without a window: a sprite's pixel size
/// (and the regions of a sprite that holds several pictures) and a sound's length. The desktop host paints and
/// synthesises every declaration; headless runs use them as they are. Declaring a key again returns the first
/// declaration, which must match. Main thread only.
/// </summary>
public sealed class Assets
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _sounds = new(StringComparer.Ordinal);
    private readonly HashSet<Sprite> _inScene = new();
    private readonly List<Sprite> _sceneSprites = new();

    /// <summary>Every sprite declared so far, in the order of declaration.</summary>
    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <summary>The sprites declared (or declared again) since the active scene began loading, in that order: what
    /// the scene, and the scene a loading screen leads to, will draw. A host may let go of the others' pictures.</summary>
    public IReadOnlyList<Sprite> SceneSprites => _sceneSprites;

    /// <summary>Every sound declared so far, in the order of declaration.</summary>
    public IReadOnlyCollection<AudioClip> Sounds => _sounds.Values;

    /// <summary>
    /// True while the host is still preparing declarations between frames (painting art in the background), so
    /// that a loading screen can wait for them. A host that prepares everything at a scene load, or none at all as
    /// the headless one, leaves it false.
    /// </summary>
    public bool Preparing { get; set; }

    /// <summary>Declares a sprite; <paramref name="regions"/> name the pictures it holds, if it holds several.</summary>
    public Sprite DeclareSprite(string key, int pixelWidth, int pixelHeight, float pixelsPerUnit = 100f,
        IReadOnlyList<SpriteRegion>? regions = null)
    {
        regions ??= [];
        if (!_sprites.TryGetValue(key, out var sprite))
            _sprites.Add(key, sprite = new Sprite(key, pixelWidth, pixelHeight, pixelsPerUnit, regions.ToArray()));
        else if (sprite.PixelWidth != pixelWidth || sprite.PixelHeight != pixelHeight || sprite.PixelsPerUnit != pixelsPerUnit)
            throw new InvalidOperationException($"sprite {key} is already declared with another size");
        else if (!sprite.Regions.SequenceEqual(regions))
            throw new InvalidOperationException($"sprite {key} is already declared with other regions");
        if (_inScene.Add(sprite)) _sceneSprites.Add(sprite);
        return sprite;
    }

    /// <summary>A scene begins loading: <see cref="SceneSprites"/> starts afresh.</summary>
    public void BeginScene()
    {
        _inScene.Clear();
        _sceneSprites.Clear();
    }

    /// <summary>Whether the active scene declared the sprite.</summary>
    public bool InScene(Sprite sprite) => _inScene.Contains(sprite);

    /// <summary>Declares a sound of <paramref name="seconds"/> (more than 0).</summary>
    public AudioClip DeclareSound(string key, float seconds)
    {
        if (!(seconds > 0 && float.IsFinite(seconds)))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a sound lasts a finite time above 0");
        if (!_sounds.TryGetValue(key, out var clip))
            _sounds.Add(key, clip = new AudioClip(key, seconds));
        else if (clip.Length != seconds)
            throw new InvalidOperationException($"sound {key} is already declared with another length");
        return clip;
    }
}
