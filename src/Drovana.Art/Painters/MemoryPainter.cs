using SkiaSharp;

namespace Drovana.Art;

/// <summary>"memory/NAME": the memory match's pieces in the scene: table (the clearing under the cards, 600 x 1024
/// at 100 pixels a unit, the cards' slab in its middle), back (a card's back), face/KIND (a kind's face picture) and
/// glow (under a winning card, which fills two thirds of it).</summary>
public sealed class MemoryPainter : IPainter
{
    private const string FacePrefix = "face/";

    private static readonly Dictionary<string, (SKColor Accent, Action<SKCanvas> Draw)> Faces = new(StringComparer.Ordinal)
    {
        ["snail"] = (Palette.Amethyst, MemoryArtFaces.Snail),
        ["moonflower"] = (Palette.Mist, MemoryArtFaces.Moonflower),
        ["luna-moth"] = (Palette.Aquamarine, MemoryArtFaces.LunaMoth),
        ["firefly-jar"] = (Palette.Emerald, MemoryArtFaces.FireflyJar),
        ["silver-key"] = (Palette.Sapphire, MemoryArtFaces.SilverKey),
        ["star-crescent"] = (Palette.Gold, MemoryArtFaces.StarCrescent),
    };

    public string Prefix => "memory";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        if (job.Argument.StartsWith(FacePrefix, StringComparison.Ordinal))
        {
            string kind = job.Argument[FacePrefix.Length..];
            if (!Faces.TryGetValue(kind, out var face)) throw new ArgumentException($"unknown memory card {kind}");
            canvas.Scale(w / SlotArtTile.Size, h / SlotArtTile.Size);
            MemoryArtTable.Face(canvas, face.Accent);
            // The picture a little smaller than a reel symbol, inside the card's rim.
            canvas.Scale(0.86f, 0.86f, SlotArtTile.Size / 2, SlotArtTile.Size / 2);
            face.Draw(canvas);
            return;
        }
        switch (job.Argument)
        {
            case "table":
                // The cards' slab: 3.6 x 7.4 units round the grid, seen from the camera over its middle.
                float unit = w / 6f;
                MemoryArtTable.Table(canvas, w, h, new SKRect(w / 2 - 1.8f * unit, h / 2 - 3.45f * unit, w / 2 + 1.8f * unit, h / 2 + 3.94f * unit));
                break;
            case "back": MemoryArtTable.Back(canvas, MathF.Min(w, h)); break;
            case "glow": MemoryArtTable.WinnerGlow(canvas, w, h, MathF.Min(w, h) / 1.5f); break;
            default: throw new ArgumentException($"unknown memory piece {job.Argument}");
        }
    }
}
