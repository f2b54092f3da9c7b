using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>
/// A stage whose window sits in a painted frame over a full-screen backdrop: the symbols with their win frames, the
/// reels' motion, and the masks that hide the strips above and below the window. Each machine gives its frame's size
/// and the order its win frames pulse in.
/// </summary>
internal abstract class FramedStage : IMachineStage
{
    private const int SymbolPixels = 192;
    private const float SymbolPixelsPerUnit = SymbolPixels / SlotSceneBuilder.CellSize;

    private readonly (int Width, int Height) _frame;
    private readonly float _framePixelsPerUnit;
    private readonly float _frameStretchY;
    private readonly string[] _winFrames;

    /// <param name="winFrames">The suffixes of a symbol's win frames in the order the pulse plays them.</param>
    protected FramedStage((int Width, int Height) frame, float framePixelsPerUnit, float frameStretchY, string[] winFrames)
    {
        _frame = frame;
        _framePixelsPerUnit = framePixelsPerUnit;
        _frameStretchY = frameStretchY;
        _winFrames = winFrames;
    }

    public float FrameHalfHeight => _frame.Height / _framePixelsPerUnit * _frameStretchY / 2;

    /// <summary>The frame's size in pixels, its pixels per world unit and its stretch in height.</summary>
    internal ((int Width, int Height) Size, float PixelsPerUnit, float StretchY) Frame => (_frame, _framePixelsPerUnit, _frameStretchY);

    /// <summary>The suffixes of a symbol's win frames in the order the pulse plays them.</summary>
    internal IReadOnlyList<string> WinFrames => _winFrames;

    public abstract PaytablePages Paytable { get; }

    public abstract StageLook Look { get; }

    public virtual void ConfigureReels(SlotSceneBuilder scene, VantorSlots slots)
    {
        slots.iconSize = 1f;
        // About 1.7 s from the start to the last reel's stop, with the strips growing 5 cells per reel.
        slots.spinSpeed = 65f;
        slots.reboundAmount = 1;
        slots.reboundSpeed = 8;
        slots.iconInfo = Symbols(scene, scene.Machine);
    }

    /// <summary>The machine's symbol table with each symbol's picture and its win frames.</summary>
    private IconInfo[] Symbols(SlotSceneBuilder scene, SlotMachine machine)
    {
        var icons = machine.CreateIconInfo();
        for (int i = 0; i < icons.Length; i++)
        {
            string key = SymbolKey(machine, i);
            icons[i].sprite = SymbolSprite(scene, key);
            icons[i].spriteAnimation = [.. _winFrames.Select(f => SymbolSprite(scene, key + "/" + f))];
            icons[i].animatedFramesPerSecond = 0.12f;
        }
        return icons;
    }

    /// <summary>The art key of symbol <paramref name="index"/>'s picture: the theme's prefix and the symbol's art key.</summary>
    protected virtual string SymbolKey(SlotMachine machine, int index) => machine.Theme.SymbolArt + machine.Symbols[index].ArtKey;

    /// <summary>A picture the size of one window cell.</summary>
    internal static Sprite SymbolSprite(SlotSceneBuilder scene, string key) => scene.Art(key, SymbolPixels, SymbolPixels, SymbolPixelsPerUnit);

    /// <summary>A frame and its window need nothing of their own there: the chrome places the view.</summary>
    public virtual void PlaceWide(SlotSceneBuilder scene, WideLayout layout)
    {
    }

    public SpriteRenderer BuildBackdrop(SlotSceneBuilder scene)
    {
        var picture = scene.Art(scene.Machine.Theme.Backdrop, 480, 800, SlotSceneBuilder.BackdropPixelsPerUnit);
        return scene.Picture("Classic Background", picture, SlotSceneBuilder.At(0, 0, SlotSceneBuilder.BackgroundZ));
    }

    /// <summary>
    /// The frame behind the symbols (its dark inner area backs the window), and the masks in front of them that hide
    /// the strips above and below the window: copies of the backdrop and of the frame's top and bottom borders.
    /// </summary>
    public SpriteRenderer BuildReelFrame(SlotSceneBuilder scene, SpriteRenderer background)
    {
        var sprite = scene.Art(scene.Machine.Theme.ReelFrame, _frame.Width, _frame.Height, _framePixelsPerUnit);
        var frame = scene.Picture("Reel Frame", sprite, SlotSceneBuilder.At(0, scene.WindowCenterY, SlotSceneBuilder.FrameZ));
        frame.Transform.LocalScale = new Vector3(1, _frameStretchY, 1);

        var backdrop = new ReelMask.Area(background.Sprite!, SlotSceneBuilder.At(0, 0, 0), Vector2.One);
        var border = new ReelMask.Area(sprite, SlotSceneBuilder.At(0, scene.WindowCenterY, 0), new Vector2(1, _frameStretchY));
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
