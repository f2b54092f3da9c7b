/*
 * Maps a skin part's name to a panel style and fills the job's whole bounds with it.
 */
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The default GUI skin's backgrounds: "gui/button", "gui/box", "gui/slider" (the track) and "gui/thumb".</summary>
public sealed class GuiPainter : IPainter
{
    public string Prefix => "gui";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        // Each "with" makes a changed copy, so the shared presets keep their own values for other
        // painters. An unknown name throws here, before the canvas is touched.
        var style = job.Argument switch
        {
            "button" => PanelStyle.Royal with { Radius = 0.3f, RimWidth = 0.08f, Shadow = false },
            "box" => PanelStyle.Glass with { Radius = 0.2f, RimWidth = 0.05f, Shadow = false },
            "slider" => PanelStyle.Glass with { Radius = 0.5f, RimWidth = 0.15f, Shadow = false },
            "thumb" => PanelStyle.Jewel(Palette.Gold) with { Radius = 0.4f, RimWidth = 0.12f, Shadow = false },
            _ => throw new ArgumentException($"unknown GUI part {job.Argument}"),
        };
        Panels.Draw(canvas, job.Bounds, style);
    }
}
