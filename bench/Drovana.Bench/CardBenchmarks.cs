using System.Numerics;
using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;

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
        var world = new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
        var table = world.CreateObject("Table");
        var atlas = table.AddComponent<CardAtlas>();
        atlas.ShapeList = CardArt.Shapes(world.Assets);
        var stock = table.AddComponent<CardStock>();
        stock.Paper = CardPieceIds.Paper;
        stock.Back = CardPieceIds.Back;
        stock.Size = new Vector2(2, 3);
        stock.Border = new Vector2(0.2f, 0.2f);
        stock.CornerSize = 0.2f;
        stock.Smooth = 4;
        stock.DefaultMaterial = new Material("Cards/Unlit") { CullBackFaces = true, DepthWrite = false };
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
