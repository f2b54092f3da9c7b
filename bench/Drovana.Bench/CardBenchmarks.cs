using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;
using Drovana.Game.Scenes;

namespace Drovana.Bench;

/// <summary>Building one card's mesh from its definition, as the dealer does for every card it deals: the ten has the
/// most pieces on one texture, the king a picture on a second one.</summary>
[MemoryDiagnoser]
public class CardBenchmarks
{
    private Card _card = null!;
    private CardDef _ten = null!;
    private CardDef _king = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The card scene's own atlas and stock, as its dealer uses them.
        var world = new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
        GameScenes.Register(world.Scenes);
        world.LoadSceneNow(BlackjackScene.Name);
        var atlas = world.FindComponent<CardAtlas>()!;
        var stock = world.FindComponent<CardStock>()!;
        _ten = new CardDef(atlas, stock, "10", "Spade", 10);
        _king = new CardDef(atlas, stock, "K", "Heart", 0) { Image = "H-King" };
        _card = world.CreateObject("Card").AddComponent<Card>();
        _card.Definition = _ten;
        _card.Rebuild();
    }

    [Benchmark]
    public void BuildTen()
    {
        _card.Definition = _ten;
        _card.Rebuild();
    }

    [Benchmark]
    public void BuildKing()
    {
        _card.Definition = _king;
        _card.Rebuild();
    }
}
