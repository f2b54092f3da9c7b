using SkiaSharp;

namespace Drovana.Art;

/// <summary>"panel/glass" (night glass in silver), "panel/royal" (violet in gold) or "panel/JEWEL" (a jewel tone in gold).</summary>
public sealed class PanelPainter : IPainter
{
    public string Prefix => "panel";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var style = job.Argument switch
        {
            "glass" => PanelStyle.Glass,
            "royal" => PanelStyle.Royal,
            _ when Palette.TryJewel(job.Argument, out var jewel) => PanelStyle.Jewel(jewel),
            _ => throw new ArgumentException($"unknown panel {job.Argument}"),
        };
        Panels.Draw(canvas, job.Bounds, style);
    }
}
