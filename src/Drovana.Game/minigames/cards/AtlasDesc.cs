using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>
/// The description an atlas texture was packed from: which source picture became which shape, and the padding
/// between them. Nothing at run time reads it but its own validation.
/// </summary>
public sealed class AtlasDesc : Component
{
    /// <summary>One picture to pack.</summary>
    public sealed class Item
    {
        /// <summary>The id of the shape it becomes.</summary>
        public string AtlasShape = "";

        /// <summary>The source picture.</summary>
        public Sprite? Image;

        /// <summary>Pixels of the picture's edge repeated around it, so that filtering never reaches a neighbour.</summary>
        public float BorderPixels;
    }

    /// <summary>The atlas the packing fills.</summary>
    public CardAtlas? Atlas;

    /// <summary>The texture packed into.</summary>
    public Sprite? Target;

    /// <summary>Pixels between shapes.</summary>
    public int Padding;

    public Item[] List = Array.Empty<Item>();

    /// <summary>What makes the description unusable, or null when it is usable.</summary>
    public string? Validate()
    {
        if (Atlas is null) return "Atlas property is not set.";
        if (List.Length == 0) return "List of shapes is empty.";
        return null;
    }
}
