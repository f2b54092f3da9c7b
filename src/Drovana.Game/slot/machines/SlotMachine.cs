using System.Collections.Immutable;
using Drovana.Game.Rules;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Slot.Machines;

/// <summary>
/// Everything that makes one slot machine, as data: its scene and lobby entry, its window, symbols and strips, pays
/// and lines, bets, features, rules and theme. The scene builder, the lobby, the simulator and the benchmarks read it
/// from <see cref="Machines"/>.
/// </summary>
public sealed record SlotMachine
{
    public required string SceneName { get; init; }

    /// <summary>The player's level from which the lobby opens the machine.</summary>
    public required int LevelToUnlock { get; init; }

    public required GridLayout Grid { get; init; }

    /// <summary>Strip length of reel 0; each further reel's strip is <see cref="IconsPerReelDifference"/> longer.</summary>
    public required int IconsPerReel { get; init; }

    public required int IconsPerReelDifference { get; init; }

    /// <summary>The symbol table, by icon ID.</summary>
    public required ImmutableArray<SymbolDefinition> Symbols { get; init; }

    /// <summary>The wild that stands over several cells of a reel, its pieces consecutive icon IDs.</summary>
    public required WildGroup StackedWild { get; init; }

    public required PayoutOrder Order { get; init; }

    public required ImmutableArray<PaylineRows> Lines { get; init; }

    /// <summary>Bet per line by bet index.</summary>
    public required ImmutableArray<float> BetAmounts { get; init; }

    /// <summary>Closed objects of the pick game, one prize each.</summary>
    public required int PickObjects { get; init; }

    /// <summary>The pick game's prizes, as multiples of the bet per line.</summary>
    public required ImmutableArray<float> PickPrizes { get; init; }

    /// <summary>Free spins awarded by the number of scatters in the window, from 0 up to every cell.</summary>
    public required ImmutableArray<int> FreeSpins { get; init; }

    public required MachineRules Rules { get; init; }

    public required MachineTheme Theme { get; init; }

    /// <summary>The hold-and-spin feature its coin symbol starts, or null for a machine without one.</summary>
    public HoldAndSpinFeature? HoldAndSpin { get; init; }

    /// <summary>The highest bet index.</summary>
    public int MaxBet => BetAmounts.Length - 1;

    public StripLayout Strips => new(Grid, IconsPerReel, IconsPerReelDifference);

    /// <summary>The icon ID of the (first) symbol with <paramref name="role"/>.</summary>
    public int SymbolOf(SymbolRole role)
    {
        for (int i = 0; i < Symbols.Length; i++)
            if (Symbols[i].Role == role) return i;
        throw new InvalidOperationException($"{SceneName} has no {role} symbol");
    }

    /// <summary>The symbol a more-bonus boost makes more common: the bonus symbol, or the coin on a machine
    /// without one.</summary>
    public int MoreBonusSymbol => HasSymbol(SymbolRole.Bonus) ? SymbolOf(SymbolRole.Bonus) : SymbolOf(SymbolRole.Coin);

    public bool HasSymbol(SymbolRole role) => Symbols.Any(s => s.Role == role);

    /// <summary>What <paramref name="scatters"/> scatters award.</summary>
    public int FreeSpinsFor(int scatters) => FreeSpins[scatters];

    /// <summary>A fresh symbol table (no sprites) in table order.</summary>
    public IconInfo[] CreateIconInfo()
    {
        var icons = new IconInfo[Symbols.Length];
        for (int i = 0; i < icons.Length; i++)
            icons[i] = Symbols[i].ToIconInfo();
        icons[StackedWild.FirstId].numOfWilds = StackedWild.Pieces;
        return icons;
    }

    /// <summary>The lines as window cell indices, one per reel.</summary>
    public int[] LineCells()
    {
        int reels = Grid.Reels;
        var cells = new int[Lines.Length * reels];
        for (int l = 0; l < Lines.Length; l++)
            for (int r = 0; r < reels; r++)
                cells[l * reels + r] = Lines[l].Cell(Grid, r);
        return cells;
    }
}
