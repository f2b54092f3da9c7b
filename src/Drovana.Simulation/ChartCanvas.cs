/*
 * Holds the drawing surface, fonts, paints and layout constants that the charts share. A chart
 * creates one, draws its title, plot and caption on Canvas, calls Save, and disposes it last.
 * Canvas belongs to the surface, so it must not be used after Dispose.
 */
using Drovana.Art;
using Drovana.Engine;
using SkiaSharp;

namespace Drovana.Simulation;

/// <summary>The report charts' common ground: a dark canvas of a fixed size, the fonts and paints they draw with,
/// the plot area inside the margins, and the PNG file at the end.</summary>
public sealed class ChartCanvas : IDisposable
{
    public const int Width = 1100;
    public const int Height = 620;
    /// <summary>
    /// The plot's bottom edge is at y = 530, which leaves room beneath for two label rows at 552
    /// and 572 and the caption at 600. Scale labels sit in the left margin.
    /// </summary>
    public const float Left = 90, Right = 30, Top = 70, Bottom = 90;

    private readonly SKSurface _surface;

    public ChartCanvas(Log log)
    {
        ArtFonts fonts = ArtFonts.Load(log);
        // The surface must exist before Clear, because Canvas reads it on each access.
        _surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Canvas.Clear(new SKColor(0x12, 0x16, 0x2c));
        Title = new SKFont(fonts.Bold, 24);
        Label = new SKFont(fonts.Regular, 14);
    }

    public SKCanvas Canvas => _surface.Canvas;
    public SKFont Title { get; }
    public SKFont Label { get; }
    public SKPaint Text { get; } = new() { Color = new SKColor(0xe8, 0xe6, 0xf5), IsAntialias = true };
    public SKPaint Grid { get; } = new() { Color = new SKColor(0x3a, 0x40, 0x66), StrokeWidth = 1, IsAntialias = true };
    public SKPaint Bar { get; } = new() { Color = new SKColor(0x7c, 0x5c, 0xd6), IsAntialias = true };
    public SKPaint Accent { get; } = new() { Color = new SKColor(0xf2, 0xc9, 0x4c), IsAntialias = true };

    /// <summary>
    /// 1100 - 90 - 30 = 980 pixels wide, and 620 - 70 - 90 = 460 high.
    /// </summary>
    public static float PlotWidth => Width - Left - Right;
    public static float PlotHeight => Height - Top - Bottom;

    public void DrawTitle(string text) => Canvas.DrawText(text, Left, 40, SKTextAlign.Left, Title, Text);

    public void DrawCaption(string text) => Canvas.DrawText(text, Left, Height - 20, SKTextAlign.Left, Label, Text);

    /// <summary>
    /// Captures what has been drawn so far, so it comes after the last drawing call. An existing
    /// file is overwritten; the folder must already exist.
    /// </summary>
    public void Save(string path)
    {
        using SKImage image = _surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        png.SaveTo(file);
    }

    public void Dispose()
    {
        Title.Dispose();
        Label.Dispose();
        Text.Dispose();
        Grid.Dispose();
        Bar.Dispose();
        Accent.Dispose();
        _surface.Dispose();
    }
}
