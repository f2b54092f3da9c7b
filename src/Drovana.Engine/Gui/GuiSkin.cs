namespace Drovana.Engine;

/// <summary>A set of GUI styles: one per built-in control, whose backgrounds it declares in the world's
/// <paramref name="assets"/>, plus named custom styles.</summary>
public sealed class GuiSkin(Assets assets)
{
    public GuiStyle Label { get; set; } = new("label") { WordWrap = true };

    public GuiStyle Button { get; set; } = new("button")
    {
        Alignment = TextAnchor.MiddleCenter,
        Background = assets.DeclareSprite("gui/button", 32, 32),
    };

    public GuiStyle Box { get; set; } = new("box")
    {
        Alignment = TextAnchor.UpperCenter,
        Background = assets.DeclareSprite("gui/box", 32, 32),
    };

    public GuiStyle HorizontalSlider { get; set; } = new("horizontalslider")
    {
        Background = assets.DeclareSprite("gui/slider", 32, 8),
    };

    public GuiStyle HorizontalSliderThumb { get; set; } = new("horizontalsliderthumb")
    {
        Background = assets.DeclareSprite("gui/thumb", 12, 24),
    };

    /// <summary>Width in pixels of the slider's thumb.</summary>
    public float SliderThumbWidth { get; set; } = 12f;

    public List<GuiStyle> CustomStyles { get; } = new();

    /// <summary>The style with the name (built-in names compare without case, as "Box"); null when there is none.</summary>
    public GuiStyle? FindStyle(string name)
    {
        foreach (var s in CustomStyles)
            if (s.Name == name) return s;
        foreach (var s in (ReadOnlySpan<GuiStyle>)[Label, Button, Box, HorizontalSlider, HorizontalSliderThumb])
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        return null;
    }
}
