using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>
/// The layout of a card texture: its pieces, packed in rows from the top left in the order given, with
/// <see cref="Padding"/> pixels between pieces (bleed included). Each piece is a region of the sheet's sprite: its id
/// (see <see cref="CardPieceIds"/>), its rectangle in sheet pixels (origin top left) and its bleed, the pixels an
/// opaque piece is painted beyond its rectangle so that filtering at its edge never reaches the transparent padding.
/// <see cref="Faces"/> holds the paper, the back, the four suits and the thirteen rank glyphs; <see cref="Courts"/>
/// the twelve court pictures, one row per suit.
/// </summary>
public sealed class CardSheet
{
    /// <summary>The picture of a half face (and of half the back): 1.6 wide and 1.3 high, the inner half of a 2 x 3
    /// card with a 0.2 border.</summary>
    private const int HalfWidth = 384;
    private const int HalfHeight = 312;

    /// <summary>Opaque pictures repeat their edge this far out.</summary>
    private const int PictureBleed = 8;
    private const int SheetPadding = 16;

    private const int SuitSize = 256;
    private const int RankSize = 128;

    public static readonly CardSheet Faces = Pack("cards/faces", 1024, SheetPadding,
        new (string, int, int, int)[] { (CardPieceIds.Back, HalfWidth, HalfHeight, PictureBleed), (CardPieceIds.Paper, 32, 32, 32) }
            .Concat(CardPieceIds.Suits.Select(s => (s, SuitSize, SuitSize, 0)))
            .Concat(CardPieceIds.Ranks.Select(r => (r, RankSize, RankSize, 0))));

    /// <summary>Three pictures a row: one suit's jack, queen and king.</summary>
    public static readonly CardSheet Courts = Pack("cards/courts", 3 * (HalfWidth + 2 * PictureBleed) + 4 * SheetPadding, SheetPadding,
        CardPieceIds.Suits.SelectMany(s => CardPieceIds.Courts.Select(c => (CardPieceIds.Court(s, c), HalfWidth, HalfHeight, PictureBleed))));

    private readonly Dictionary<string, SpriteRegion> _byId;

    private CardSheet(string key, int width, int height, int padding, SpriteRegion[] pieces)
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

    public IReadOnlyList<SpriteRegion> Pieces { get; }

    public static IEnumerable<CardSheet> All => new[] { Faces, Courts };

    public SpriteRegion this[string id] => _byId[id];

    /// <summary>Rows of pieces, each as wide as fits: a piece with its bleed and the padding after it.</summary>
    private static CardSheet Pack(string key, int width, int padding, IEnumerable<(string Id, int W, int H, int Bleed)> items)
    {
        var pieces = new List<SpriteRegion>();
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
            pieces.Add(new SpriteRegion(id, new Rect(x + bleed, y + bleed, w, h), bleed));
            x += cellW + padding;
            row = Math.Max(row, cellH);
        }
        return new CardSheet(key, width, y + row + padding, padding, pieces.ToArray());
    }
}
