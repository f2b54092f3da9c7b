namespace Drovana.Game.Slot;

/// <summary>
/// The strips of one build laid end to end in a flat span, one per reel of <see cref="Grid"/>: reel r has
/// <c>iconsPerReel + r × iconsPerReelDifference</c> cells, cell 0 at the bottom.
/// </summary>
public readonly record struct StripLayout(GridLayout Grid, int IconsPerReel, int IconsPerReelDifference)
{
    public int Length(int reel) => IconsPerReel + reel * IconsPerReelDifference;

    /// <summary>Index of the reel's cell 0 in the flat span.</summary>
    public int Offset(int reel) => reel * IconsPerReel + reel * (reel - 1) / 2 * IconsPerReelDifference;

    public int TotalCells => Offset(Grid.Reels);
}
