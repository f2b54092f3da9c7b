using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>MoonGrove's stage: moonlit symbols in a carved frame under a night sky.</summary>
internal sealed class MoonGroveStage : IMachineStage
{
    private const int SymbolPixels = 192;
    private const float SymbolPixelsPerUnit = SymbolPixels / SlotSceneBuilder.CellSize;
    private const int AnimationFrames = 4;

    // The reel frame: 880 x 560 px around the window, stretched a little in height so its opening clears the rows.
    private const float FramePixelsPerUnit = 92f;
    private const float FrameStretchY = 1.13f;
    private const float HalfHeight = 560 / FramePixelsPerUnit * FrameStretchY / 2;

    public float FrameHalfHeight => HalfHeight;

    public PaytablePages Paytable { get; } = new(
        Specials: [("WildText", 9), ("ScatterText", 7), ("BonusText", 8)],
        PayLists:
        [
            ("WildScore", 9, new(-2.7f, 0.2f)), ("QScore", 3, new(0f, 0.2f)), ("AScore", 2, new(2.7f, 0.2f)),
            ("Ic4Score", 13, new(-1.35f, -3.1f)), ("Ic1Score", 6, new(1.35f, -3.1f)),
        ],
        // The eleven paying symbols of the reels and the owl, in the table's order, three a row.
        PayingSymbols: [0, 1, 2, 3, 4, 5, 6, 10, 11, 12, 13, 9],
        Rules:
        [
            (-1, 4.5f, "THE TREE IS A WILD TWO CELLS TALL:\nIT STANDS ON TWO ROWS OF ONE REEL\nAND BOTH ITS CELLS ARE WILD.\nIN A RUN OF WILDS IT PAYS AS THE OWL."),
            (9, 2.0f, "THE OWL IS A WILD OF ONE CELL.\nWILDS STAND FOR EVERY SYMBOL\nBUT THE MOON AND THE CHEST."),
            (7, -0.5f, "MOONS ANYWHERE BRING FREE SPINS:\n3 MOONS 3 SPINS, 4 MOONS 8, 5 MOONS 15,\nN MOONS N X (N - 2). FREE SPINS COST\nNOTHING; THEIR WINS ADD UP TO THE END."),
            (8, -3.2f, "3 TO 5 CHESTS ON A PLAYED LINE START\nTHE NEXT BONUS GAME IN TURN: PICKS,\nWHEEL, MEMORY, DICE, RACE. EACH CHEST\nIS A PICK; A CHEST PAYS 5 TO 150 X\nTHE LINE BET."),
        ]);

    public void ConfigureReels(SlotSceneBuilder scene, VantorSlots slots)
    {
        slots.iconSize = 1f;
        // About 1.7 s from the start to the last reel's stop, with the strips growing 5 cells per reel.
        slots.spinSpeed = 65f;
        slots.reboundAmount = 1;
        slots.reboundSpeed = 8;
        slots.iconInfo = Symbols(scene, scene.Machine);
    }

    /// <summary>The machine's symbol table with each symbol's picture and its four glow frames.</summary>
    private static IconInfo[] Symbols(SlotSceneBuilder scene, SlotMachine machine)
    {
        var icons = machine.CreateIconInfo();
        for (int i = 0; i < icons.Length; i++)
        {
            string key = machine.Theme.SymbolArt + machine.Symbols[i].ArtKey;
            icons[i].sprite = scene.Art(key, SymbolPixels, SymbolPixels, SymbolPixelsPerUnit);
            icons[i].spriteAnimation = new Sprite[AnimationFrames];
            for (int f = 0; f < AnimationFrames; f++)
                icons[i].spriteAnimation[f] = scene.Art(key + "/" + f, SymbolPixels, SymbolPixels, SymbolPixelsPerUnit);
            icons[i].animatedFramesPerSecond = 0.12f;
        }
        return icons;
    }

    public SpriteRenderer BuildBackdrop(SlotSceneBuilder scene)
    {
        var night = scene.Art(scene.Machine.Theme.Backdrop, 480, 800, SlotSceneBuilder.BackdropPixelsPerUnit);
        return scene.Picture("Classic Background", night, SlotSceneBuilder.At(0, 0, SlotSceneBuilder.BackgroundZ));
    }

    /// <summary>
    /// The frame behind the symbols (its dark inner area backs the window), and the masks in front of them that hide
    /// the strips above and below the window: copies of the backdrop and of the frame's top and bottom borders.
    /// </summary>
    public SpriteRenderer BuildReelFrame(SlotSceneBuilder scene, SpriteRenderer background)
    {
        var sprite = scene.Art(scene.Machine.Theme.ReelFrame, 880, 560, FramePixelsPerUnit);
        var frame = scene.Picture("Reel Frame", sprite, SlotSceneBuilder.At(0, scene.WindowCenterY, SlotSceneBuilder.FrameZ));
        frame.Transform.LocalScale = new Vector3(1, FrameStretchY, 1);

        var backdrop = new ReelMask.Area(background.Sprite!, SlotSceneBuilder.At(0, 0, 0), Vector2.One);
        var border = new ReelMask.Area(sprite, SlotSceneBuilder.At(0, scene.WindowCenterY, 0), new Vector2(1, FrameStretchY));
        float top = SlotSceneBuilder.ViewHalfHeight + 1;
        Mask(scene, "Reel Mask Top", background, backdrop, border, SlotSceneBuilder.WindowTop, top);
        Mask(scene, "Reel Mask Bottom", background, backdrop, border, -top, scene.WindowBottom);
        return frame;
    }

    private static void Mask(SlotSceneBuilder scene, string name, SpriteRenderer background, ReelMask.Area backdrop, ReelMask.Area border, float bottom, float top)
    {
        var o = scene.Place(name, new Vector3(0, 0, SlotSceneBuilder.MaskZ));
        var mesh = new Mesh { SubMeshCount = 2 };
        var vertices = new Vector3[8];
        var uv = new Vector2[8];
        ReelMask.Quad(vertices, uv, 0, backdrop, bottom, top, 0);
        // The border lies a hair in front of the backdrop copy, so the mesh's depth test keeps it on top.
        ReelMask.Quad(vertices, uv, 4, border, bottom, top, -0.01f);
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.SetTriangles([0, 1, 2, 0, 2, 3], 0);
        mesh.SetTriangles([4, 5, 6, 4, 6, 7], 1);
        mesh.RecalculateBounds();
        o.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Materials = [new Material(Material.DefaultShader, background.Sprite), new Material(Material.DefaultShader, border.Sprite)];
        var mask = o.AddComponent<ReelMask>();
        mask.background = background;
        mask.bottom = bottom;
        mask.top = top;
    }
}
