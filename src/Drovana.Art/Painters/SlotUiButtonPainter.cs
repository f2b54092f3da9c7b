using SkiaSharp;

namespace Drovana.Art;

/// <summary>"slotuibutton/LABEL": a violet panel button with any label written on it in gold.</summary>
public sealed class SlotUiButtonPainter : IPainter
{
    public string Prefix => "slotuibutton";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        var area = SlotArtButton.Draw(canvas, job.Bounds, Palette.Violet, SlotButtonFace.Up, 0.4f);
        TextArt.Draw(canvas, job.Argument, new SKPoint(area.MidX, area.MidY), area.Height * 0.6f, area.Width * 0.94f,
            SlotArtButton.Letters(SlotButtonFace.Up), job.Fonts);
    }
}
