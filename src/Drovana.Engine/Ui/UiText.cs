namespace Drovana.Engine;

/// <summary>A text laid out in the element's rectangle, over an optional picture stretched behind it. It lets
/// presses through to what lies beneath.</summary>
public sealed class UiText : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Drawn over the whole rectangle behind the text, so that a plate and its words show and hide
    /// together.</summary>
    public Sprite? Background { get; set; }

    /// <summary>Size in reference pixels; 0 means <see cref="Gui.DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; }

    internal override void Draw(Gui gui, Rect screen, float scale) => gui.AddUi(new GuiCommand
    {
        Kind = GuiCommandKind.Text,
        Rect = screen,
        Clip = gui.ScreenRect,
        Text = Text,
        Color = Color,
        Background = Background,
        BackgroundColor = Color.White,
        FontSize = (FontSize > 0 ? FontSize : Gui.DefaultFontSize) * scale,
        Alignment = Alignment,
        WordWrap = true,
    });
}
