namespace Drovana.Engine;

/// <summary>
/// One thing to draw in screen pixels (origin top left), recorded by the GUI and the screen-space UI for the
/// renderer. Draw in this order: <see cref="Background"/> stretched over <see cref="Rect"/> tinted with
/// <see cref="BackgroundColor"/>, then <see cref="Sprite"/> over <see cref="Rect"/> (cut by <see cref="Fill"/>)
/// tinted with <see cref="Color"/>, then <see cref="Text"/> in <see cref="Color"/>; everything clipped to
/// <see cref="Clip"/>. An <see cref="GuiCommandKind.Image"/> without a sprite is a rectangle filled with
/// <see cref="Color"/>.
/// </summary>
public readonly record struct GuiCommand
{
    public GuiCommandKind Kind { get; init; }

    public Rect Rect { get; init; }

    public Rect Clip { get; init; }

    public string? Text { get; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>Tint of the text and the sprite.</summary>
    public Color Color { get; init; }

    public Sprite? Background { get; init; }

    public Color BackgroundColor { get; init; }

    /// <summary>Text height in pixels, already scaled.</summary>
    public float FontSize { get; init; }

    public TextAnchor Alignment { get; init; }

    public bool WordWrap { get; init; }

    /// <summary>How much of the sprite shows; <see cref="FillMethod.None"/> shows all of it.</summary>
    public FillMethod Fill { get; init; }

    /// <summary>From 0 (nothing) to 1 (all), for a <see cref="Fill"/> other than none.</summary>
    public float FillAmount { get; init; }
}
