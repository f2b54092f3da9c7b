using System.Numerics;
using Drovana.Art;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>
/// The painted card sheets as the card scene's textures and atlas shapes: every piece of <see cref="CardSheet"/>
/// becomes a shape of the same id on its sheet's sprite, its texture coordinates from the piece's pixel rectangle.
/// </summary>
public static class CardArt
{
    /// <summary>Paper, back, suits and rank glyphs.</summary>
    public static readonly Sprite Faces = Declare(CardSheet.Faces);

    /// <summary>The twelve court pictures.</summary>
    public static readonly Sprite Courts = Declare(CardSheet.Courts);

    /// <summary>Shape ids of the stock's paper and back.</summary>
    public const string Paper = CardSheet.Paper;
    public const string Back = CardSheet.Back;

    /// <summary>New shapes for every piece of both sheets, for a <see cref="CardAtlas"/>'s list.</summary>
    public static CardShape[] Shapes() =>
        CardSheet.Faces.Pieces.Select(p => Shape(p, CardSheet.Faces, Faces))
            .Concat(CardSheet.Courts.Pieces.Select(p => Shape(p, CardSheet.Courts, Courts)))
            .ToArray();

    private static Sprite Declare(CardSheet sheet) => Sprite.Declare(sheet.Key, sheet.Width, sheet.Height);

    /// <summary>The piece's rectangle (pixels from the top left) as texture coordinates with v = 0 at the bottom.</summary>
    private static CardShape Shape(CardPiece piece, CardSheet sheet, Sprite texture)
    {
        var r = piece.Rect;
        return new CardShape
        {
            Id = piece.Id,
            Image = texture,
            Min = new Vector2(r.X / sheet.Width, 1 - r.YMax / sheet.Height),
            Max = new Vector2(r.XMax / sheet.Width, 1 - r.Y / sheet.Height),
        };
    }
}
