namespace Drovana.Game.Rules;

/// <summary>
/// The rule values of one machine. Its scene hands them to the slot controller and to the profile it makes, and the
/// simulator reads the same record, so the game and its figures cannot drift apart.
/// </summary>
public sealed record MachineRules
{
    /// <summary>Paid spin requests after which a spin without a line win shows the bonus offer (the profile's
    /// <c>nextBonus</c>).</summary>
    public required int BonusOfferSpins { get; init; }

    /// <summary>Picks of a bonus not won by symbols: the accepted offer and the collected free bonus.</summary>
    public required int GrantedPicks { get; init; }

    /// <summary>A spin whose line win is above this many bets per line is a big win.</summary>
    public required float BigWinFactor { get; init; }

    /// <summary>A new profile's position in the bonus rotation; its first bonus game is the one after it.</summary>
    public required int FirstBonusGame { get; init; }
}
