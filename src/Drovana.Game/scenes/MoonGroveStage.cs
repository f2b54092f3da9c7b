using System.Numerics;

namespace Drovana.Game.Scenes;

/// <summary>MoonGrove's stage: moonlit symbols in a carved frame under a night sky.</summary>
internal sealed class MoonGroveStage()
    // The reel frame: 880 x 560 px around the window, stretched a little in height so its opening clears the rows;
    // the glow pulses through four frames.
    : FramedStage((880, 560), 92f, 1.13f, ["0", "1", "2", "3"])
{
    public override StageLook Look { get; } = new("slotbanner/bigwin", "slotbanner/freespins", "win-fanfare", 1.8f,
        "More chests on the reels for 2 minutes", "More moons on the reels for 2 minutes",
        "rateus", "A few stars in the store help the grove grow.", "quit");

    public override PaytablePages Paytable { get; } = new(
        Specials:
        [
            ("WildText", 9, "WILD \n WILD SUBSTITUTES FOR \n ANY SYMBOL EXCEPT BONUS"),
            ("ScatterText", 7, "3 OR MORE SCATTER SYMBOLS \n ACTIVATE FREE SPINS"),
            ("BonusText", 8, "3 OR MORE BONUS SYMBOLS \n ACTIVATE BONUS GAME"),
        ],
        PayLists:
        [
            ("WildScore", 9, new(-2.7f, 0.2f)), ("QScore", 3, new(0f, 0.2f)), ("AScore", 2, new(2.7f, 0.2f)),
            ("Ic4Score", 13, new(-1.35f, -3.1f)), ("Ic1Score", 6, new(1.35f, -3.1f)),
        ],
        // The eleven paying symbols of the reels and the owl, in the table's order, three a row.
        PayingSymbols: [0, 1, 2, 3, 4, 5, 6, 10, 11, 12, 13, 9],
        RulesTitle: "WILDS, FREE SPINS AND BONUS GAMES",
        Rules:
        [
            (-1, 4.5f, "THE TREE IS A WILD TWO CELLS TALL:\nIT STANDS ON TWO ROWS OF ONE REEL\nAND BOTH ITS CELLS ARE WILD.\nIN A RUN OF WILDS IT PAYS AS THE OWL."),
            (9, 2.0f, "THE OWL IS A WILD OF ONE CELL.\nWILDS STAND FOR EVERY SYMBOL\nBUT THE MOON AND THE CHEST."),
            (7, -0.5f, "MOONS ANYWHERE BRING FREE SPINS:\n3 MOONS 3 SPINS, 4 MOONS 8, 5 MOONS 15,\nN MOONS N X (N - 2). FREE SPINS COST\nNOTHING; THEIR WINS ADD UP TO THE END."),
            (8, -3.2f, "3 TO 5 CHESTS ON A PLAYED LINE START\nTHE NEXT BONUS GAME IN TURN: PICKS,\nWHEEL, MEMORY, DICE, RACE. EACH CHEST\nIS A PICK; A CHEST PAYS 5 TO 150 X\nTHE LINE BET."),
        ],
        LineArt: ("payline/", 56));
}
