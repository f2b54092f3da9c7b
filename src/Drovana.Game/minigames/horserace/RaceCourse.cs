namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// Where the race is run, in world units along x: the horses' gate, the start and finish lines, the track pieces
/// (their total width is where the horses stop), the horses' body radius and their count. The race scene is built
/// from it and the measurement of the odds runs on it.
/// </summary>
public sealed record RaceCourse(float Gate, float StartLine, float FinishLine, int PieceCount, float PieceWidth, float BodyRadius, int Runners)
{
    /// <summary>The moonlit meadow of the shipped scene: 50 units between the lines, about 17 s of running, and the
    /// track running on past the finish beyond the camera's last view.</summary>
    public static readonly RaceCourse Meadow = new(Gate: 0.9f, StartLine: 2.2f, FinishLine: 52.2f, PieceCount: 6, PieceWidth: 10.24f,
        BodyRadius: 0.9f, Runners: 6);

    public float TrackEnd => PieceCount * PieceWidth;
}
