using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "coralsymbol/NAME" and its win frames "coralsymbol/NAME/FRAME": the CoralCove reel symbols, each on a sunlit water
/// tile inside a transparent margin. The frames are the glow pulse's distinct steps, 0 dim, 1 brighter, 2 brightest
/// with sparkles; the pulse plays them 0, 1, 2, 1, so frame 1 serves twice and is painted once.
/// "coralsymbol/gold-coin/locked" is the coin held in a locked cell, glowing.
/// </summary>
public sealed class CoralCoveSymbolPainter : IPainter
{
    public const string Coin = "gold-coin";
    public const int WinFrames = 3;
    private const string Locked = "locked";

    /// <summary>The transparent border every symbol keeps, in symbol units, as MoonGrove's do.</summary>
    private const float Keep = 4.5f;

    private static readonly Dictionary<string, (SKColor Accent, Action<SKCanvas, ArtFonts> Draw)> Symbols = new(StringComparer.Ordinal)
    {
        ["clam"] = (CoralPalette.Clam, (c, _) => CoralArtShells.Clam(c)),
        ["starfish"] = (CoralPalette.Starfish, (c, _) => CoralArtShells.Starfish(c)),
        ["sand-dollar"] = (CoralPalette.SandDollar, (c, _) => CoralArtShells.SandDollar(c)),
        ["seahorse"] = (CoralPalette.Seahorse, (c, _) => CoralArtShells.Seahorse(c)),
        ["crab"] = (CoralPalette.Crab, (c, _) => CoralArtCritters.Crab(c)),
        ["turtle"] = (CoralPalette.Turtle, (c, _) => CoralArtCritters.Turtle(c)),
        ["pufferfish"] = (CoralPalette.Puffer, (c, _) => CoralArtCritters.Pufferfish(c)),
        ["octopus"] = (CoralPalette.Octopus, (c, _) => CoralArtMarvels.Octopus(c)),
        ["dolphin"] = (CoralPalette.Dolphin, (c, _) => CoralArtMarvels.Dolphin(c)),
        ["mermaid-crown"] = (Palette.Gold, (c, _) => CoralArtMarvels.MermaidCrown(c)),
        ["pearl-wild"] = (CoralPalette.Pearl, CoralArtSpecials.PearlWild),
        ["lighthouse"] = (CoralPalette.CoralOrange, CoralArtSpecials.Lighthouse),
        [Coin] = (Palette.Gold, (c, _) => CoralArtSpecials.GoldCoin(c, locked: false)),
    };

    /// <summary>The symbol names, in pay order from the lowest.</summary>
    public static IEnumerable<string> Names => Symbols.Keys;

    public string Prefix => "coralsymbol";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var (name, variant) = Parse(job.Argument);
        if (!Symbols.TryGetValue(name, out var symbol)) throw new ArgumentException($"unknown symbol {name}");
        canvas.Scale(job.Width / SlotArtTile.Size, job.Height / SlotArtTile.Size);
        // Glows stop short of the sprite's edge so neighbouring tiles never touch.
        canvas.ClipRect(new SKRect(Keep, Keep, SlotArtTile.Size - Keep, SlotArtTile.Size - Keep));
        var tile = SlotArtTile.Square;
        if (variant == Locked)
        {
            CoralArtTile.Draw(canvas, tile, Palette.GoldLight, light: 0.35f);
            CoralArtSpecials.GoldCoin(canvas, locked: true);
            SlotArtTile.PulseOver(canvas, tile, 1);
            return;
        }
        int? frame = variant is null ? null : int.Parse(variant);
        CoralArtTile.Draw(canvas, tile, symbol.Accent);
        if (frame is { } f) SlotArtTile.PulseBehind(canvas, tile, symbol.Accent, f);
        symbol.Draw(canvas, job.Fonts);
        if (frame is { } g) SlotArtTile.PulseOver(canvas, tile, g);
    }

    /// <summary>The name and what follows it: a win frame's number, "locked" for the coin, or nothing.</summary>
    private static (string Name, string? Variant) Parse(string argument)
    {
        int slash = argument.LastIndexOf('/');
        if (slash < 0) return (argument, null);
        string name = argument[..slash], variant = argument[(slash + 1)..];
        if (variant == Locked && name == Coin) return (name, variant);
        if (!int.TryParse(variant, out int frame) || frame < 0 || frame >= WinFrames || variant.Length != 1)
            throw new ArgumentException($"bad win frame in {argument}");
        return (name, variant);
    }
}
