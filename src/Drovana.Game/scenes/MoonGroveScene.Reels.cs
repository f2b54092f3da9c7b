using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

public sealed partial class MoonGroveScene
{
    private const int SymbolPixels = 192;
    private const float SymbolPixelsPerUnit = SymbolPixels / CellSize;
    private const int AnimationFrames = 4;

    /// <summary>Pixels per unit of the full-screen backdrops: a little larger than the view, so no edge shows.</summary>
    internal const float BackdropPixelsPerUnit = 45f;

    // The reel frame: 880 x 560 px around the window, stretched a little in height so its opening clears the rows.
    private const float FramePixelsPerUnit = 92f;
    private const float FrameStretchY = 1.13f;
    private const float FrameTop = WindowCenterY + 560 / FramePixelsPerUnit * FrameStretchY / 2;

    private void ConfigureMachine()
    {
        _slots.payoutOrder = MoonGroveMachine.Order;
        _slots.iconsPerReel = MoonGroveMachine.IconsPerReel;
        _slots.iconsPerReelDifference = MoonGroveMachine.IconsPerReelDifference;
        _slots.iconSize = 1f;
        // About 1.7 s from the start to the last reel's stop, with the strips growing 5 cells per reel.
        _slots.spinSpeed = 65f;
        _slots.reboundAmount = 1;
        _slots.reboundSpeed = 8;
        _slots.maxBet = MoonGroveMachine.MaxBet;
        _slots.betAmounts = [.. MoonGroveMachine.BetAmounts];
        _slots.iconInfo = Symbols();
        _slots.rules = _rules;
        _slots.bonusGames = BonusGames.Lineup;
    }

    /// <summary>The machine's symbol table with each symbol's picture and its four glow frames.</summary>
    private IconInfo[] Symbols()
    {
        var icons = MoonGroveMachine.CreateIconInfo();
        for (int i = 0; i < icons.Length; i++)
        {
            string key = "symbol/" + MoonGroveMachine.Symbols[i].ArtKey;
            icons[i].sprite = Art(key, SymbolPixels, SymbolPixels, SymbolPixelsPerUnit);
            icons[i].spriteAnimation = new Sprite[AnimationFrames];
            for (int f = 0; f < AnimationFrames; f++)
                icons[i].spriteAnimation[f] = Art(key + "/" + f, SymbolPixels, SymbolPixels, SymbolPixelsPerUnit);
            icons[i].animatedFramesPerSecond = 0.12f;
        }
        return icons;
    }

    private SpriteRenderer BuildBackground()
    {
        var night = Art("slotbg/night", 480, 800, BackdropPixelsPerUnit);
        return Picture("Classic Background", night, At(0, 0, BackgroundZ));
    }

    /// <summary>
    /// The frame behind the symbols (its dark inner area backs the window), and the masks in front of them that hide
    /// the strips above and below the window: copies of the backdrop and of the frame's top and bottom borders.
    /// </summary>
    private SpriteRenderer BuildReelFrame(SpriteRenderer background)
    {
        var sprite = Art("slotframe/reels", 880, 560, FramePixelsPerUnit);
        var frame = Picture("Reel Frame", sprite, At(0, WindowCenterY, FrameZ));
        frame.Transform.LocalScale = new Vector3(1, FrameStretchY, 1);

        var backdrop = new ReelMask.Area(background.Sprite!, At(0, 0, 0), Vector2.One);
        var border = new ReelMask.Area(sprite, At(0, WindowCenterY, 0), new Vector2(1, FrameStretchY));
        float top = ViewHalfHeight + 1;
        Mask("Reel Mask Top", background, backdrop, border, WindowTop, top);
        Mask("Reel Mask Bottom", background, backdrop, border, -top, WindowBottom);
        return frame;
    }

    private void Mask(string name, SpriteRenderer background, ReelMask.Area backdrop, ReelMask.Area border, float bottom, float top)
    {
        var o = Place(name, new Vector3(0, 0, MaskZ));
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
