namespace Drovana.Engine;

/// <summary>
/// A block of bitmap-font text laid out at its object, honouring colour and size tags. A glyph of a run is
/// (run size or <see cref="FontSize"/>) × <see cref="CharacterSize"/> world units tall; lines are separated by
/// '\n' and spaced by <see cref="LineSpacing"/> times the line height.
/// </summary>
public sealed class BitmapText : Renderer
{
    private string _text = "";
    private TextRun[]? _runs;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _runs = null;
        }
    }

    /// <summary>Font size in font units, used where no size tag applies.</summary>
    public int FontSize { get; set; } = 10;

    /// <summary>World units per font unit.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>Colour where no colour tag applies; multiplied with the material colour like a sprite's.</summary>
    public Color Color { get; set; } = Color.White;

    public override Material Material { get; set; } = new("Text/Default");

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text split into styled runs; parsed once per change of <see cref="Text"/>.</summary>
    public IReadOnlyList<TextRun> Runs => _runs ??= RichText.Parse(_text);

    /// <summary>The colour a run is drawn with: its tag colour (faded by this text's alpha) or <see cref="Color"/>,
    /// times the material colour.</summary>
    public Color TintOf(in TextRun run) =>
        (run.Color is { } tag ? tag.WithAlpha(tag.A * Color.A) : Color) * Material.Color;
}
