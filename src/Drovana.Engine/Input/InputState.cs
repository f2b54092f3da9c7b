using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The input of the current frame, filled by the host before the frame runs. Screen points are pixels of the game
/// view with the origin at the bottom left (the GUI uses the top left).
/// <para>A fresh press of the primary button is taken by one layer only, decided when the frame starts from what was
/// on screen: the screen-space UI if one of its press targets lies under the pointer, else the immediate-mode GUI if
/// one of its controls of the last pass does, else the world (<see cref="PressLayer"/>). Canvases and GUI controls
/// act only on presses of their own layer; components that cast rays into the world act on a press only when its
/// layer is <see cref="Engine.PressLayer.World"/>.</para>
/// </summary>
public sealed class InputState
{
    private const int Buttons = 3;
    private readonly bool[] _held = new bool[Buttons];
    private readonly bool[] _down = new bool[Buttons];
    private readonly bool[] _up = new bool[Buttons];
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysUp = new();
    // Buttons and keys held when a scene loaded: they stay silent until released, so that a press begun in one scene
    // does not act in the next.
    private readonly bool[] _stale = new bool[Buttons];
    private readonly HashSet<Key> _keysStale = new();
    private readonly List<Touch> _touches = new();
    private readonly System.Text.StringBuilder _typed = new();
    private string? _typedText;

    public Vector2 MousePosition { get; private set; }

    /// <summary>The layer that took this frame's fresh press of the primary button (World when there was none).</summary>
    public PressLayer PressLayer { get; private set; }

    /// <summary>The canvas that took this frame's press, when its layer is the UI.</summary>
    internal Canvas? PressCanvas { get; private set; }

    internal void TakePress(PressLayer layer, Canvas? canvas)
    {
        PressLayer = layer;
        PressCanvas = canvas;
    }

    /// <summary>When set, a touch also arrives as pointer events of button 0.</summary>
    public bool SimulateMouseWithTouches { get; set; } = true;

    public bool GetMouseButton(int button) => _held[button];

    public bool GetMouseButtonDown(int button) => _down[button];

    public bool GetMouseButtonUp(int button) => _up[button];

    public bool GetKey(Key key) => _keysHeld.Contains(key);

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown => _keysDown.Count > 0;

    /// <summary>The characters typed this frame, in order, as the keyboard layout made them ("" when none).</summary>
    public string TypedText => _typedText ??= _typed.ToString();

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    // Host side: report what happened since the last frame.

    public void SetPointer(Vector2 position) => MousePosition = position;

    public void PressPointer(Vector2 position, int button = 0)
    {
        MousePosition = position;
        if (_stale[button]) return;
        if (!_held[button]) _down[button] = true;
        _held[button] = true;
    }

    public void ReleasePointer(Vector2 position, int button = 0)
    {
        MousePosition = position;
        if (_stale[button])
        {
            _stale[button] = false;
            return;
        }
        if (_held[button]) _up[button] = true;
        _held[button] = false;
    }

    public void PressKey(Key key)
    {
        if (!_keysStale.Contains(key) && _keysHeld.Add(key)) _keysDown.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        if (!_keysStale.Remove(key) && _keysHeld.Remove(key)) _keysUp.Add(key);
    }

    /// <summary>Characters the keyboard produced since the last frame.</summary>
    public void TypeText(string text)
    {
        if (text.Length == 0) return;
        _typed.Append(text);
        _typedText = null;
    }

    /// <summary>Replaces the touch list for this frame.</summary>
    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    /// <summary>A scene was loaded: what is held now is silenced until released, and this frame's presses are dropped.</summary>
    internal void HoldOverLoad()
    {
        for (int b = 0; b < Buttons; b++)
        {
            _stale[b] = _held[b];
            _held[b] = _down[b] = _up[b] = false;
        }
        _keysStale.UnionWith(_keysHeld);
        _keysHeld.Clear();
        _keysDown.Clear();
        _keysUp.Clear();
    }

    /// <summary>Clears this frame's edges; touches that ended leave the list, began ones become stationary.</summary>
    internal void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _keysDown.Clear();
        _keysUp.Clear();
        if (_typed.Length > 0)
        {
            _typed.Clear();
            _typedText = null;
        }
        if (_touches.Count == 0) return;
        _touches.RemoveAll(static t => t.Phase == TouchPhase.Ended);
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].Phase is TouchPhase.Began or TouchPhase.Moved)
                _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary };
    }
}
