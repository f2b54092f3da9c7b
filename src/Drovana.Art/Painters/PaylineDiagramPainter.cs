using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// "payline/RRRRR": a MoonGrove payline as a small diagram of its 5 × 4 window, the five digits its row (0 top to 3
/// bottom) on each reel; "payline/RRRRR/N" draws a window of N rows (see <see cref="PaylineDiagram"/>).
/// </summary>
public sealed class PaylineDiagramPainter : IPainter
{
    public string Prefix => "payline";

    public void Paint(SKCanvas canvas, PaintJob job) => PaylineDiagram.Draw(canvas, job, 4, PaylineStyle.Grove);
}
