using Drovana.Game.Handoff;
using Drovana.Game.Rules;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;
using Drovana.Game.Slot.Machines;

namespace Drovana.Simulation;

/// <summary>A machine's configuration in the flat form the kernels read, with a boost applied.</summary>
public sealed class MachineModel
{
    public required string[] SymbolNames { get; init; }
    public required IconInfo.Frequency[] Frequencies { get; init; }
    public required IconInfo.IconType[] Types { get; init; }
    public required float[] Pays { get; init; }
    public required WildGroup Wild { get; init; }
    public required StripLayout Layout { get; init; }
    public required PayoutOrder Order { get; init; }
    /// <summary>One window cell per reel per payline.</summary>
    public required int[] LineCells { get; init; }
    public required float[] BetAmounts { get; init; }
    /// <summary>Pick-game prizes as multiples of the bet per line, one per object.</summary>
    public required float[] PickPrizes { get; init; }
    public float Multiplier { get; init; } = 1f;
    public required MachineRules Rules { get; init; }
    public required BonusLineup BonusGames { get; init; }
    /// <summary>The expected prize of each rotation position's game in a scene of its own, in coins; NaN for the
    /// pick game, which is played with <see cref="PickPrizes"/>.</summary>
    public required double[] AwayPrizes { get; init; }

    /// <summary>Free spins by the number of scatters in the window.</summary>
    public required int[] FreeSpins { get; init; }

    public required int Scatter { get; init; }

    /// <summary>The coin symbol, or -1 on a machine without the hold-and-spin feature.</summary>
    public int Coin { get; init; } = -1;

    public HoldAndSpinFeature? HoldAndSpin { get; init; }

    public GridLayout Grid => Layout.Grid;

    public int LineCount => LineCells.Length / Grid.Reels;

    /// <summary>P(n cells of <paramref name="symbol"/> in a window), n = 0 to every cell, over the strip builds.</summary>
    public double[] WindowCount(int symbol) => WindowSymbolCount.Distribution(
        Frequencies.Select(f => (int)f).ToArray(), Wild.FirstId, Wild.Pieces, symbol,
        Enumerable.Range(0, Grid.Reels).Select(Layout.Length).ToArray(), Grid.Rows);

    /// <summary>The machine's flat form, with <paramref name="boost"/> applied.</summary>
    public static MachineModel Of(SlotMachine machine, Boost boost = Boost.None)
    {
        IconInfo[] icons = machine.CreateIconInfo();
        if (boost == Boost.MoreBonus)
            icons[machine.MoreBonusSymbol].frequency = IconInfo.Boosted(icons[machine.MoreBonusSymbol].frequency);
        if (boost == Boost.MoreScatter)
            icons[machine.SymbolOf(SymbolRole.Scatter)].frequency = IconInfo.Boosted(icons[machine.SymbolOf(SymbolRole.Scatter)].frequency);
        var frequencies = new IconInfo.Frequency[icons.Length];
        StripKernel.ReadFrequencies(icons, frequencies);
        var types = new IconInfo.IconType[icons.Length];
        var pays = new float[icons.Length * 4];
        PaySymbols.Read(icons, types, pays);
        return new MachineModel
        {
            SymbolNames = machine.Symbols.Select(s => s.ArtKey).ToArray(),
            Frequencies = frequencies,
            Types = types,
            Pays = pays,
            Wild = machine.StackedWild,
            Layout = machine.Strips,
            Order = machine.Order,
            LineCells = machine.LineCells(),
            BetAmounts = machine.BetAmounts.ToArray(),
            PickPrizes = machine.PickPrizes.ToArray(),
            FreeSpins = machine.FreeSpins.ToArray(),
            Scatter = machine.SymbolOf(SymbolRole.Scatter),
            Coin = machine.HoldAndSpin is null ? -1 : machine.SymbolOf(SymbolRole.Coin),
            HoldAndSpin = machine.HoldAndSpin,
            Multiplier = Boosts.PayoutMultiplier(boost is Boost.Double or Boost.Both, boost is Boost.Triple or Boost.Both),
            Rules = machine.Rules,
            BonusGames = Drovana.Game.Scenes.BonusGames.Lineup,
            AwayPrizes = Drovana.Game.Scenes.BonusGames.Lineup.Games.Select(g => g.Prize?.Value.ExpectedCoins ?? double.NaN).ToArray(),
        };
    }
}
