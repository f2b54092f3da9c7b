namespace Drovana.Engine;

/// <summary>A sprite stretched over the element's rectangle, tinted; without a sprite, a rectangle of the colour.</summary>
public sealed class UiImage : UiElement
{
    private float _fillAmount = 1f;

    public UiImage() => RaycastTarget = true;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public FillMethod FillMethod { get; set; }

    /// <summary>The part shown with a fill method, from 0 to 1 (held in that range).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal override void Draw(Gui gui, Rect screen, float scale) => gui.AddUi(new GuiCommand
    {
        Kind = GuiCommandKind.Image,
        Rect = screen,
        Clip = gui.ScreenRect,
        Sprite = Sprite,
        Color = Color,
        Fill = FillMethod,
        FillAmount = FillAmount,
    });
}
