namespace Drovana.Engine.Raylib;

/// <summary>Colour conversions for drawing with premultiplied alpha, the blend mode every pass of the renderer uses.</summary>
internal static class Convert
{
    /// <summary>The colour with its channels multiplied by alpha, as 0-255 bytes.</summary>
    public static Raylib_cs.Color Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    public static Raylib_cs.Color Straight(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
