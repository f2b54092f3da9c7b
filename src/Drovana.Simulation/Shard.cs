using System.Globalization;

namespace Drovana.Simulation;

/// <summary>Shard <see cref="Index"/> (from 0) of <see cref="Count"/> of a run; the whole run is shard 0 of 1.</summary>
public readonly record struct Shard(int Index, int Count)
{
    public static readonly Shard Whole = new(0, 1);

    public bool IsWhole => Count == 1;

    /// <summary>This part's streams of a run of <paramref name="streams"/>: a contiguous range, the parts' ranges
    /// covering all streams once.</summary>
    public (int First, int Count) Streams(int streams)
    {
        int first = (int)((long)Index * streams / Count);
        int end = (int)((long)(Index + 1) * streams / Count);
        return (first, end - first);
    }

    /// <summary>Reads "K/N" with 0 ≤ K &lt; N.</summary>
    public static bool TryParse(string text, out Shard shard)
    {
        shard = Whole;
        string[] parts = text.Split('/');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int index) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) ||
            count < 1 || index >= count)
            return false;
        shard = new Shard(index, count);
        return true;
    }

    public override string ToString() => $"{Index}/{Count}";
}
