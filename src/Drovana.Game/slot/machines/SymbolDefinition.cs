using Drovana.Game.Slot;

namespace Drovana.Game.Slot.Machines;

/// <summary>One symbol of a machine as pure data: its art key, role, strip frequency and pays.</summary>
public sealed record SymbolDefinition(
    string ArtKey,
    SymbolRole Role,
    IconInfo.Frequency Frequency,
    float XTwo,
    float XThree,
    float XFour,
    float XFive)
{
    /// <summary>How the payout evaluation reads the symbol.</summary>
    public IconInfo.IconType Type => Role switch
    {
        SymbolRole.Wild => IconInfo.IconType.Wild,
        SymbolRole.Scatter => IconInfo.IconType.Scatter,
        SymbolRole.Bonus => IconInfo.IconType.Bonus,
        SymbolRole.Coin => IconInfo.IconType.Coin,
        _ => IconInfo.IconType.Normal,
    };

    /// <summary>A symbol table entry without sprites; the scene builder adds them by <see cref="ArtKey"/>.</summary>
    public IconInfo ToIconInfo() => new()
    {
        iconType = Type,
        frequency = Frequency,
        xTwo = XTwo,
        xThree = XThree,
        xFour = XFour,
        xFive = XFive,
    };
}
