using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Minigames.Memory;
using Drovana.Game.Scenes;

namespace Drovana.Bench;

/// <summary>
/// A frame of the memory match while its end reveals the cards still face down, as the game runs it headless. Every
/// iteration starts from a game just won with the first three cards of one kind, a second and a little after its
/// end: the other cards are dimmed and fifteen turn over one every 0.3 s, so the reveal runs through all its frames.
/// </summary>
[MemoryDiagnoser]
public class MemoryBenchmarks
{
    private const float Frame = 1f / 60f;

    /// <summary>Four seconds of frames, inside the 4.5 s the fifteen cards take to turn.</summary>
    private const int FramesPerIteration = 240;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
        GameScenes.Register(_world.Scenes);
    }

    [IterationSetup]
    public void WinAGame()
    {
        _world.LoadSceneNow(MemoryGameScene.Name);
        _world.Step(Frame);
        _world.Step(Frame);
        var cards = _world.Find("Main Camera")!.GetComponent<Shuffle>()!.allMemoryCard;
        int kind = cards[0].cardnumber;
        foreach (var card in cards.Where(c => c.cardnumber == kind).ToArray()) card.Show();
        for (int i = 0; i < 65; i++) _world.Step(Frame);
    }

    [Benchmark]
    [InvocationCount(FramesPerIteration)]
    public void FrameWithTheRevealRunning() => _world.Step(Frame);
}
