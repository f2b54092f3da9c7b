namespace Drovana.App.Simulation;

/// <summary>A bonus game played in its own scene, counted at its expected prize in coins (independent of the bet).</summary>
public sealed record ExternalGame(string Name, double ExpectedPrize, string Assumption)
{
    /// <summary>The external games by rotation position 2 to 5.</summary>
    public static readonly IReadOnlyList<ExternalGame> Rotation =
    [
        new("fortune wheel", 1000,
            "one free turn; the wheel's 16 slices are equally likely and its prize table (scene data, not yet " +
            "shipped) is assumed to average 1000 coins; paid turns are not taken"),
        new("memory match", 1000,
            "cards are turned blind, so by symmetry every kind is equally likely to complete its triple first; the " +
            "prize is the mean kind value, assumed 1000 coins (scene data, not yet shipped)"),
        new("dice roll", DiceSurvey.MeasuredPrize,
            "1000 per pip on the two dice, whose totals are measured from 10,000 seeded throws of the physics roller " +
            "(2 to 12: " + string.Join(", ", DiceSurvey.MeasuredTotals.Skip(2)) + "); fair dice would average 7000"),
        new("horse race", 1000 * (10 + 5 + 2 + 1 + 1 + 1) / 6.0,
            "stake 1000, the player's horse finishes in each of the six places with equal chance: 10, 5, 2, 1, 1, 1 " +
            "times the stake"),
    ];
}
