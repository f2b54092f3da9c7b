namespace Drovana.Engine;

/// <summary>
/// A button: <see cref="OnClick"/> runs when a press on it is released inside it. Its look is the sprite and tint of
/// its state (normal, pressed, not interactable); a state without its own sprite shows <see cref="Sprite"/>, and
/// without any sprite the button is a rectangle of the tint.
/// </summary>
public sealed class UiButton : UiSelectable
{
    public Action? OnClick { get; set; }

    /// <summary>Keys that click the button as a press would, while it shows and is interactable (see
    /// <see cref="Canvas"/>).</summary>
    public Key[] Shortcuts { get; set; } = [];

    public Sprite? Sprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The caption: the first text among the button's children, if any.</summary>
    public UiText? Label => SceneObject.GetComponentInChildren<UiText>();

    internal override void Click() => OnClick?.Invoke();

    internal override void Draw(Gui gui, Rect screen, float scale) => gui.AddUi(new GuiCommand
    {
        Kind = GuiCommandKind.Image,
        Rect = screen,
        Clip = gui.ScreenRect,
        Sprite = !Interactable ? DisabledSprite ?? Sprite : IsPressed ? PressedSprite ?? Sprite : Sprite,
        Color = !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor,
    });
}
