using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// A drop-down: a box showing the chosen option; a click opens the list of options below it, one row of the box's
/// height each, drawn on top of the canvas. A click on a row chooses it and closes the list; a press anywhere else
/// closes it without a choice.
/// </summary>
public sealed class UiDropdown : UiSelectable
{
    private int _value;

    public List<string> Options { get; } = new();

    /// <summary>Index of the chosen option, held within the options; a change runs <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == _value) return;
            _value = v;
            OnValueChanged?.Invoke(v);
        }
    }

    public Action<int>? OnValueChanged { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>Background of the box and of every row; without one they are rectangles of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Color TextColor { get; set; } = Color.Black;

    /// <summary>Size in reference pixels; 0 means <see cref="Gui.DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }

    internal override void Click() => IsOpen = !IsOpen && Options.Count > 0;

    internal void Close() => IsOpen = false;

    internal void Choose(int option)
    {
        IsOpen = false;
        Value = option;
    }

    /// <summary>The row of the open list under <paramref name="p"/> (screen pixels), or -1.</summary>
    internal int OptionAt(Rect box, Vector2 p)
    {
        if (box.Height <= 0 || p.X < box.X || p.X >= box.XMax || p.Y < box.YMax) return -1;
        int row = (int)((p.Y - box.YMax) / box.Height);
        return row < Options.Count ? row : -1;
    }

    internal override void Draw(Gui gui, Rect screen, float scale) =>
        Row(gui, screen, scale, Value < Options.Count ? Options[Value] : "", IsPressed ? new Color(0.78f, 0.78f, 0.78f) : Color.White);

    internal void DrawList(Gui gui, Rect box, float scale)
    {
        for (int i = 0; i < Options.Count; i++)
            Row(gui, box with { Y = box.YMax + i * box.Height }, scale, Options[i], i == Value ? new Color(0.85f, 0.9f, 1f) : Color.White);
    }

    private void Row(Gui gui, Rect rect, float scale, string text, Color shade)
    {
        gui.AddUi(new GuiCommand
        {
            Kind = GuiCommandKind.Image,
            Rect = rect,
            Clip = gui.ScreenRect,
            Sprite = Sprite,
            Color = (Interactable ? Color : Color.WithAlpha(Color.A * 0.5f)) * shade,
        });
        gui.AddUi(new GuiCommand
        {
            Kind = GuiCommandKind.Text,
            Rect = rect,
            Clip = gui.ScreenRect,
            Text = text,
            Color = TextColor,
            FontSize = (FontSize > 0 ? FontSize : Gui.DefaultFontSize) * scale,
            Alignment = TextAnchor.MiddleLeft,
        });
    }
}
