using Drovana.Game.Base;
using Drovana.Game.Rules;
using Drovana.Game.Slot;
using static Drovana.Game.Slot.IconInfo.Frequency;
using static Drovana.Game.Slot.Machines.SymbolRole;

namespace Drovana.Game.Slot.Machines;

/// <summary>
/// The shipped "MoonGrove" machine: five reels of four rows, 40 lines. Position 7 is the scatter, 8 the bonus, 9 a
/// single-cell wild, 14 and 15 the two pieces of the tall tree wild (15 is only ever placed above a 14).
/// </summary>
public static class MoonGroveMachine
{
    public static readonly SlotMachine Definition = new()
    {
        SceneName = SceneNames.MoonGrove,
        LevelToUnlock = 1,
        Grid = new GridLayout(Reels: 5, Rows: 4),
        IconsPerReel = 20,
        IconsPerReelDifference = 5,
        Symbols =
        [
            new("mushroom", Paying, MostCommon, 0, 5, 25, 100),
            new("acorn", Paying, MostCommon, 0, 5, 25, 100),
            new("leaf", Paying, MostCommon, 0, 6, 30, 120),
            new("berries", Paying, MostCommon, 0, 6, 30, 120),
            new("mushroom-ring", Paying, Common, 0, 15, 50, 150),
            new("lantern", Paying, Common, 0, 15, 60, 175),
            new("fox", Paying, Common, 2, 20, 75, 200),
            new("moon", Scatter, LessCommon, 0, 0, 0, 0),
            new("chest", Bonus, LessCommon, 0, 0, 0, 0),
            new("owl", Wild, Rare, 5, 25, 100, 500),
            new("stag", Paying, LessCommon, 2, 25, 80, 300),
            new("crystal", Paying, LessCommon, 3, 30, 100, 400),
            new("firefly-queen", Paying, Rare, 4, 40, 150, 600),
            new("crescent-crown", Paying, Rare, 5, 50, 250, 1000),
            new("tree-base", Wild, Rare, 5, 25, 100, 500),
            new("tree-top", Wild, Rare, 5, 25, 100, 500),
        ],
        StackedWild = new WildGroup(FirstId: 14, Pieces: 2),
        Order = PayoutOrder.fromLeft,
        // Forty distinct paylines over the 5 × 4 window.
        Lines =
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
        ],
        BetAmounts = [1, 2, 5, 10, 20, 25, 50, 100, 200, 500],
        PickObjects = 12,
        PickPrizes = [5, 10, 10, 15, 20, 25, 30, 40, 50, 75, 100, 150],
        // n × (n − 2) free spins for n ≥ 3 scatters.
        FreeSpins = [0, 0, 0, 3, 8, 15, 24, 35, 48, 63, 80, 99, 120, 143, 168, 195, 224, 255, 288, 323, 360],
        // The bonus offer after 30 paid spin requests, 3 picks for a bonus not won by symbols, big wins above 200
        // bets per line, and a new profile at rotation position 4, so its first bonus game is the horse race.
        Rules = new MachineRules
        {
            BonusOfferSpins = 30,
            GrantedPicks = 3,
            BigWinFactor = 200,
            FirstBonusGame = 4,
        },
        Theme = new MachineTheme
        {
            SymbolArt = "symbol/",
            Backdrop = "slotbg/night",
            FreeSpinBackdrop = "slotbg/free",
            ReelFrame = "slotframe/reels",
            LobbyIcon = "lobby/MoonGrove",
            ReelStopSound = "reel-stop",
            Music = "spin-music",
        },
    };
}
