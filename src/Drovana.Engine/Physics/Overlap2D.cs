/*
 * Decides whether two colliders overlap, as the exact check Physics2D.Step makes after its
 * bounding-box test. Test picks a routine by shape and reads the world shapes, so
 * RefreshWorldShape must have run on both colliders this step. Polygon pairs are searched for a
 * separating axis; a circle meets a polygon by centre containment or edge distance.
 */
using System.Numerics;

namespace Drovana.Engine;

/// <summary>Overlap tests of world shapes: convex polygons and circles. Shapes that only touch do not overlap.</summary>
internal static class Overlap2D
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.CircleRadius + b.CircleRadius;
            return Vector2.DistanceSquared(a.CircleCenter, b.CircleCenter) < r * r;
        }
        if (a.IsCircle) return CirclePolygon(a.CircleCenter, a.CircleRadius, b.Vertices);
        if (b.IsCircle) return CirclePolygon(b.CircleCenter, b.CircleRadius, a.Vertices);
        return PolygonPolygon(a.Vertices, b.Vertices);
    }

    private static bool PolygonPolygon(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // Fewer than three vertices enclose no area, so such a polygon overlaps nothing.
        if (a.Length < 3 || b.Length < 3) return false;
        return !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);
    }

    /// <summary>
    /// Projects both shapes onto each edge's normal; a gap on one axis proves them apart. The
    /// normal needs no unit length, since it scales both intervals alike. Unit squares at x 0..1
    /// and 1..2 give -1..0 and -2..-1 on axis (-1, 0): separated.
    /// </summary>
    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
    {
        for (int i = 0; i < edges.Length; i++)
        {
            var e = edges[(i + 1) % edges.Length] - edges[i];
            var axis = new Vector2(-e.Y, e.X);
            Project(edges, axis, out float minA, out float maxA);
            Project(other, axis, out float minB, out float maxB);
            if (maxA <= minB || maxB <= minA) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in points)
        {
            float d = Vector2.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }

    private static bool CirclePolygon(Vector2 center, float radius, ReadOnlySpan<Vector2> polygon)
    {
        if (polygon.Length < 3) return false;
        // A small circle deep inside reaches no edge, so the distance loop alone would miss it.
        if (Inside(center, polygon)) return true;
        float r2 = radius * radius;
        for (int i = 0; i < polygon.Length; i++)
            if (DistanceSquaredToSegment(center, polygon[i], polygon[(i + 1) % polygon.Length]) < r2) return true;
        return false;
    }

    private static bool Inside(Vector2 p, ReadOnlySpan<Vector2> convex)
    {
        int sign = 0;
        for (int i = 0; i < convex.Length; i++)
        {
            var a = convex[i];
            var b = convex[(i + 1) % convex.Length];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            int s = cross > 0 ? 1 : cross < 0 ? -1 : 0;
            // On an edge's line; the caller's distance test then decides.
            if (s == 0) return false;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (4,0), p = (6,0) gives
        // 24/16, cut to 1, so the result is 4. A zero-length segment would divide by zero.
        float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
