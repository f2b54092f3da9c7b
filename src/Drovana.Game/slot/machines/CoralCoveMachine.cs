using Drovana.Game.Base;
using Drovana.Game.Rules;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;
using Coin = Drovana.Game.Slot.HoldAndSpin.Coin;
using static Drovana.Game.Slot.IconInfo.Frequency;
using static Drovana.Game.Slot.Machines.SymbolRole;

namespace Drovana.Game.Slot.Machines;

/// <summary>
/// The "CoralCove" machine: five reels of three rows, 25 lines, a one-cell pearl wild, the lighthouse scatter with
/// free spins, and the gold coin, six or more of which start the hold-and-spin feature.
/// </summary>
public static class CoralCoveMachine
{
    public static readonly SlotMachine Definition = new()
    {
        SceneName = SceneNames.CoralCove,
        LevelToUnlock = 5,
        Grid = new GridLayout(Reels: 5, Rows: 3),
        IconsPerReel = 20,
        IconsPerReelDifference = 5,
        Symbols =
        [
            new("clam", Paying, MostCommon, 0, 10, 40, 150),
            new("starfish", Paying, MostCommon, 0, 10, 40, 150),
            new("sand-dollar", Paying, MostCommon, 0, 12, 50, 200),
            new("seahorse", Paying, MostCommon, 0, 12, 50, 200),
            new("crab", Paying, Common, 1, 20, 80, 300),
            new("turtle", Paying, Common, 1, 25, 100, 400),
            new("pufferfish", Paying, Common, 2, 30, 125, 500),
            new("octopus", Paying, LessCommon, 2, 40, 150, 600),
            new("dolphin", Paying, LessCommon, 3, 50, 200, 750),
            new("mermaid-crown", Paying, Rare, 5, 50, 250, 1000),
            new("lighthouse", Scatter, LessCommon, 0, 0, 0, 0),
            new("gold-coin", SymbolRole.Coin, MostCommon, 0, 0, 0, 0),
            new("pearl-wild", Wild, LessCommon, 5, 50, 250, 1000),
        ],
        StackedWild = new WildGroup(FirstId: 12, Pieces: 1),
        Order = PayoutOrder.fromLeft,
        // Twenty-five distinct paylines over the 5 × 3 window, row 0 at the top.
        Lines =
        [
            new(1, 1, 1, 1, 1), new(0, 0, 0, 0, 0), new(2, 2, 2, 2, 2), new(0, 1, 2, 1, 0), new(2, 1, 0, 1, 2),
            new(0, 0, 1, 2, 2), new(2, 2, 1, 0, 0), new(1, 0, 0, 0, 1), new(1, 2, 2, 2, 1), new(0, 1, 1, 1, 0),
            new(2, 1, 1, 1, 2), new(1, 0, 1, 0, 1), new(1, 2, 1, 2, 1), new(0, 1, 0, 1, 0), new(2, 1, 2, 1, 2),
            new(1, 1, 0, 1, 1), new(1, 1, 2, 1, 1), new(0, 0, 2, 0, 0), new(2, 2, 0, 2, 2), new(0, 2, 0, 2, 0),
            new(2, 0, 2, 0, 2), new(0, 2, 2, 2, 0), new(2, 0, 0, 0, 2), new(1, 0, 2, 0, 1), new(1, 2, 0, 2, 1),
        ],
        BetAmounts = [1, 2, 5, 10, 20, 25, 50, 100, 200, 500],
        PickObjects = 12,
        PickPrizes = [5, 10, 10, 15, 20, 25, 30, 40, 50, 75, 100, 150],
        // 8, 12 and 20 free spins for 3, 4 and 5 scatters, 5 more for each further one.
        FreeSpins = [0, 0, 0, 8, 12, 20, 25, 30, 35, 40, 45, 50, 55, 60, 65, 70],
        Rules = new MachineRules
        {
            BonusOfferSpins = 30,
            GrantedPicks = 3,
            BigWinFactor = 200,
            FirstBonusGame = 4,
        },
        Theme = new MachineTheme
        {
            SymbolArt = "coralsymbol/",
            Backdrop = "coralbg/day",
            FreeSpinBackdrop = "coralbg/free",
            ReelFrame = "coralframe/reels",
            LobbyIcon = "lobby/CoralCove",
            ReelStopSound = "coral-reel-stop",
            Music = "spin-music",
        },
        // The coin is as common as the low symbols (one cell in about 8.1), so six or more start the feature about
        // once in 151 paid spins. Coin values as multiples of the total bet, weights of 1000: a coin's mean 3.22.
        HoldAndSpin = new HoldAndSpinFeature(
            TriggerCount: 6,
            Respins: 3,
            CellCount: 15,
            LandChance: 0.045,
            Values:
            [
                new(new Coin(1), 350), new(new Coin(2), 300), new(new Coin(3), 150), new(new Coin(5), 100),
                new(new Coin(8), 60), new(Coin.Of(Jackpot.Mini), 30), new(Coin.Of(Jackpot.Minor), 8),
                new(Coin.Of(Jackpot.Major), 2),
            ],
            Jackpots: new Jackpots(Mini: 12, Minor: 30, Major: 120, Grand: 1000)),
    };
}
