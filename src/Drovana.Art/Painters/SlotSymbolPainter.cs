using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "symbol/NAME" and its win frames "symbol/NAME/FRAME" (0 to 3, a glow pulse): the MoonGrove reel symbols, each on a
/// subtle rounded tile inside a transparent margin. "tree-top" and "tree-base" are the upper and lower halves of one
/// tall wild.
/// </summary>
public sealed class SlotSymbolPainter : IPainter
{
    private const string TreeTop = "tree-top";
    private const string TreeBase = "tree-base";

    /// <summary>The transparent border every symbol keeps, in symbol units.</summary>
    private const float Keep = 4.5f;

    private static readonly Dictionary<string, (SKColor Accent, Action<SKCanvas, ArtFonts> Draw)> Symbols = new(StringComparer.Ordinal)
    {
        ["mushroom"] = (Palette.Ruby, (c, _) => SlotArtForest.Mushroom(c)),
        ["acorn"] = (Palette.Topaz, (c, _) => SlotArtForest.Acorn(c)),
        ["leaf"] = (Palette.Emerald, (c, _) => SlotArtForest.Leaf(c)),
        ["berries"] = (Palette.Amethyst, (c, _) => SlotArtForest.Berries(c)),
        ["mushroom-ring"] = (Palette.Aquamarine, (c, _) => SlotArtForest.MushroomRing(c)),
        ["lantern"] = (Palette.Topaz, (c, _) => SlotArtTreasures.Lantern(c)),
        ["fox"] = (Palette.Topaz.Shade(-0.1f), (c, _) => SlotArtCreatures.Fox(c)),
        ["moon"] = (Palette.Mist, SlotArtTreasures.ScatterMoon),
        ["chest"] = (Palette.Ruby, SlotArtTreasures.BonusChest),
        ["owl"] = (Palette.Gold, SlotArtCreatures.Owl),
        ["stag"] = (Palette.Sapphire, (c, _) => SlotArtCreatures.Stag(c)),
        ["crystal"] = (Palette.Amethyst, (c, _) => SlotArtTreasures.Crystal(c)),
        ["firefly-queen"] = (Palette.Emerald, (c, _) => SlotArtCreatures.FireflyQueen(c)),
        ["crescent-crown"] = (Palette.Gold, (c, _) => SlotArtTreasures.CrescentCrown(c)),
    };

    public string Prefix => "symbol";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var (name, frame) = Parse(job.Argument);
        canvas.Scale(job.Width / SlotArtTile.Size, job.Height / SlotArtTile.Size);
        if (name is TreeTop or TreeBase)
        {
            PaintTreePiece(canvas, name == TreeBase, frame, job.Fonts);
            return;
        }
        if (!Symbols.TryGetValue(name, out var symbol)) throw new ArgumentException($"unknown symbol {name}");
        // Glows stop short of the sprite's edge so neighbouring tiles never touch.
        canvas.ClipRect(new SKRect(Keep, Keep, SlotArtTile.Size - Keep, SlotArtTile.Size - Keep));
        var tile = SlotArtTile.Square;
        SlotArtTile.Draw(canvas, tile, symbol.Accent);
        if (frame is { } f) SlotArtTile.PulseBehind(canvas, tile, symbol.Accent, f);
        symbol.Draw(canvas, job.Fonts);
        if (frame is { } g) SlotArtTile.PulseOver(canvas, tile, g);
    }

    /// <summary>
    /// Both pieces draw the whole tall tree, shifted and clipped to their half, so they always meet; the border is
    /// kept on every side but the shared one.
    /// </summary>
    private static void PaintTreePiece(SKCanvas canvas, bool lower, int? frame, ArtFonts fonts)
    {
        float top = lower ? SlotArtTile.Size : 0;
        canvas.Translate(0, -top);
        canvas.ClipRect(new SKRect(Keep, top + (lower ? 0 : Keep), SlotArtTile.Size - Keep, top + SlotArtTile.Size - (lower ? Keep : 0)));
        var tile = SlotArtTree.Tile;
        SlotArtTile.Draw(canvas, tile, Palette.Gold);
        if (frame is { } f) SlotArtTile.PulseBehind(canvas, tile, Palette.Emerald, f);
        SlotArtTree.Draw(canvas);
        if (lower) SlotArtTree.Ribbon(canvas, fonts);
        if (frame is { } g) SlotArtTile.PulseOver(canvas, tile, g);
    }

    private static (string Name, int? Frame) Parse(string argument)
    {
        int slash = argument.LastIndexOf('/');
        if (slash < 0) return (argument, null);
        if (!int.TryParse(argument.AsSpan(slash + 1), out int frame) || frame < 0 || frame >= SlotArtTile.FrameCount)
            throw new ArgumentException($"bad win frame in {argument}");
        return (argument[..slash], frame);
    }
}
