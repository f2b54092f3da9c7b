using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// How <see cref="Panels"/> draws a rounded panel: a body gradient from <see cref="Top"/> to <see cref="Bottom"/>
/// inside a metal rim, with a bevel of light above and shade below. Lengths are fractions of the panel's shorter side.
/// </summary>
public sealed record PanelStyle(SKColor Top, SKColor Bottom, Metal Rim, float Radius = 0.18f, float RimWidth = 0.05f,
    bool Gloss = true, bool Shadow = true)
{
    /// <summary>Dark night glass in a silver rim, for dialogs and boards.</summary>
    public static readonly PanelStyle Glass = new(Palette.DeepBlue.Alpha(0.94f), Palette.Night.Alpha(0.96f), Metal.Silver,
        Radius: 0.08f, RimWidth: 0.02f, Gloss: false);

    /// <summary>Violet in gold, for buttons that act.</summary>
    public static readonly PanelStyle Royal = new(Palette.Violet, Palette.Dusk.Shade(-0.3f), Metal.Gold);

    /// <summary>A jewel-toned body in gold.</summary>
    public static PanelStyle Jewel(SKColor color) => new(color.Shade(0.25f), color.Shade(-0.45f), Metal.Gold);
}

/// <summary>A metal finish: a light, a mid and a dark tone swept from top to bottom.</summary>
public sealed record Metal(SKColor Light, SKColor Mid, SKColor Dark)
{
    public static readonly Metal Gold = new(Palette.GoldLight, Palette.Gold, Palette.GoldDark);
    public static readonly Metal Silver = new(Palette.Moonlight, Palette.Silver, Palette.SilverDark);

    /// <summary>A vertical sheen over [top, bottom]: light, mid, dark and a reflected mid at the foot.</summary>
    public SKShader Shader(float top, float bottom) => SKShader.CreateLinearGradient(
        new SKPoint(0, top), new SKPoint(0, bottom),
        new[] { Light, Mid, Dark, Mid },
        new[] { 0f, 0.4f, 0.75f, 1f }, SKShaderTileMode.Clamp);
}
