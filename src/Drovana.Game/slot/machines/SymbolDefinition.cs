using Drovana.Game.Slot;

namespace Drovana.Game.Slot.Machines;

/// <summary>One symbol of a shipped machine as pure data: its art key, kind, strip frequency and pays.</summary>
public sealed record SymbolDefinition(
    string ArtKey,
    IconInfo.IconType Type,
    IconInfo.Frequency Frequency,
    float XTwo,
    float XThree,
    float XFour,
    float XFive)
{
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
