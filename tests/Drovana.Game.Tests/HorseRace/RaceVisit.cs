using Drovana.Engine;
using Drovana.Game.Minigames.HorseRace;
using RaceGame = Drovana.Game.Minigames.HorseRace.Game;

namespace Drovana.Game.Tests.HorseRace;

/// <summary>The race scene loaded on its own in a game world of a given seed, at the game's 60 frames a second.</summary>
internal sealed class RaceVisit : IDisposable
{
    public static readonly Key[] ChoiceKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6];

    public RaceVisit(ulong seed)
    {
        Seed = seed;
        Game = new GameWorld(seed);
        Game.Host.LoadScene("HorseRaceGame");
        Race = Game.World.FindComponent<RaceGame>()!;
        Horses = Race.HorsesInfo.Select(h => h.HorseScripts).ToArray();
    }

    public ulong Seed { get; }
    public GameWorld Game { get; }
    public HeadlessHost Host => Game.Host;
    public RaceGame Race { get; }

    /// <summary>The horses in the order of the choice buttons (the controller sorts its own list by place).</summary>
    public Horse[] Horses { get; }

    /// <summary>The places the race kernel gives each horse, in button order, for this visit's seed when the player
    /// chooses on the first frame.</summary>
    public int[] KernelPlaces()
    {
        var places = new int[RaceCourse.Meadow.Runners];
        new RaceKernel(RaceCourse.Meadow).Run(new SharedRandom(Seed), RaceOdds.FrameTime, places);
        return places;
    }

    /// <summary>Presses the key of horse <paramref name="index"/> (0 to 5) on the scene's first frame.</summary>
    public void Choose(int index) => Host.PressKey(ChoiceKeys[index]);

    public int Placed => Horses.Count(h => h.Place != Horse.NoPlace);

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of game time.</summary>
    public void StepUntil(Func<bool> done, float seconds = 60)
    {
        for (float t = 0; !done(); t += Host.FrameTime)
        {
            Assert.True(t < seconds, $"nothing happened for {seconds} s");
            Host.Step();
        }
    }

    public void Dispose() => Game.Dispose();
}
