namespace Drovana.Game.Slot;

/// <summary>A machine's window: <see cref="Reels"/> side by side, <see cref="Rows"/> on each from the top; cell
/// index reel × rows + row.</summary>
public readonly record struct GridLayout(int Reels, int Rows)
{
    public int Cells => Reels * Rows;

    public int Cell(int reel, int row) => reel * Rows + row;
}
