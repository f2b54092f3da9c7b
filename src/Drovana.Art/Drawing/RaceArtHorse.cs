using SkiaSharp;

namespace Drovana.Art;

/// <summary>
/// A racehorse seen from its left side, running to the right, at one of the pictures of its gallop: four legs swung
/// in the order of a rotary gallop (hind pair, then fore pair), knees and hocks folding as a leg comes forward, the
/// body rising and falling twice a stride, the mane and tail streaming. The coat is a moonlit jewel colour; a white
/// saddle cloth carries the horse's number. Drawn on a 352 x 224 grid scaled to the picture.
/// </summary>
public static class RaceArtHorse
{
    private const float GridWidth = 352f;
    private const float Ground = 206f;

    /// <summary>Where each leg is in the stride (a fraction of it): far hind, near hind, far fore, near fore.</summary>
    private static readonly float[] LegPhase = [0f, 0.1f, 0.5f, 0.62f];

    public static void Draw(SKCanvas canvas, float w, SKColor coat, int number, int frame, int frames, ArtFonts fonts)
    {
        float t = frame / (float)frames;
        canvas.Save();
        canvas.Scale(w / GridWidth);
        Shadow(canvas, t);
        float bob = -5f * MathF.Sin(4 * MathF.PI * t + 0.6f);
        canvas.Translate(0, bob);
        var dark = coat.Shade(-0.55f);
        // The legs come out from under the body: the far pair darker, behind the near pair.
        Leg(canvas, fore: false, t + LegPhase[0], coat.Shade(-0.45f), bob);
        Leg(canvas, fore: true, t + LegPhase[2], coat.Shade(-0.45f), bob);
        Leg(canvas, fore: false, t + LegPhase[1], coat.Shade(-0.08f), bob);
        Leg(canvas, fore: true, t + LegPhase[3], coat.Shade(-0.08f), bob);
        Tail(canvas, t, dark);
        Body(canvas, coat, t);
        Cloth(canvas, coat, number, fonts);
        Mane(canvas, t, dark);
        canvas.Restore();
    }

    private static void Shadow(SKCanvas canvas, float t)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.Black.Alpha(0.38f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6),
        };
        float stretch = 1 + 0.06f * MathF.Sin(4 * MathF.PI * t);
        canvas.DrawOval(new SKPoint(175, Ground + 6), new SKSize(96 * stretch, 9), paint);
    }

    private static void Body(SKCanvas canvas, SKColor coat, float t)
    {
        float nod = 4f * MathF.Sin(4 * MathF.PI * t + 1.8f);
        using var body = SlotArtInk.Path($"""
            M96 104 C92 78 124 70 160 74 C196 78 214 70 232 64
            C246 50 262 34 282 {28 + nod} C296 {22 + nod} 314 {30 + nod} 330 {52 + nod}
            C338 {62 + nod} 336 {72 + nod} 326 {74 + nod} C314 {76 + nod} 304 {66 + nod} 294 {64 + nod}
            C282 {70 + nod} 268 86 256 104 C250 124 238 138 216 140
            C186 144 150 142 124 138 C100 134 94 122 96 104 Z
            """);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 40), new SKPoint(0, 145),
                new[] { coat.Shade(0.45f), coat, coat.Shade(-0.4f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(body, fill);
        // Moonlight along the back and the crest of the neck.
        using var sheen = SlotArtInk.Path($"M110 84 C136 74 180 80 214 72 C234 62 252 42 278 {32 + nod}");
        SlotArtInk.Stroke(canvas, sheen, SKColors.White.Alpha(0.35f), 5);
        SlotArtInk.Stroke(canvas, body, Palette.Ink.Alpha(0.85f), 3.2f);
        // Eye, nostril and bridle.
        using var eye = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        canvas.DrawCircle(300, 42 + nod, 3.6f, eye);
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.Alpha(0.8f) };
        canvas.DrawCircle(301, 41 + nod, 1.2f, glint);
        canvas.DrawCircle(327, 64 + nod, 2.2f, eye);
        using var bridle = SlotArtInk.Path($"M288 {34 + nod} L312 {66 + nod} M300 {50 + nod} L326 {58 + nod}");
        SlotArtInk.Stroke(canvas, bridle, Palette.GoldLight, 2.6f);
        using var rein = SlotArtInk.Path($"M312 {64 + nod} C280 {80 + nod} 248 80 226 72");
        SlotArtInk.Stroke(canvas, rein, Palette.GoldDark, 2f);
        // The ear.
        using var ear = SlotArtInk.Path($"M284 {30 + nod} L290 {10 + nod} L296 {30 + nod} Z");
        SlotArtInk.Solid(canvas, ear, coat.Shade(-0.2f));
        SlotArtInk.Stroke(canvas, ear, Palette.Ink.Alpha(0.85f), 2.4f);
    }

    private static void Cloth(SKCanvas canvas, SKColor coat, int number, ArtFonts fonts)
    {
        using var cloth = SlotArtInk.Path($"M144 78 L204 76 L208 118 C186 124 162 124 142 118 Z");
        SlotArtInk.Solid(canvas, cloth, Palette.Moonlight);
        using var band = SlotArtInk.Path($"M142 112 C162 118 186 118 208 112 L208 118 C186 124 162 124 142 118 Z");
        SlotArtInk.Solid(canvas, band, coat.Shade(-0.35f));
        SlotArtInk.Stroke(canvas, cloth, Palette.Ink.Alpha(0.8f), 2.4f);
        var digits = new TextStyle(Palette.Ink, Palette.Ink, SKColors.White, 0.02f, Bold: true);
        TextArt.Draw(canvas, number.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(175, 98), 30, 40, digits, fonts);
        // The saddle on the cloth.
        using var saddle = SlotArtInk.Path($"M150 80 C164 70 190 70 202 78 L200 84 C186 80 166 80 152 86 Z");
        SlotArtInk.Solid(canvas, saddle, new SKColor(0x3A, 0x22, 0x14));
    }

    /// <summary>One leg at <paramref name="phase"/> of the stride: the upper part swings about the shoulder or hip,
    /// the lower part folds back (fore) or forward (hind) while the leg comes forward off the ground.</summary>
    private static void Leg(SKCanvas canvas, bool fore, float phase, SKColor coat, float bob)
    {
        float a = 2 * MathF.PI * phase;
        var top = fore ? new SKPoint(222, 122) : new SKPoint(118, 116);
        float swing = (fore ? 0.62f : 0.5f) * MathF.Sin(a);
        // Folding while the leg travels forward: cos(a) > 0 is the forward half of the swing.
        float fold = MathF.Max(0, MathF.Cos(a)) * (fore ? 1.5f : 1.1f);
        float upper = fore ? 44 : 46, lower = fore ? 44 + bob * 0.4f : 42 + bob * 0.4f;
        var knee = new SKPoint(top.X + upper * MathF.Sin(swing), top.Y + upper * MathF.Cos(swing));
        float lowerAngle = swing + (fore ? -fold : fold * 0.9f) + (fore ? 0 : -0.25f);
        var hoof = new SKPoint(knee.X + lower * MathF.Sin(lowerAngle), knee.Y + lower * MathF.Cos(lowerAngle));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Thigh or forearm: broad, from inside the body to the knee or hock.
        using var upperLimb = SlotArtInk.Path($"M{top.X} {top.Y - 20} L{knee.X} {knee.Y}");
        paint.Color = Palette.Ink.Alpha(0.9f);
        paint.StrokeWidth = fore ? 24 : 30;
        canvas.DrawPath(upperLimb, paint);
        paint.Color = coat;
        paint.StrokeWidth -= 6;
        canvas.DrawPath(upperLimb, paint);
        // Cannon and pastern: slender.
        using var lowerLimb = SlotArtInk.Path($"M{knee.X} {knee.Y} L{hoof.X} {hoof.Y}");
        paint.Color = Palette.Ink.Alpha(0.9f);
        paint.StrokeWidth = 13;
        canvas.DrawPath(lowerLimb, paint);
        paint.Color = coat.Shade(-0.15f);
        paint.StrokeWidth = 8;
        canvas.DrawPath(lowerLimb, paint);
        using var joint = new SKPaint { IsAntialias = true, Color = coat };
        canvas.DrawCircle(knee, fore ? 8 : 9, joint);
        // The hoof, turned with the lower leg.
        canvas.Save();
        canvas.Translate(hoof);
        canvas.RotateRadians(-lowerAngle);
        using var hoofPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0x24, 0x1C, 0x18) };
        canvas.DrawRoundRect(new SKRect(-7, -2, 8, 9), 3, 3, hoofPaint);
        canvas.Restore();
    }

    private static void Mane(SKCanvas canvas, float t, SKColor dark)
    {
        float flow = 5 * MathF.Sin(4 * MathF.PI * t);
        float nod = 4f * MathF.Sin(4 * MathF.PI * t + 1.8f);
        using var mane = SlotArtInk.Path($"""
            M286 {24 + nod} C266 30 248 46 232 64 C222 70 214 {70 + flow} 204 {72 + flow}
            C218 {60 + flow} 226 {48 + flow} 240 {40 + flow} C254 {30 + flow} 268 {20 + nod} 286 {24 + nod} Z
            """);
        SlotArtInk.Solid(canvas, mane, dark);
        SlotArtInk.Stroke(canvas, mane, SKColors.White.Alpha(0.18f), 2);
    }

    private static void Tail(SKCanvas canvas, float t, SKColor dark)
    {
        float wave = 10 * MathF.Sin(4 * MathF.PI * t + 0.9f);
        using var tail = SlotArtInk.Path($"""
            M104 84 C82 {74 + wave * 0.5f} 56 {78 + wave} 24 {92 + wave * 1.8f}
            C36 {100 + wave * 1.4f} 30 {112 + wave * 1.6f} 18 {124 + wave * 2f}
            C50 {122 + wave} 80 {112 + wave * 0.5f} 102 106 Z
            """);
        SlotArtInk.Solid(canvas, tail, dark);
        SlotArtInk.Stroke(canvas, tail, Palette.Ink.Alpha(0.7f), 2.4f);
        using var strands = SlotArtInk.Path($"M98 92 C74 {88 + wave * 0.8f} 52 {96 + wave * 1.2f} 32 {108 + wave * 1.7f} M96 100 C76 {100 + wave * 0.7f} 56 {108 + wave} 40 {116 + wave * 1.8f}");
        SlotArtInk.Stroke(canvas, strands, SKColors.White.Alpha(0.22f), 2);
    }
}
