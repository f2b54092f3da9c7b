using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>The card scene's atlas: the named shapes every card's pieces take their texture coordinates from.</summary>
public sealed class CardAtlas : Component
{
    public CardShape[] ShapeList = Array.Empty<CardShape>();

    /// <summary>The first shape whose id equals <paramref name="id"/> exactly; nothing for a null or empty id.</summary>
    public CardShape? FindById(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        foreach (var shape in ShapeList)
            if (string.Equals(shape.Id, id, StringComparison.Ordinal)) return shape;
        return null;
    }
}
