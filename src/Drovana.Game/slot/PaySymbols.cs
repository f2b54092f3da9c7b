namespace Drovana.Game.Slot;

/// <summary>
/// What the payout evaluation reads of the symbol table: each symbol's type and its pays for runs of 2 to 5
/// (<c>Pays[id × 4 + run − 2]</c>, multiples of the bet per line).
/// </summary>
public readonly ref struct PaySymbols
{
    public readonly ReadOnlySpan<IconInfo.IconType> Types;
    public readonly ReadOnlySpan<float> Pays;

    public PaySymbols(ReadOnlySpan<IconInfo.IconType> types, ReadOnlySpan<float> pays)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pays.Length, types.Length * 4, nameof(pays));
        Types = types;
        Pays = pays;
    }

    /// <summary>Copies types and pays out of the symbol table into spans of <c>icons.Length</c> and 4 × that.</summary>
    public static void Read(IconInfo[] icons, Span<IconInfo.IconType> types, Span<float> pays)
    {
        for (int i = 0; i < icons.Length; i++)
        {
            IconInfo icon = icons[i];
            types[i] = icon.iconType;
            pays[i * 4] = icon.xTwo;
            pays[i * 4 + 1] = icon.xThree;
            pays[i * 4 + 2] = icon.xFour;
            pays[i * 4 + 3] = icon.xFive;
        }
    }
}
