namespace Drovana.Art;

/// <summary>
/// The sprites the CoralCove machine is drawn with, each key at the pixel size it is painted for: what its scene
/// declares (symbols with their three win frames and the locked coin, backdrops, frame, respin cell, jackpot meters,
/// banners) and its icon in the lobby. Its payline diagrams ("coralline/RRRRR", 72 × 44) follow the machine's line set.
/// </summary>
public static class CoralCoveArt
{
    public const int SymbolPixels = 192;
    public const int LineWidth = 72;
    public const int LineHeight = 44;

    public static readonly IReadOnlyList<string> Symbols = [.. CoralCoveSymbolPainter.Names];

    /// <summary>Every sprite of the machine's scene, paylines aside.</summary>
    public static readonly IReadOnlyList<(string Key, int Width, int Height)> Scene =
    [
        .. Symbols.SelectMany(SymbolKeys).Select(k => (k, SymbolPixels, SymbolPixels)),
        ("coralsymbol/" + CoralCoveSymbolPainter.Coin + "/locked", SymbolPixels, SymbolPixels),
        ("coralframe/respin-cell", SymbolPixels, SymbolPixels),
        ("coralbg/day", 480, 800),
        ("coralbg/free", 480, 800),
        ("coralframe/reels", 880, 460),
        ("coraljackpot/mini", 200, 80),
        ("coraljackpot/minor", 200, 80),
        ("coraljackpot/major", 200, 80),
        ("coraljackpot/grand", 280, 96),
        ("coralbanner/holdspin", 420, 220),
        ("coralbanner/jackpot", 420, 220),
        ("coralbanner/bigwin", 420, 220),
        ("coralbanner/freespins", 420, 220),
        ("slotpanel/rateuscove", 400, 280),
        ("slotpanel/quitcove", 400, 260),
    ];

    /// <summary>The machine's icon on its place in the lobby, the size of the lobby's other icons.</summary>
    public static readonly (string Key, int Width, int Height) LobbyIcon = ("lobby/CoralCove", 140, 200);

    /// <summary>A payline's diagram key: its row (0 top to 2 bottom) on each of the five reels.</summary>
    public static string LineKey(IEnumerable<int> rows) => "coralline/" + string.Concat(rows);

    private static IEnumerable<string> SymbolKeys(string name) =>
        Enumerable.Range(0, CoralCoveSymbolPainter.WinFrames).Select(f => $"coralsymbol/{name}/{f}").Prepend("coralsymbol/" + name);
}
