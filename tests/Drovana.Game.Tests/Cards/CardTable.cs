using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Tests.Cards;

/// <summary>
/// A card table in the headless host: the atlas of the card sheets (declared in the world's assets), a 2 x 3 stock
/// with a 0.2 border and the standard deck, built but not yet filled, on an object named "Table".
/// </summary>
internal sealed class CardTable
{
    public CardTable(ulong seed = 7)
    {
        World = new World(new SettingsStore(), HeadlessServices.Create(), new Log(), seed);
        Host = new HeadlessHost(World);
        World.Build(() =>
        {
            var table = World.CreateObject("Table");
            Atlas = table.AddComponent<CardAtlas>();
            Atlas.ShapeList = CardArt.Shapes(World.Assets);
            Stock = table.AddComponent<CardStock>();
            Stock.Paper = CardPieceIds.Paper;
            Stock.Back = CardPieceIds.Back;
            Stock.Size = new Vector2(2, 3);
            Stock.Border = new Vector2(0.2f, 0.2f);
            Stock.CornerSize = 0.2f;
            Stock.DefaultMaterial = new Material("Cards/Unlit") { CullBackFaces = true, DepthWrite = false };
            Deck = World.CreateObject("Deck", table.Transform).AddComponent<DeckStandard>();
            Deck.Atlas = Atlas;
            Deck.Stock = Stock;
        });
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Log Log => World.Log;
    public CardAtlas Atlas { get; private set; } = null!;
    public CardStock Stock { get; private set; } = null!;
    public DeckStandard Deck { get; private set; } = null!;

    /// <summary>A definition printed on this table's atlas and stock.</summary>
    public CardDef Def(string text, string symbol, int pattern) => new(Atlas, Stock, text, symbol, pattern);

    /// <summary>The standard deck's definition of a card.</summary>
    public CardDef Standard(string text, string symbol)
    {
        if (Deck.m_itemList.Length == 0) Deck.Initialize();
        return Deck.m_itemList.Select(i => i.Card).Single(c => c.Text == text && c.Symbol == symbol);
    }

    /// <summary>A card object under the deck showing <paramref name="def"/>, built at once as the dealer builds it.</summary>
    public Card Build(CardDef? def)
    {
        var card = World.CreateObject("Card", Deck.Transform).AddComponent<Card>();
        card.Definition = def;
        card.TryBuild();
        return card;
    }
}
