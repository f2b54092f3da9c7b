namespace Drovana.Game.Slot.Machines;

/// <summary>The window row (0 top to 3 bottom) a payline passes through on each of the five reels.</summary>
public readonly record struct PaylineRows(int Reel0, int Reel1, int Reel2, int Reel3, int Reel4)
{
    public int this[int reel] => reel switch
    {
        0 => Reel0,
        1 => Reel1,
        2 => Reel2,
        3 => Reel3,
        4 => Reel4,
        _ => throw new ArgumentOutOfRangeException(nameof(reel)),
    };

    /// <summary>Window cell index on the reel: reel × 4 + row.</summary>
    public int Cell(int reel) => reel * 4 + this[reel];
}
