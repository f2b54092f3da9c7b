namespace Drovana.Game.Slot;

/// <summary>The window row a payline takes on each reel.</summary>
public sealed class LineNumbersInfo
{
    // The row type keeps its established lower-case name.
#pragma warning disable CS8981
    public enum slot
#pragma warning restore CS8981
    {
        Top = 0,
        MiddleTop = 1,
        MiddleBottom = 2,
        Bottom = 3,
    }

    public slot firstReel;
    public slot secondReel;
    public slot thirdReel;
    public slot forthReel;
    public slot fifthReel;

    /// <summary>The row on reel 0 to 4.</summary>
    public slot this[int reel] => reel switch
    {
        0 => firstReel,
        1 => secondReel,
        2 => thirdReel,
        3 => forthReel,
        4 => fifthReel,
        _ => throw new ArgumentOutOfRangeException(nameof(reel)),
    };
}
