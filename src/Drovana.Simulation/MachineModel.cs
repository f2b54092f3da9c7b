using Drovana.Game.Rules;
using Drovana.Game.Slot;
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
    /// <summary>Five window cells per payline.</summary>
    public required int[] LineCells { get; init; }
    public required float[] BetAmounts { get; init; }
    /// <summary>Pick-game prizes as multiples of the bet per line, one per object.</summary>
    public required float[] PickPrizes { get; init; }
    public float Multiplier { get; init; } = 1f;
    public required MachineRules Rules { get; init; }

    public int LineCount => LineCells.Length / StripLayout.Reels;

    public static MachineModel MoonGrove(Boost boost = Boost.None) => MoonGrove(MoonGroveMachine.Rules, boost);

    /// <summary>The shipped machine with the given rule values.</summary>
    public static MachineModel MoonGrove(MachineRules rules, Boost boost = Boost.None)
    {
        IconInfo[] icons = MoonGroveMachine.CreateIconInfo();
        if (boost == Boost.MoreBonus)
            icons[Boosts.BonusIcon].frequency = IconInfo.BoostedFrequency;
        if (boost == Boost.MoreScatter)
            icons[Boosts.ScatterIcon].frequency = IconInfo.BoostedFrequency;
        var frequencies = new IconInfo.Frequency[icons.Length];
        StripKernel.ReadFrequencies(icons, frequencies);
        var types = new IconInfo.IconType[icons.Length];
        var pays = new float[icons.Length * 4];
        PaySymbols.Read(icons, types, pays);
        return new MachineModel
        {
            SymbolNames = MoonGroveMachine.Symbols.Select(s => s.ArtKey).ToArray(),
            Frequencies = frequencies,
            Types = types,
            Pays = pays,
            Wild = new WildGroup(MoonGroveMachine.WildIconID, icons[MoonGroveMachine.WildIconID].numOfWilds),
            Layout = new StripLayout(MoonGroveMachine.IconsPerReel, MoonGroveMachine.IconsPerReelDifference),
            Order = MoonGroveMachine.Order,
            LineCells = MoonGroveMachine.LineCells(),
            BetAmounts = MoonGroveMachine.BetAmounts.ToArray(),
            PickPrizes = MoonGroveMachine.PickPrizes.ToArray(),
            Multiplier = Boosts.PayoutMultiplier(boost is Boost.Double or Boost.Both, boost is Boost.Triple or Boost.Both),
            Rules = rules,
        };
    }
}
