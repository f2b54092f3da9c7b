using SkiaSharp;

namespace Drovana.Art;

/// <summary>"memoryui/NAME": the memory match's screen: title (the game's name on the grove's gold ribbon) and result
/// (the board the prize is written on).</summary>
public sealed class MemoryUiPainter : IPainter
{
    public string Prefix => "memoryui";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        switch (job.Argument)
        {
            case "title":
                SlotArtRibbon.Draw(canvas, new SKRect(w * 0.12f, h * 0.16f, w * 0.88f, h * 0.8f), "Moonlit Memory", job.Fonts);
                break;
            case "result":
                Panels.Draw(canvas, job.Bounds, PanelStyle.Royal with { Radius = 0.4f, RimWidth = 0.06f });
                break;
            default: throw new ArgumentException($"unknown memory screen piece {job.Argument}");
        }
    }
}
