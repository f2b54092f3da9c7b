/*
 * Holds the fixed colours shared by the reef's drawings, as opaque values that are set once and
 * never change. Drawing code derives lighter, darker or see-through variants at the point of use
 * with Shade and Alpha, so changing a base colour here shifts all the tones made from it.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The reef by bright day: turquoise water, sunlit sand, coral pinks and oranges, white foam and gold.</summary>
public static class CoralPalette
{
    public static readonly SKColor Sky = new(0x5C, 0xC8, 0xF5);
    public static readonly SKColor SkyHigh = new(0x2B, 0x8F, 0xE0);
    /// <summary>
    /// Also colours the wild's plate and the pearl's sheen, besides the top of the water tile.
    /// </summary>
    public static readonly SKColor Lagoon = new(0x1F, 0xC8, 0xC8);
    public static readonly SKColor Turquoise = new(0x14, 0xA9, 0xB8);
    public static readonly SKColor Teal = new(0x0B, 0x6E, 0x86);
    /// <summary>
    /// Darkened further, it serves as a text colour on the scatter and the plates, so it must stay
    /// dark against white letters.
    /// </summary>
    public static readonly SKColor Deep = new(0x06, 0x3A, 0x5C);
    public static readonly SKColor Foam = new(0xF4, 0xFF, 0xFD);

    public static readonly SKColor Sand = new(0xF6, 0xDD, 0xA4);
    public static readonly SKColor SandDark = new(0xC9, 0x9A, 0x5B);

    public static readonly SKColor CoralPink = new(0xFF, 0x6F, 0x91);
    public static readonly SKColor CoralOrange = new(0xFF, 0x8A, 0x2A);
    /// <summary>
    /// Used for light as well as for surfaces: the lighthouse beams fade from it to the same colour
    /// at zero alpha.
    /// </summary>
    public static readonly SKColor Sun = new(0xFF, 0xF1, 0xB0);
    public static readonly SKColor Palm = new(0x2E, 0x9E, 0x4F);

    // The symbols' own colours, one each, so that no two read alike at a glance.
    public static readonly SKColor Clam = new(0xFF, 0x84, 0xB0);
    public static readonly SKColor Starfish = new(0xFF, 0x86, 0x1C);
    public static readonly SKColor SandDollar = new(0xF2, 0xE0, 0xBC);
    public static readonly SKColor Seahorse = new(0x9A, 0x5C, 0xEC);
    public static readonly SKColor Crab = new(0xE8, 0x2E, 0x2A);
    public static readonly SKColor Turtle = new(0x32, 0xBE, 0x62);
    public static readonly SKColor Puffer = new(0xFF, 0xD3, 0x32);
    public static readonly SKColor Octopus = new(0x4F, 0x5E, 0xF0);
    public static readonly SKColor Dolphin = new(0x3F, 0xB4, 0xF2);
    /// <summary>
    /// Second stop of the pearl's gradient, between pure white and a lilac tint, so it needs to
    /// stay near white.
    /// </summary>
    public static readonly SKColor Pearl = new(0xFB, 0xF4, 0xFF);
    public static readonly SKColor Lighthouse = new(0xE4, 0x24, 0x3A);

    /// <summary>The four jackpots' colours: Mini, Minor, Major, Grand.</summary>
    public static readonly SKColor Mini = new(0x2C, 0xC4, 0x6C);
    public static readonly SKColor Minor = new(0x22, 0x8C, 0xF0);
    public static readonly SKColor Major = new(0xB4, 0x3C, 0xE6);
    public static readonly SKColor Grand = new(0xF0, 0x30, 0x3C);
}
