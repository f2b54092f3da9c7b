using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

/// <summary>
/// CoralCove's stage: sunlit reef symbols in a driftwood frame over the cove by day, and the hold-and-spin board:
/// the jackpot meters above the frame, the coins' values on the cells, the grid of locked coins and empty cells over
/// the window, its respin counter and banners, and the feature's sounds.
/// </summary>
internal sealed class CoralCoveStage()
    // The reel frame: 880 x 460 px, its opening the middle 90 % each way, stretched a little so it clears three rows;
    // the win frames pulse dim, brighter, brightest, brighter.
    : FramedStage((880, 460), 92f, 1.05f, ["0", "1", "2", "1"])
{
    private const int Coin = 11;
    private const float MeterGap = 0.12f;
    private const float GridZ = -0.5f;
    private const float MeterRowScale = 0.85f;
    private const float WideMeterScale = 0.75f;
    private static readonly string[] MeterNames = ["mini", "minor", "major", "grand"];


    public override StageLook Look { get; } = new("coralbanner/bigwin", "coralbanner/freespins", "coral-big-win", 2.4f,
        "More gold coins on the reels for 2 minutes", "More lighthouses on the reels for 2 minutes",
        "rateuscove", "A few stars in the store keep the cove in the sun.", "quitcove");

    public override PaytablePages Paytable { get; } = new(
        Specials:
        [
            ("WildText", 12, "WILD \n THE PEARL SUBSTITUTES FOR \n ANY SYMBOL EXCEPT LIGHTHOUSE AND COIN"),
            ("ScatterText", 10, "3 OR MORE LIGHTHOUSES \n ACTIVATE FREE SPINS"),
            ("BonusText", Coin, "6 OR MORE GOLD COINS \n START HOLD & SPIN"),
        ],
        PayLists:
        [
            ("WildScore", 12, new(-2.7f, 0.2f)), ("QScore", 3, new(0f, 0.2f)), ("AScore", 2, new(2.7f, 0.2f)),
            ("Ic4Score", 9, new(-1.35f, -3.1f)), ("Ic1Score", 6, new(1.35f, -3.1f)),
        ],
        // The ten paying symbols of the reels and the pearl, in the table's order, three a row.
        PayingSymbols: [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 12],
        RulesTitle: "WILDS, FREE SPINS AND HOLD & SPIN",
        Rules:
        [
            (12, 4.4f, "THE PEARL IS A WILD: IT STANDS FOR\nEVERY SYMBOL BUT THE LIGHTHOUSE\nAND THE GOLD COIN."),
            (10, 2.2f, "LIGHTHOUSES ANYWHERE BRING FREE SPINS:\n3 LIGHTHOUSES 8 SPINS, 4 12, 5 20.\nFREE SPINS COST NOTHING; THEIR WINS\nADD UP TO THE END. THEIR COINS ARE BLANK."),
            (Coin, -0.6f, "6 OR MORE GOLD COINS START HOLD & SPIN:\nTHE COINS LOCK, THE OTHER CELLS SPIN\nALONE. 3 RESPINS; A NEW COIN LOCKS AND\nSETS THEM BACK TO 3. EVERY COIN PAYS\nITS VALUE X THE TOTAL BET, OR ITS\nJACKPOT: MINI, MINOR OR MAJOR."),
            (-1, -3.6f, "FILL ALL 15 CELLS TO WIN THE GRAND\nON TOP OF THE COINS. THE METERS ABOVE\nTHE REELS SHOW EACH JACKPOT AT THE\nCURRENT BET."),
        ],
        LineArt: ("coralline/", 44));

    public override void ConfigureReels(SlotSceneBuilder scene, VantorSlots slots)
    {
        base.ConfigureReels(scene, slots);
        BuildBoard(scene, slots);
    }

    private void BuildBoard(SlotSceneBuilder scene, VantorSlots slots)
    {
        var machine = scene.Machine;
        var o = scene.Place("Hold And Spin", SlotSceneBuilder.At(0, scene.WindowCenterY, 0));
        var board = o.AddComponent<HoldAndSpinBoard>();
        board.slots = slots;
        slots.holdAndSpinBoard = board;
        string coinArt = machine.Theme.SymbolArt + machine.Symbols[Coin].ArtKey;
        board.lockedCoin = SymbolSprite(scene, coinArt + "/locked");
        board.emptyCell = SymbolSprite(scene, "coralframe/respin-cell");
        board.spinFaces = [.. slots.iconInfo.Select(i => i.sprite!)];

        // The grid stands in front of the reels and behind the masks; the values in front of both.
        var grid = scene.Place("Hold And Spin Grid", SlotSceneBuilder.At(0, scene.WindowCenterY, GridZ), o.Transform);
        board.grid = grid;
        var values = scene.Place("Coin Values", SlotSceneBuilder.At(0, scene.WindowCenterY, SlotSceneBuilder.HudZ), o.Transform);
        var grid2 = machine.Grid;
        board.cells = new SpriteRenderer[grid2.Cells];
        board.values = new BitmapText[grid2.Cells];
        for (int r = 0; r < grid2.Reels; r++)
            for (int k = 0; k < grid2.Rows; k++)
            {
                int i = r * grid2.Rows + k;
                float x = (r - 2) * (SlotSceneBuilder.CellSize + SlotSceneBuilder.ReelGap);
                float y = SlotSceneBuilder.WindowTop - (k + 0.5f) * SlotSceneBuilder.CellSize;
                board.cells[i] = scene.Picture("Cell " + i, board.emptyCell, SlotSceneBuilder.At(x, y, GridZ), grid.Transform);
                var label = scene.Label("Coin Value " + i, "", SlotSceneBuilder.At(x, y - 0.05f, SlotSceneBuilder.HudZ), 0.36f,
                    new Color(0.35f, 0.16f, 0.02f), values.Transform);
                label.SceneObject.SetActive(false);
                board.values[i] = label;
            }
        grid.SetActive(false);

        BuildMeters(scene, board, o.Transform);
        board.respinCounter = scene.Label("Respins Left", "", SlotSceneBuilder.At(0, scene.WindowCenterY - scene.Stage.FrameHalfHeight - 0.45f, SlotSceneBuilder.HudZ), 0.42f,
            SlotSceneBuilder.Gold, grid.Transform);
        (board.featureBanner, board.featureBannerText) = Banner(scene, "Hold And Spin Banner", "coralbanner/holdspin", o.Transform);
        (board.jackpotBanner, board.jackpotBannerText) = Banner(scene, "Jackpot Banner", "coralbanner/jackpot", o.Transform);

        var assets = scene.World.Assets;
        slots.coinPopClip = assets.DeclareSound("coral-coin-pop", 0.35f);
        slots.respinTickClip = assets.DeclareSound("coral-respin-tick", 0.15f);
        slots.holdAndSpinFanfareClip = assets.DeclareSound("coral-holdspin-fanfare", 1.8f);
        slots.jackpotFanfareClip = assets.DeclareSound("coral-jackpot-fanfare", 3f);
        slots.countUpClip = assets.DeclareSound("coral-count-up", 0.09f);
    }

    /// <summary>The Grand between the top bar and the info line, Mini, Minor and Major a little smaller in a row under
    /// it, clear of the info line over the frame.</summary>
    private static void BuildMeters(SlotSceneBuilder scene, HoldAndSpinBoard board, Transform parent)
    {
        float rowY = scene.WindowCenterY + scene.Stage.FrameHalfHeight + 1.65f;
        var meters = new BitmapText[4];
        for (int j = 0; j < 4; j++)
        {
            bool grand = j == 3;
            var art = grand ? scene.Art("coraljackpot/grand", 280, 96) : scene.Art("coraljackpot/" + MeterNames[j], 200, 80);
            float scale = grand ? 1 : MeterRowScale;
            float x = grand ? 0 : (j - 1) * (art.Size.X * scale + MeterGap);
            meters[j] = Meter(scene, "Jackpot " + MeterNames[j], art, scale, x, grand ? rowY + 1.0f : rowY, grand ? 0.36f : 0.3f, parent);
        }
        board.meters = meters;
    }

    /// <summary>A meter: its picture and the value in its well, the lower part of the picture.</summary>
    private static BitmapText Meter(SlotSceneBuilder scene, string name, Sprite art, float scale, float x, float y, float height,
        Transform parent)
    {
        var meter = scene.Place(name, SlotSceneBuilder.At(x, y, SlotSceneBuilder.HudZ + 0.05f), parent);
        var picture = scene.Picture(name + " Plate", art, SlotSceneBuilder.At(x, y, SlotSceneBuilder.HudZ + 0.05f), meter.Transform);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1);
        var value = scene.Label(name + " Value", "", SlotSceneBuilder.At(x, y - art.Size.Y * scale * 0.17f, SlotSceneBuilder.HudZ), height * scale,
            Color.White, meter.Transform);
        return value;
    }

    /// <summary>On a wide screen the view closes in on the reels: the meters stand in one row under the frame, the
    /// Grand in the middle.</summary>
    public override void PlaceWide(SlotSceneBuilder scene, WideLayout layout)
    {
        float y = scene.WindowCenterY - FrameHalfHeight - 1.25f;
        float[] x = [-3.4f, -1.9f, 1.9f, 0f];
        for (int j = 0; j < 4; j++)
            layout.Place(scene.Slots.holdAndSpinBoard!.meters[j].Transform.Parent!, new Vector2(SlotSceneBuilder.CenterX + x[j], y), WideMeterScale);
    }

    private static (SceneObject, BitmapText) Banner(SlotSceneBuilder scene, string name, string art, Transform parent)
    {
        var sprite = scene.Art(art, 420, 220, 56f);
        var banner = scene.Picture(name, sprite, SlotSceneBuilder.At(0, scene.WindowCenterY, SlotSceneBuilder.BannerZ), parent);
        var text = scene.Label(name + " Text", "", SlotSceneBuilder.At(0, scene.WindowCenterY - 0.95f, SlotSceneBuilder.BannerZ - 0.1f), 0.55f,
            SlotSceneBuilder.Gold, banner.Transform);
        banner.SceneObject.SetActive(false);
        return (banner.SceneObject, text);
    }
}
