using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The root of a screen-space UI: the <see cref="UiElement"/>s among its object's descendants, laid out in reference
/// pixels (480 x 800 unless set) and scaled to fit the screen. In its update it hands the presses it took (see
/// <see cref="InputState"/>) to the topmost element under the pointer, and a key that went down to the first showing,
/// interactable button (in hierarchy order) that has it among its <see cref="UiButton.Shortcuts"/>; in the GUI pass
/// it records its elements into
/// <see cref="Gui.UiCommands"/> in hierarchy order. Inactive objects and disabled elements neither show nor take
/// presses.
/// </summary>
public sealed class Canvas : Component
{
    private UiSelectable? _pressed;
    private UiDropdown? _open;
    private int _pressedRow = -1;

    public Vector2 ReferenceResolution { get; set; } = new(480, 800);

    /// <summary>Screen pixels per reference pixel: the whole reference area fits the screen.</summary>
    public float ScaleFactor =>
        MathF.Min(World.Screen.Width / ReferenceResolution.X, World.Screen.Height / ReferenceResolution.Y);

    /// <summary>The canvas in reference pixels: the reference size, grown along one axis to the screen's aspect.</summary>
    public Rect ReferenceRect => new(0, 0, World.Screen.Width / ScaleFactor, World.Screen.Height / ScaleFactor);

    /// <summary>Where an element under this canvas lies on the screen, in pixels from the top left.</summary>
    public Rect ScreenRectOf(UiElement element) => ToScreen(ReferenceRectOf(element.Transform));

    protected internal override void Update()
    {
        if (_open is not null && (!_open.IsOpen || !_open.IsActiveAndEnabled))
        {
            _open.Close();
            _open = null;
        }
        var p = World.Gui.ScreenPointer();
        if (Input.GetMouseButtonDown(0) && Input.PressCanvas == this) Press(p);
        if (Input.GetMouseButtonUp(0)) Release(p);
        if (Input.AnyKeyDown && _open is null) ShortcutIn(Transform)?.Click();
    }

    /// <summary>The first showing, interactable button under <paramref name="parent"/> with a key of this frame.</summary>
    private UiButton? ShortcutIn(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var o = parent.GetChild(i).SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            if (o.GetComponent<UiButton>() is { Enabled: true, Interactable: true } button)
                foreach (var key in button.Shortcuts)
                    if (Input.GetKeyDown(key)) return button;
            if (ShortcutIn(o.Transform) is { } found) return found;
        }
        return null;
    }

    protected internal override void OnGui()
    {
        var gui = World.Gui;
        DrawChildren(gui, Transform, ReferenceRect, ScaleFactor);
        if (_open is not null) _open.DrawList(gui, ScreenRectOf(_open), ScaleFactor);
    }

    /// <summary>An open drop-down list takes any press (one beside it closes it); otherwise a press target must lie
    /// under <paramref name="p"/> (pixels from the top left).</summary>
    internal bool TakesPressAt(Vector2 p) => _open is not null || HitTest(Transform, ReferenceRect, p) is not null;

    private void Press(Vector2 p)
    {
        if (_open is not null)
        {
            // An open list takes the press: a row is chosen on release, anywhere else closes the list.
            _pressedRow = _open.OptionAt(ScreenRectOf(_open), p);
            if (_pressedRow < 0)
            {
                _open.Close();
                _open = null;
            }
            return;
        }
        var target = HitTest(Transform, ReferenceRect, p);
        var handler = target is null ? null : SelectableFor(target);
        if (handler is not { Interactable: true }) return;
        _pressed = handler;
        handler.IsPressed = true;
    }

    private void Release(Vector2 p)
    {
        if (_open is not null && _pressedRow >= 0)
        {
            if (_open.OptionAt(ScreenRectOf(_open), p) == _pressedRow) _open.Choose(_pressedRow);
            if (!_open.IsOpen) _open = null;
            _pressedRow = -1;
            return;
        }
        if (_pressed is not { } s) return;
        _pressed = null;
        s.IsPressed = false;
        if (!s.IsActiveAndEnabled || !s.Interactable || !ScreenRectOf(s).Contains(p)) return;
        s.Click();
        if (s is UiDropdown { IsOpen: true } d) _open = d;
    }

    /// <summary>The element itself or its nearest ancestor that is a button or drop-down, below this canvas.</summary>
    private UiSelectable? SelectableFor(UiElement element)
    {
        for (var t = element.Transform; t is not null && t != Transform; t = t.Parent)
            if (t.SceneObject.GetComponent<UiSelectable>() is { Enabled: true } s) return s;
        return null;
    }

    /// <summary>The topmost enabled raycast target under <paramref name="p"/>: later children before earlier ones,
    /// children before their parent.</summary>
    private UiElement? HitTest(Transform parent, Rect parentRect, Vector2 p)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            var o = child.SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            var e = o.GetComponent<UiElement>();
            var rect = e is null ? parentRect : e.Place(parentRect);
            var hit = HitTest(child, rect, p);
            if (hit is not null) return hit;
            if (e is { Enabled: true, RaycastTarget: true } && ToScreen(rect).Contains(p)) return e;
        }
        return null;
    }

    private void DrawChildren(Gui gui, Transform parent, Rect parentRect, float scale)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var o = child.SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            var e = o.GetComponent<UiElement>();
            var rect = e is null ? parentRect : e.Place(parentRect);
            if (e is { Enabled: true }) e.Draw(gui, ToScreen(rect), scale);
            DrawChildren(gui, child, rect, scale);
        }
    }

    private Rect ReferenceRectOf(Transform t)
    {
        if (t == Transform || t.Parent is null) return ReferenceRect;
        var parent = ReferenceRectOf(t.Parent);
        return t.SceneObject.GetComponent<UiElement>() is { } e ? e.Place(parent) : parent;
    }

    private Rect ToScreen(Rect r)
    {
        float s = ScaleFactor;
        return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
    }
}
