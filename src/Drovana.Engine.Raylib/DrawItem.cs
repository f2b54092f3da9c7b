namespace Drovana.Engine.Raylib;

/// <summary>One renderer to draw in a camera pass, with its sort keys.</summary>
internal readonly record struct DrawItem(Renderer Renderer, int SortingOrder, float Depth, int Sequence);

/// <summary>Sorting order ascending, then depth descending (far first), then creation order.</summary>
internal static class DrawOrder
{
    /// <summary>Cached so that sorting allocates no delegate.</summary>
    public static readonly Comparison<DrawItem> Comparison = Compare;

    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
