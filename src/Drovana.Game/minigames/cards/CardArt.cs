using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>
/// The painted card sheets as the card scene's textures and atlas shapes: each <see cref="CardSheet"/> is declared in
/// the world's assets with its pieces as the sprite's regions, which the painter paints by id, and every piece
/// becomes a shape of the same id on that sprite, its texture coordinates from the piece's pixel rectangle.
/// </summary>
public static class CardArt
{
    /// <summary>Paper, back, suits and rank glyphs.</summary>
    public static Sprite Faces(Assets assets) => Declare(assets, CardSheet.Faces);

    /// <summary>The twelve court pictures.</summary>
    public static Sprite Courts(Assets assets) => Declare(assets, CardSheet.Courts);

    /// <summary>Declares both sheets and gives new shapes for every piece of them, for a <see cref="CardAtlas"/>'s
    /// list.</summary>
    public static CardShape[] Shapes(Assets assets) =>
        Shapes(CardSheet.Faces, Faces(assets)).Concat(Shapes(CardSheet.Courts, Courts(assets))).ToArray();

    private static Sprite Declare(Assets assets, CardSheet sheet) =>
        assets.DeclareSprite(sheet.Key, sheet.Width, sheet.Height, regions: sheet.Pieces);

    private static IEnumerable<CardShape> Shapes(CardSheet sheet, Sprite texture) =>
        sheet.Pieces.Select(p => Shape(p, sheet, texture));

    /// <summary>The piece's rectangle (pixels from the top left) as texture coordinates with v = 0 at the bottom.</summary>
    private static CardShape Shape(SpriteRegion piece, CardSheet sheet, Sprite texture)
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
