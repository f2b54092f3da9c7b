using System.Collections;
using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// Base of every behaviour attached to a scene object.
/// <para>Hooks and their order within one frame (<see cref="World.Step"/>):</para>
/// <list type="number">
/// <item><see cref="Awake"/> (creation): once, when the component is added to an active object; deferred to the end of
/// a scene build or an instantiation, or to the object's first activation. Never inside a frame phase's iteration of
/// other components.</item>
/// <item>The frame's fresh pointer press is given to one layer: the screen-space UI, the GUI or the world
/// (<see cref="InputState"/>).</item>
/// <item><see cref="Start"/> (first frame): once, at the start of the first frame on which the component is enabled
/// and its object active, before any <see cref="Update"/> of that frame.</item>
/// <item>2D trigger and collision events, after the 2D physics step: first the exits of pairs that stopped
/// overlapping (<see cref="OnTriggerExit2D"/>, <see cref="OnCollisionExit2D"/>), then the enters of new pairs
/// (<see cref="OnTriggerEnter2D"/>, <see cref="OnCollisionEnter2D"/>), on every component of both objects.</item>
/// <item>3D trigger enters (<see cref="OnTriggerEnter"/>) of box pairs that started overlapping.</item>
/// <item>The dice roller's step (<see cref="IDiceRoller.Step"/>) under <see cref="Physics.Gravity"/>.</item>
/// <item><see cref="Update"/> (every frame), in creation order, for enabled components on active objects.</item>
/// <item>Operations run by name whose delay has passed (<see cref="Invoke"/>), in the order they were scheduled.</item>
/// <item>Resumable routines, each advanced once, in the order they were started. A routine runs up to its first
/// wait at once when it is started.</item>
/// <item>Animations, particles and audio advance by the frame time.</item>
/// <item><see cref="OnGui"/> (GUI pass).</item>
/// <item>End of frame: objects destroyed with <see cref="World.Destroy(SceneObject)"/> go, then a requested scene
/// load happens, then the settings store writes pending changes.</item>
/// </list>
/// <see cref="OnPause"/> and <see cref="OnQuit"/> run between frames when the host reports them.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public bool Enabled { get => _enabled; set => _enabled = value; }

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnGui() { }

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>A 3D box pair with a trigger, <paramref name="other"/> being the other box, started overlapping.</summary>
    protected internal virtual void OnTriggerEnter(BoxCollider other) { }

    /// <summary>A trigger pair with <paramref name="other"/> started overlapping.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>A pair of solid colliders started overlapping.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    // Shorthands for what components use most.
    protected GameTime Time => World.Time;
    protected SharedRandom Random => World.Random;
    protected Log Log => World.Log;
    protected InputState Input => World.Input;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Runs the method of this component named <paramref name="method"/> after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string method, float delay) => World.Invokes.Schedule(this, method, delay);

    /// <summary>Runs <paramref name="operation"/> of this component after <paramref name="delay"/> seconds, as
    /// <see cref="Invoke(string, float)"/> runs a method by name.</summary>
    public void Invoke(Action operation, float delay) => World.Invokes.Schedule(this, operation, delay);

    public void CancelInvoke() => World.Invokes.CancelAll(this);

    public bool IsInvoking(string method) => World.Invokes.IsPending(this, method);

    public void SendMessage(string method, object? argument = null) => Messages.Send(SceneObject, method, argument);

    public void BroadcastMessage(string method, object? argument = null) => Messages.Broadcast(SceneObject, method, argument);

    protected SceneObject Instantiate(Prefab template, Vector3 position, Quaternion rotation) =>
        World.Instantiate(template, position, rotation);

    protected void Destroy(SceneObject target) => World.Destroy(target);
}
