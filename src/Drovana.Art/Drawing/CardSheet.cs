using Drovana.Engine;

namespace Drovana.Art;

/// <summary>One picture on a card sheet: its shape id and its rectangle in sheet pixels (origin top left). Opaque
/// pieces are painted <see cref="Bleed"/> pixels beyond the rectangle, so that filtering at its edge never reaches
/// the transparent padding.</summary>
public readonly record struct CardPiece(string Id, Rect Rect, int Bleed);

/// <summary>
/// A texture of card pieces, packed in rows from the top left in the order given, with <see cref="Padding"/> pixels
/// between pieces (bleed included). <see cref="Faces"/> holds the paper, the back, the four suits and the thirteen
/// rank glyphs; <see cref="Courts"/> the twelve court pictures, one row per suit ("H-", "S-", "D-", "C-" followed by
/// "Jack", "Queen", "King"). The game turns the rectangles into its atlas shapes.
/// </summary>
public sealed class CardSheet
{
    public const string Paper = "Paper";
    public const string Back = "Back";

    public static readonly string[] Suits = { "Heart", "Spade", "Diamond", "Club" };
    public static readonly string[] SuitPrefixes = { "H-", "S-", "D-", "C-" };
    public static readonly string[] Ranks = { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" };
    public static readonly string[] CourtNames = { "Jack", "Queen", "King" };

    /// <summary>The picture of a half face (and of half the back): 1.6 wide and 1.3 high, the inner half of a 2 x 3
    /// card with a 0.2 border.</summary>
    public const int HalfWidth = 384;
    public const int HalfHeight = 312;

    /// <summary>Opaque pictures repeat their edge this far out.</summary>
    private const int PictureBleed = 8;
    private const int SheetPadding = 16;

    public const int SuitSize = 256;
    public const int RankSize = 128;

    public static readonly CardSheet Faces = Pack("cards/faces", 1024, SheetPadding,
        new (string, int, int, int)[] { (Back, HalfWidth, HalfHeight, PictureBleed), (Paper, 32, 32, 32) }
            .Concat(Suits.Select(s => (s, SuitSize, SuitSize, 0)))
            .Concat(Ranks.Select(r => (r, RankSize, RankSize, 0))));

    /// <summary>Three pictures a row: one suit's jack, queen and king.</summary>
    public static readonly CardSheet Courts = Pack("cards/courts", 3 * (HalfWidth + 2 * PictureBleed) + 4 * SheetPadding, SheetPadding,
        SuitPrefixes.SelectMany(p => CourtNames.Select(c => (p + c, HalfWidth, HalfHeight, PictureBleed))));

    private readonly Dictionary<string, CardPiece> _byId;

    private CardSheet(string key, int width, int height, int padding, CardPiece[] pieces)
    {
        Key = key;
        Width = width;
        Height = height;
        Padding = padding;
        Pieces = pieces;
        _byId = pieces.ToDictionary(p => p.Id, StringComparer.Ordinal);
    }

    /// <summary>The sprite key the sheet is painted under.</summary>
    public string Key { get; }

    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    public IReadOnlyList<CardPiece> Pieces { get; }

    public static IEnumerable<CardSheet> All => new[] { Faces, Courts };

    public CardPiece this[string id] => _byId[id];

    public static CardSheet? ForKey(string key) => All.FirstOrDefault(s => s.Key == key);

    /// <summary>Rows of pieces, each as wide as fits: a piece with its bleed and the padding after it.</summary>
    private static CardSheet Pack(string key, int width, int padding, IEnumerable<(string Id, int W, int H, int Bleed)> items)
    {
        var pieces = new List<CardPiece>();
        int x = padding, y = padding, row = 0;
        foreach (var (id, w, h, bleed) in items)
        {
            int cellW = w + 2 * bleed, cellH = h + 2 * bleed;
            if (x + cellW + padding > width)
            {
                x = padding;
                y += row + padding;
                row = 0;
            }
            if (x + cellW + padding > width) throw new InvalidOperationException($"card piece {id} is wider than sheet {key}");
            pieces.Add(new CardPiece(id, new Rect(x + bleed, y + bleed, w, h), bleed));
            x += cellW + padding;
            row = Math.Max(row, cellH);
        }
        return new CardSheet(key, width, y + row + padding, padding, pieces.ToArray());
    }
}
