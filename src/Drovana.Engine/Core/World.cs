using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The running game: its objects and components, the scene registry, the declared sprites and sounds, the clock, the
/// shared random generator, the log, the settings store and the device services. Hosts drive it one frame at a time with <see cref="Step"/>; the
/// order of the hooks within a frame is documented on <see cref="Component"/>.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _awaitingAwake = new();
    private readonly List<SceneObject> _destroyAtEndOfFrame = new();
    private int _buildDepth;
    private string? _pendingScene;
    private bool _needsCompaction;

    private readonly bool _scratch;

    public World(ISettingsStore store, PlatformServices services, Log log, ulong seed)
        : this(store, services, log, new SharedRandom(seed), new Assets(), new SceneRegistry(), scratch: false)
    {
    }

    private World(ISettingsStore store, PlatformServices services, Log log, SharedRandom random, Assets assets,
        SceneRegistry scenes, bool scratch)
    {
        Store = store;
        Services = services;
        Log = log;
        Random = random;
        Assets = assets;
        Scenes = scenes;
        _scratch = scratch;
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Gui = new Gui(this);
    }

    public GameTime Time { get; } = new();
    public SharedRandom Random { get; }
    public Log Log { get; }
    public ISettingsStore Store { get; }
    public PlatformServices Services { get; }
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public SceneRegistry Scenes { get; }
    public Assets Assets { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public Gui Gui { get; }
    public Physics Physics { get; } = new();
    public Physics2D Physics2D { get; } = new();
    public Lighting Lighting { get; } = new();
    public AnimationSystem Animations { get; } = new();
    public ParticleSimulation Particles { get; } = new();
    public AudioSystem Audio { get; } = new();

    /// <summary>Name of the scene loaded last.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Live objects in creation order (destroyed ones leave at the end of the frame).</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(this, name);
        _objects.Add(o);
        if (parent is not null) o.Transform.SetParent(parent, worldPositionStays: false);
        return o;
    }

    /// <summary>Makes an object from a template, named with "(Clone)"; its creation hooks run before this returns.</summary>
    public SceneObject Instantiate(Prefab template, Vector3 position, Quaternion rotation)
    {
        var o = CreateObject(template.Name + "(Clone)");
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        Build(() => template.Build(o));
        return o;
    }

    /// <summary>Runs <paramref name="build"/> with creation hooks deferred until it returns, as a scene load does.</summary>
    public void Build(Action build)
    {
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0) AwakePending();
    }

    /// <summary>The first active object with the name.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first active object with the tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>The first live component of the type on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) return t;
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (!target.IsDestroyed) _destroyAtEndOfFrame.Add(target);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed) return;
        target.Transform.Parent?.DetachChild(target.Transform);
        DestroyTree(target);
        _needsCompaction = true;
    }

    private void DestroyTree(SceneObject o)
    {
        o.IsDestroyed = true;
        // Index loops: a spin destroys hundreds of objects, and enumerating the read-only views would allocate.
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].SceneObject);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            if (c.Awoken) c.OnDestroyed();
        }
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        target.Transform.SetParent(null);
        target.KeptAcrossLoads = true;
    }

    /// <summary>Loads a registered scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"no scene named {name}");
            return;
        }
        _pendingScene = name;
    }

    /// <summary>Loads a scene at once: every object not kept across loads goes, then the scene's builder runs.</summary>
    public void LoadSceneNow(string name)
    {
        var build = Scenes.Get(name);
        foreach (var o in _objects)
            if (!o.IsDestroyed && !o.KeptAcrossLoads && o.Transform.Parent is null) DestroyImmediate(o);
        Compact();
        Lighting.Ambient = Lighting.DefaultAmbient;
        ActiveScene = name;
        Input.HoldOverLoad();
        Assets.BeginScene();
        Build(() => build(this));
    }

    /// <summary>
    /// Declares the sprites and sounds of a registered scene without loading it, so that the host can prepare them
    /// ahead of the load (a loading screen does this for the scene it leads to). The builder runs into a scratch
    /// world that shares only this world's declarations: no component of it ever wakes, and nothing of it stays.
    /// </summary>
    public void DeclareSceneArt(string name)
    {
        var scratch = new World(Store, Services, Log, new SharedRandom(0), Assets, Scenes, scratch: true);
        scratch.Build(() => Scenes.Get(name)(scratch));
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        Time.Advance(deltaTime);
        ResolvePress();
        StartPending();
        Physics2D.Step();
        Physics.Step();
        Services.Dice.Step(deltaTime, Physics.Gravity);
        int n = _components.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _components[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                c.Update();
            }
            catch (Exception e)
            {
                Fault(c, nameof(Component.Update), e);
            }
        }
        Invokes.Tick();
        Routines.Tick();
        Animations.Tick(deltaTime);
        Particles.Tick(deltaTime);
        Audio.Tick(deltaTime);
        Gui.BeginPass();
        n = _components.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _components[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            Gui.ResetState();
            try
            {
                c.OnGui();
            }
            catch (Exception e)
            {
                Fault(c, nameof(Component.OnGui), e);
            }
        }
        EndFrame();
    }

    /// <summary>
    /// The topmost layer that takes a press at <paramref name="screenPoint"/> (pixels, origin bottom left), judged by
    /// what is on screen: a canvas's press target, else a control of the last GUI pass, else the world.
    /// </summary>
    public PressLayer PressLayerAt(Vector2 screenPoint) => TopAt(screenPoint, out _);

    private PressLayer TopAt(Vector2 screenPoint, out Canvas? canvas)
    {
        var p = new Vector2(screenPoint.X, Screen.Height - screenPoint.Y);
        // Canvases draw in component order, so the last one lies on top.
        for (int i = _components.Count - 1; i >= 0; i--)
        {
            if (_components[i] is not Canvas c || !c.IsActiveAndEnabled || !c.TakesPressAt(p)) continue;
            canvas = c;
            return PressLayer.Ui;
        }
        canvas = null;
        return Gui.ControlAt(p) ? PressLayer.Gui : PressLayer.World;
    }

    /// <summary>Gives this frame's fresh press to one layer before any component sees it.</summary>
    private void ResolvePress()
    {
        if (!Input.GetMouseButtonDown(0))
        {
            Input.TakePress(PressLayer.World, null);
            return;
        }
        var layer = TopAt(Input.MousePosition, out var canvas);
        Input.TakePress(layer, canvas);
    }

    /// <summary>Whether the pause under way is a full-screen ad's, the app still in front of the player: what waits
    /// for the player (an autoplay run) may go on once it closes.</summary>
    public bool PausedForAd { get; private set; }

    /// <summary>The app goes to the background (true) or comes back (false).</summary>
    public void Pause(bool paused) => Pause(paused, forAd: false);

    /// <summary>The app pauses (true) or comes back (false); <paramref name="forAd"/> when a full-screen ad alone
    /// pauses it.</summary>
    public void Pause(bool paused, bool forAd)
    {
        PausedForAd = paused && forAd;
        foreach (var c in _components.ToArray())
            if (c.Awoken && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) c.OnPause(paused);
        Store.Commit();
    }

    /// <summary>The app is closing: quit hooks run, then the store is saved.</summary>
    public void Quit()
    {
        foreach (var c in _components.ToArray())
            if (c.Awoken && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) c.OnQuit();
        Store.Save();
    }

    internal void Register(Component c)
    {
        if (_scratch) return;
        _components.Add(c);
        if (_buildDepth > 0 || !c.SceneObject.ActiveInHierarchy) _awaitingAwake.Add(c);
        else AwakeOne(c);
    }

    internal void OnActiveChanged(SceneObject o, bool active)
    {
        if (active)
        {
            if (_buildDepth == 0) AwakePending();
        }
        else
        {
            StopRoutinesInTree(o);
        }
    }

    private void StopRoutinesInTree(SceneObject o)
    {
        Routines.StopAllOf(o);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) StopRoutinesInTree(children[i].SceneObject);
    }

    private void AwakePending()
    {
        if (_awaitingAwake.Count == 0) return;
        var batch = _awaitingAwake.ToArray();
        _awaitingAwake.Clear();
        foreach (var c in batch)
        {
            if (c.IsDestroyed) continue;
            if (c.SceneObject.ActiveInHierarchy) AwakeOne(c);
            else _awaitingAwake.Add(c);
        }
    }

    private void AwakeOne(Component c)
    {
        c.Awoken = true;
        try
        {
            c.Awake();
        }
        catch (Exception e)
        {
            Fault(c, nameof(Component.Awake), e);
        }
    }

    /// <summary>Faults seen so far: a failing hook is logged and the frame goes on, as players expect of a game.</summary>
    public int FaultCount { get; private set; }

    internal void Fault(Component c, string hook, Exception e)
    {
        FaultCount++;
        Log.Error($"{c.GetType().Name}.{hook} on {c.SceneObject.Name}: {e}");
    }

    private void StartPending()
    {
        int n = _components.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _components[i];
            if (c.Started || !c.Awoken || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            try
            {
                c.Start();
            }
            catch (Exception e)
            {
                Fault(c, nameof(Component.Start), e);
            }
        }
    }

    private void EndFrame()
    {
        if (_destroyAtEndOfFrame.Count > 0)
        {
            foreach (var o in _destroyAtEndOfFrame) DestroyImmediate(o);
            _destroyAtEndOfFrame.Clear();
        }
        if (_pendingScene is { } scene)
        {
            _pendingScene = null;
            LoadSceneNow(scene);
        }
        Compact();
        Store.Commit();
        Input.EndFrame();
    }

    private void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.RemoveAll(static c => c.IsDestroyed);
        _awaitingAwake.RemoveAll(static c => c.IsDestroyed);
    }
}
