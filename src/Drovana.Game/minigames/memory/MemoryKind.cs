using System.Collections.Immutable;

namespace Drovana.Game.Minigames.Memory;

/// <summary>A kind of card in the memory match: the name of its face picture ("memory/face/NAME") and the coins its
/// triple pays.</summary>
public sealed record MemoryKind(string Name, int Value)
{
    /// <summary>The kinds the scene deals, cheapest first: six kinds, 18 cards, 6 rows of 3; they average 1000.</summary>
    public static readonly ImmutableArray<MemoryKind> Shipped =
    [
        new("snail", 250),
        new("moonflower", 500),
        new("luna-moth", 750),
        new("firefly-jar", 1000),
        new("silver-key", 1500),
        new("star-crescent", 2000),
    ];
}
