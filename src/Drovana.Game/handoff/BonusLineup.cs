using System.Collections.Immutable;

namespace Drovana.Game.Handoff;

/// <summary>
/// The bonus rotation's games in turn: position 1 is the first of them. Every trigger takes the next one, back to the
/// first past the last. The slot scene, its return, the simulator and the tests read the one lineup.
/// </summary>
public sealed class BonusLineup(ImmutableArray<BonusGame> games)
{
    public ImmutableArray<BonusGame> Games { get; } = games;

    public int Count => Games.Length;

    /// <summary>The game at rotation position <paramref name="position"/> (1 to <see cref="Count"/>).</summary>
    public BonusGame this[int position] => Games[position - 1];

    public int PositionOf(BonusGame game) => Games.IndexOf(game) + 1;

    /// <summary>The position after <paramref name="position"/>: one more, back to 1 past the last game.</summary>
    public int Next(int position) => position >= Count ? 1 : position + 1;

    /// <summary>The games played in scenes of their own, in the order the return pays them.</summary>
    public IEnumerable<BonusGame> Away => Games.Where(g => g.Trip is not null);
}
