using SkiaSharp;

namespace Drovana.Art;

/// <summary>"dice/NAME": the dice roll's pieces. In the scene: faces/MATERIAL (the sheet of a die's six faces, as
/// the game lays them out: three columns, faces 1 to 3 in the top row, a plain border of 4 % round each; only
/// "d6-red-dots" is painted), felt, wood (the rails' grain along the width), shadow and room. On the screen: title,
/// taphere, board, start and collect/up or collect/down.</summary>
public sealed class DicePainter : IPainter
{
    public string Prefix => "dice";

    public void Paint(SKCanvas canvas, PaintJob job)
    {
        float w = job.Width, h = job.Height;
        switch (job.Argument)
        {
            case "faces/d6-red-dots": DiceArt.RedDotFaces(canvas, w, h); break;
            case "felt": DiceArt.Felt(canvas, w, h, job.Fonts); break;
            case "wood": DiceArt.Wood(canvas, w, h); break;
            case "shadow": DiceArt.Shadow(canvas, w, h); break;
            case "room": DiceArt.Room(canvas, w, h); break;
            case "title": DiceUiArt.Title(canvas, w, h, job.Fonts); break;
            case "taphere": DiceUiArt.TapHere(canvas, w, h, job.Fonts); break;
            case "board": DiceUiArt.Board(canvas, w, h); break;
            case "start": DiceUiArt.Start(canvas, w, h, job.Fonts); break;
            case "collect/up": DiceUiArt.Collect(canvas, w, h, SlotButtonFace.Up, job.Fonts); break;
            case "collect/down": DiceUiArt.Collect(canvas, w, h, SlotButtonFace.Down, job.Fonts); break;
            default: throw new ArgumentException($"unknown dice piece {job.Argument}");
        }
    }
}
