using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Dice;

namespace Drovana.Game.Tests.Dice;

/// <summary>The dice scene opened on its own in the headless host (480 x 800 pixels), past its first frame, with a
/// dice roller of the test's choice.</summary>
internal sealed class DiceVisit : IDisposable
{
    public DiceVisit(IDiceRoller roller)
    {
        Game = new GameWorld(services: s => s with { Dice = roller });
        Roller = roller;
        Game.Host.LoadScene("demoDice");
        Game.Host.Step();
    }

    public GameWorld Game { get; }
    public IDiceRoller Roller { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public AppDemo Dice => World.FindComponent<AppDemo>()!;

    /// <summary>A tap at a point given in pixels from the screen's top left, as the controller measures it.</summary>
    public void TapFromTop(float x, float y) => Host.Tap(new Vector2(x, World.Screen.Height - y));

    public void TapTable() => TapFromTop(World.Screen.Width / 2f, World.Screen.Height / 2f);

    /// <summary>Steps until the dice rest (at most a simulated minute); the frames it took.</summary>
    public int StepUntilRested()
    {
        int frames = 0;
        while (Dice.Rolling && frames < 3600)
        {
            Host.Step();
            frames++;
        }
        Assert.False(Dice.Rolling, "the dice did not rest within a minute");
        return frames;
    }

    public int Throws => Game.Log.Lines.Count(l => l.EndsWith("dice thrown", StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
