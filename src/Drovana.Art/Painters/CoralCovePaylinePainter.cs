using SkiaSharp;

namespace Drovana.Art;

/// <summary>"coralline/RRRRR": a CoralCove payline as a diagram of its 5 × 3 window in the reef's colours, the
/// five digits its row (0 top to 2 bottom) on each reel (see <see cref="PaylineDiagram"/>).</summary>
public sealed class CoralCovePaylinePainter : IPainter
{
    public string Prefix => "coralline";

    public void Paint(SKCanvas canvas, PaintJob job) => PaylineDiagram.Draw(canvas, job, 3, PaylineStyle.Reef);
}
