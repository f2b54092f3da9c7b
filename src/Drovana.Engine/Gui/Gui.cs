using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The immediate-mode GUI of a world, called from <see cref="Component.OnGui"/>. Rectangles are pixels with the
/// origin at the top left, multiplied by <see cref="Scale"/> and offset by the open groups. Every call records a
/// <see cref="GuiCommand"/> into <see cref="Commands"/>, which the renderer reads after the frame; the list starts
/// empty in each GUI pass. Colour, skin, scale and groups start afresh for every component's GUI hook.
/// <para>Hosts draw a frame in layers, bottom to top: the world, this GUI pass (<see cref="Commands"/>), the world's
/// renderers marked <see cref="Renderer.AboveGui"/>, and the screen-space UI (<see cref="UiCommands"/>), so an open
/// panel covers everything.</para>
/// </summary>
public sealed class Gui
{
    public const float DefaultFontSize = 14f;

    private readonly World _world;
    private readonly GuiSkin _defaultSkin;
    private readonly List<GuiCommand> _commands = new(256);
    private readonly List<GuiCommand> _uiCommands = new(256);
    private readonly List<(Vector2 Offset, Rect Clip)> _groups = new(8);
    private int _nextControl;
    private int _hotControl = -1;
    private bool _pressTaken;

    internal Gui(World world)
    {
        _world = world;
        _defaultSkin = new GuiSkin(world.Assets);
        Skin = _defaultSkin;
    }

    /// <summary>Tint of everything drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Extra tint of text and pictures.</summary>
    public Color ContentColor { get; set; } = Color.White;

    /// <summary>Extra tint of control backgrounds.</summary>
    public Color BackgroundColor { get; set; } = Color.White;

    public GuiSkin Skin { get; set; }

    /// <summary>Multiplies every rectangle and font size, to lay out for a reference screen size.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>This pass's commands of the immediate-mode GUI, in call order.</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    /// <summary>This pass's commands of the screen-space UI canvases; drawn after <see cref="Commands"/>, on top.</summary>
    public IReadOnlyList<GuiCommand> UiCommands => _uiCommands;

    /// <summary>The pointer in the current GUI coordinates (scaled, relative to the open group).</summary>
    public Vector2 PointerPosition
    {
        get
        {
            var p = ScreenPointer();
            return new Vector2(p.X / Scale.X, p.Y / Scale.Y) - Offset;
        }
    }

    private Vector2 Offset => _groups.Count == 0 ? Vector2.Zero : _groups[^1].Offset;

    private Rect CurrentClip => _groups.Count == 0 ? ScreenRect : _groups[^1].Clip;

    /// <summary>The whole screen in pixels.</summary>
    internal Rect ScreenRect => new(0, 0, _world.Screen.Width, _world.Screen.Height);

    internal void BeginPass()
    {
        _commands.Clear();
        _uiCommands.Clear();
        _nextControl = 0;
        _pressTaken = false;
        if (!_world.Input.GetMouseButton(0)) _hotControl = -1;
    }

    internal void ResetState()
    {
        Color = Color.White;
        ContentColor = Color.White;
        BackgroundColor = Color.White;
        Skin = _defaultSkin;
        Scale = Vector2.One;
        _groups.Clear();
    }

    internal void AddUi(in GuiCommand command) => _uiCommands.Add(command);

    public void Label(Rect rect, string text, GuiStyle? style = null) =>
        Record(GuiCommandKind.Label, rect, text, null, style ?? Skin.Label);

    public void Box(Rect rect, string text, GuiStyle? style = null) =>
        Record(GuiCommandKind.Box, rect, text, null, style ?? Skin.Box);

    /// <summary>True in the GUI pass of the frame in which the primary pointer went down inside the button.</summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null) =>
        Clicked(Record(GuiCommandKind.Button, rect, text, null, style ?? Skin.Button));

    /// <summary>A button showing a picture instead of text.</summary>
    public bool Button(Rect rect, Sprite image, GuiStyle? style = null) =>
        Clicked(Record(GuiCommandKind.Button, rect, null, image, style ?? Skin.Button));

    /// <summary>Draws the sprite stretched over the rectangle, tinted with <see cref="Color"/>.</summary>
    public void DrawTexture(Rect rect, Sprite sprite)
    {
        _commands.Add(new GuiCommand
        {
            Kind = GuiCommandKind.Texture,
            Rect = ToScreen(rect),
            Clip = CurrentClip,
            Sprite = sprite,
            Color = Color,
        });
    }

    /// <summary>Opens a group: later rectangles are relative to its corner and clipped to it. A style draws the
    /// group's background.</summary>
    public void BeginGroup(Rect rect, string text = "", GuiStyle? style = null)
    {
        if (style is not null) Record(GuiCommandKind.Box, rect, text, null, style);
        var screen = ToScreen(rect);
        _groups.Add((Offset + new Vector2(rect.X, rect.Y), Intersect(CurrentClip, screen)));
    }

    public void EndGroup()
    {
        if (_groups.Count > 0) _groups.RemoveAt(_groups.Count - 1);
    }

    /// <summary>A slider that follows the pointer from a press on it until the release; returns the new value.</summary>
    public float HorizontalSlider(Rect rect, float value, float min, float max)
    {
        int id = _nextControl++;
        var track = Record(GuiCommandKind.SliderTrack, rect, null, null, Skin.HorizontalSlider);
        if (TakePress(track)) _hotControl = id;
        float thumb = Skin.SliderThumbWidth;
        if (_hotControl == id && _world.Input.GetMouseButton(0) && rect.Width > thumb && max != min)
        {
            float t = Math.Clamp((PointerPosition.X - rect.X - thumb / 2) / (rect.Width - thumb), 0f, 1f);
            value = min + t * (max - min);
        }
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        float at = max == min ? 0f : (Math.Clamp(value, lo, hi) - min) / (max - min);
        var thumbRect = new Rect(rect.X + at * MathF.Max(0f, rect.Width - thumb), rect.Y, thumb, rect.Height);
        Record(GuiCommandKind.SliderThumb, thumbRect, null, null, Skin.HorizontalSliderThumb);
        return value;
    }

    private bool Clicked(in GuiCommand command)
    {
        _nextControl++;
        return TakePress(command);
    }

    /// <summary>The first control of the pass under a fresh press of the GUI's layer takes it; controls drawn later
    /// get nothing.</summary>
    private bool TakePress(in GuiCommand command)
    {
        if (_pressTaken || !_world.Input.GetMouseButtonDown(0) || _world.Input.PressLayer != PressLayer.Gui) return false;
        var p = ScreenPointer();
        if (!command.Rect.Contains(p) || !command.Clip.Contains(p)) return false;
        _pressTaken = true;
        return true;
    }

    /// <summary>A button or slider of the last pass lies under <paramref name="p"/> (pixels from the top left). Asked
    /// before the frame's pass begins, while the last pass's commands are still there.</summary>
    internal bool ControlAt(Vector2 p)
    {
        foreach (var c in _commands)
            if (c.Kind is GuiCommandKind.Button or GuiCommandKind.SliderTrack && c.Rect.Contains(p) && c.Clip.Contains(p))
                return true;
        return false;
    }

    private GuiCommand Record(GuiCommandKind kind, Rect rect, string? text, Sprite? image, GuiStyle style)
    {
        if (style.FixedHeight > 0) rect = rect with { Height = style.FixedHeight };
        var command = new GuiCommand
        {
            Kind = kind,
            Rect = ToScreen(rect),
            Clip = CurrentClip,
            Text = text,
            Sprite = image,
            Color = image is null ? Color * ContentColor * style.TextColor : Color * ContentColor,
            Background = style.Background,
            BackgroundColor = Color * BackgroundColor,
            FontSize = (style.FontSize > 0 ? style.FontSize : DefaultFontSize) * Scale.Y,
            Alignment = style.Alignment,
            WordWrap = style.WordWrap,
        };
        _commands.Add(command);
        return command;
    }

    private Rect ToScreen(Rect r)
    {
        var o = Offset;
        return new Rect((r.X + o.X) * Scale.X, (r.Y + o.Y) * Scale.Y, r.Width * Scale.X, r.Height * Scale.Y);
    }

    /// <summary>The pointer in screen pixels from the top left.</summary>
    internal Vector2 ScreenPointer()
    {
        var p = _world.Input.MousePosition;
        return new Vector2(p.X, _world.Screen.Height - p.Y);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0, MathF.Min(a.YMax, b.YMax) - y));
    }
}
