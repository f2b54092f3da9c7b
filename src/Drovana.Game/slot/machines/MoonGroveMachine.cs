using System.Collections.Immutable;
using Drovana.Game.Rules;
using Drovana.Game.Slot;
using static Drovana.Game.Slot.IconInfo.Frequency;
using static Drovana.Game.Slot.IconInfo.IconType;

namespace Drovana.Game.Slot.Machines;

/// <summary>
/// The configuration of the shipped "MoonGrove" machine, shared by its scene builder and the simulator. Position 7 is
/// the scatter, 8 the bonus, 9 a single-cell wild, 14 and 15 the two pieces of the tall tree wild (15 is only ever
/// placed above a 14).
/// </summary>
public static class MoonGroveMachine
{
    public const int WildIconID = 14;
    public const int NumOfWilds = 2;
    public const int IconsPerReel = 20;
    public const int IconsPerReelDifference = 5;
    public const PayoutOrder Order = PayoutOrder.fromLeft;
    public const int MaxBet = 9;
    /// <summary>Closed chests of the pick game, one prize each.</summary>
    public const int PickObjects = 12;

    public static readonly ImmutableArray<SymbolDefinition> Symbols =
    [
        new("mushroom", Normal, MostCommon, 0, 5, 25, 100),
        new("acorn", Normal, MostCommon, 0, 5, 25, 100),
        new("leaf", Normal, MostCommon, 0, 6, 30, 120),
        new("berries", Normal, MostCommon, 0, 6, 30, 120),
        new("mushroom-ring", Normal, Common, 0, 15, 50, 150),
        new("lantern", Normal, Common, 0, 15, 60, 175),
        new("fox", Normal, Common, 2, 20, 75, 200),
        new("moon", Scatter, LessCommon, 0, 0, 0, 0),
        new("chest", Bonus, LessCommon, 0, 0, 0, 0),
        new("owl", Wild, Rare, 5, 25, 100, 500),
        new("stag", Normal, LessCommon, 2, 25, 80, 300),
        new("crystal", Normal, LessCommon, 3, 30, 100, 400),
        new("firefly-queen", Normal, Rare, 4, 40, 150, 600),
        new("crescent-crown", Normal, Rare, 5, 50, 250, 1000),
        new("tree-base", Wild, Rare, 5, 25, 100, 500),
        new("tree-top", Wild, Rare, 5, 25, 100, 500),
    ];

    /// <summary>Forty distinct paylines over the 5 × 4 window.</summary>
    public static readonly ImmutableArray<PaylineRows> Paylines =
    [
        new(1, 1, 1, 1, 1), new(2, 2, 2, 2, 2), new(0, 0, 0, 0, 0), new(3, 3, 3, 3, 3),
        new(0, 1, 2, 1, 0), new(3, 2, 1, 2, 3), new(1, 2, 3, 2, 1), new(2, 1, 0, 1, 2),
        new(0, 1, 2, 3, 3), new(3, 2, 1, 0, 0), new(1, 0, 0, 0, 1), new(2, 3, 3, 3, 2),
        new(0, 0, 1, 2, 2), new(3, 3, 2, 1, 1), new(1, 1, 0, 1, 1), new(2, 2, 3, 2, 2),
        new(0, 1, 1, 1, 0), new(3, 2, 2, 2, 3), new(1, 2, 2, 2, 1), new(2, 1, 1, 1, 2),
        new(0, 0, 0, 1, 2), new(3, 3, 3, 2, 1), new(1, 0, 1, 0, 1), new(2, 3, 2, 3, 2),
        new(0, 1, 0, 1, 0), new(3, 2, 3, 2, 3), new(1, 2, 1, 2, 1), new(2, 1, 2, 1, 2),
        new(0, 2, 0, 2, 0), new(3, 1, 3, 1, 3), new(1, 3, 1, 3, 1), new(2, 0, 2, 0, 2),
        new(0, 0, 2, 0, 0), new(3, 3, 1, 3, 3), new(1, 1, 3, 1, 1), new(2, 2, 0, 2, 2),
        new(0, 3, 0, 3, 0), new(3, 0, 3, 0, 3), new(0, 2, 3, 2, 0), new(3, 1, 0, 1, 3),
    ];

    /// <summary>Bet per line for bet indices 0 to <see cref="MaxBet"/>.</summary>
    public static readonly ImmutableArray<float> BetAmounts = [1, 2, 5, 10, 20, 25, 50, 100, 200, 500];

    /// <summary>Prizes of the pick game's chests, as multiples of the bet per line.</summary>
    public static readonly ImmutableArray<float> PickPrizes = [5, 10, 10, 15, 20, 25, 30, 40, 50, 75, 100, 150];

    /// <summary>
    /// The bonus offer after 30 paid spin requests, 3 picks for a bonus not won by symbols, big wins above 200 bets
    /// per line, and a new profile at rotation position 4, so its first bonus game is the horse race.
    /// </summary>
    public static readonly MachineRules Rules = new()
    {
        BonusOfferSpins = 30,
        GrantedPicks = 3,
        BigWinFactor = 200,
        FirstBonusGame = 4,
    };

    /// <summary>A fresh symbol table (no sprites) in table order.</summary>
    public static IconInfo[] CreateIconInfo()
    {
        var icons = new IconInfo[Symbols.Length];
        for (int i = 0; i < icons.Length; i++)
            icons[i] = Symbols[i].ToIconInfo();
        icons[WildIconID].numOfWilds = NumOfWilds;
        return icons;
    }

    /// <summary>The paylines as window cell indices, five per line.</summary>
    public static int[] LineCells()
    {
        var cells = new int[Paylines.Length * StripLayout.Reels];
        for (int l = 0; l < Paylines.Length; l++)
            for (int r = 0; r < StripLayout.Reels; r++)
                cells[l * StripLayout.Reels + r] = Paylines[l].Cell(r);
        return cells;
    }
}
