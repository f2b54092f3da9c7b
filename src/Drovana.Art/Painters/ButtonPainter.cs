using SkiaSharp;

namespace Drovana.Art;

/// <summary>"button/LABEL": a gold-rimmed violet button with its label in gold letters.</summary>
public sealed class ButtonPainter : IPainter
{
    public string Prefix => "button";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        Panels.Draw(canvas, job.Bounds, PanelStyle.Royal with { Radius = 0.45f, RimWidth = 0.09f });
        var center = new SKPoint(job.Width / 2f, job.Height * 0.47f);
        TextArt.Draw(canvas, job.Argument, center, job.Height * 0.42f, job.Width * 0.78f, TextStyle.Gold, job.Fonts);
    }
}
