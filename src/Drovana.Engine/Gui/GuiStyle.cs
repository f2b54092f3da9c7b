namespace Drovana.Engine;

/// <summary>How a GUI control looks: text size, placement and colour, and an optional background picture.</summary>
public sealed class GuiStyle
{
    public GuiStyle(string name) => Name = name;

    /// <summary>A copy to change without touching the skin's style.</summary>
    public GuiStyle(GuiStyle other)
    {
        Name = other.Name;
        FontSize = other.FontSize;
        Alignment = other.Alignment;
        TextColor = other.TextColor;
        Background = other.Background;
        WordWrap = other.WordWrap;
        FixedHeight = other.FixedHeight;
    }

    public string Name { get; set; }

    /// <summary>Text size in pixels; 0 means <see cref="Gui.DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }

    public TextAnchor Alignment { get; set; }

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Stretched over the control's rectangle; none draws no background.</summary>
    public Sprite? Background { get; set; }

    public bool WordWrap { get; set; }

    /// <summary>When above 0, controls drawn with this style are this many pixels high whatever their rectangle.</summary>
    public float FixedHeight { get; set; }
}
