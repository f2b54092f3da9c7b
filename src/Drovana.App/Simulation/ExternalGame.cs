using Drovana.Engine;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.App.Simulation;

/// <summary>A bonus game played in its own scene, counted at its expected prize in coins (independent of the bet).</summary>
public sealed record ExternalGame(string Name, double ExpectedPrize, string Assumption)
{
    /// <summary>The external games by rotation position 2 to 5.</summary>
    public static readonly IReadOnlyList<ExternalGame> Rotation =
    [
        new("fortune wheel", ShippedWheel.ExpectedCoinPrize(),
            "one turn of the shipped FortuneWheelSetup: the slice is uniform over the whole-number spin, so the prize " +
            "is the mean of its 16 coin prizes; a paid turn's price is wheel coins, and its prize replaces it in the " +
            "hand-off"),
        new("memory match", 1000,
            "cards are turned blind, so by symmetry every kind is equally likely to complete its triple first; the " +
            "prize is the mean kind value, assumed 1000 coins (scene data, not yet shipped)"),
        new("dice roll", 7000, "two fair dice pay 1000 per pip: 1000 × 7 on average"),
        new("horse race", 1000 * (10 + 5 + 2 + 1 + 1 + 1) / 6.0,
            "stake 1000, the player's horse finishes in each of the six places with equal chance: 10, 5, 2, 1, 1, 1 " +
            "times the stake"),
    ];

    /// <summary>The wheel's setup as the game ships it.</summary>
    private static SpinWheelSetup ShippedWheel => SpinWheelSetup.Load(ResourceFolder.Shipped, new Log());
}
