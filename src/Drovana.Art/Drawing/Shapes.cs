using SkiaSharp;

namespace Drovana.Art;

/// <summary>Paths the painters share.</summary>
public static class Shapes
{
    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static SKPath Star(SKPoint center, float outer, float inner, int points = 5)
    {
        using var path = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(center.X + r * MathF.Cos(a), center.Y + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A four-pointed sparkle, thin and bright.</summary>
    public static SKPath Sparkle(SKPoint center, float radius) => Star(center, radius, radius * 0.22f, 4);

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        return path.Detach();
    }

    /// <summary>A crescent moon: a disc with a smaller offset disc taken away.</summary>
    public static SKPath Crescent(SKPoint center, float radius, float bite = 0.78f)
    {
        using var disc = Circle(new SKPoint(center.X, center.Y), radius);
        using var cut = Circle(new SKPoint(center.X + radius * 0.45f, center.Y - radius * 0.2f), radius * bite);
        return disc.Op(cut, SKPathOp.Difference) ?? new SKPath();
    }

    public static SKPath Circle(SKPoint center, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(center.X, center.Y, radius, SKPathDirection.Clockwise);
        return path.Detach();
    }

    /// <summary>A closed polygon through the points.</summary>
    public static SKPath Poly(SKPoint[] points)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points, true);
        return path.Detach();
    }
}
