/*
 * Checks how the card deck fills, deals and shuffles, on a headless card table that each test
 * builds for itself. Initialize lists the cards as items, Reset lays them out in m_cards in item
 * order, and Pop takes them from the end of that list, so the tests call them in that order. Cards
 * of one table are compared directly, cards of different tables by their text and symbol.
 */
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Tests.Cards;

public class DeckTests
{
    private static string Name(CardDef c) => c.Text + " " + c.Symbol;

    [Fact]
    public void The_standard_deck_builds_52_distinct_cards_suit_by_suit_and_stays_empty_until_reset()
    {
        var table = new CardTable();

        table.Deck.Initialize();

        var items = table.Deck.m_itemList;
        Assert.Equal(52, items.Length);
        Assert.All(items, i => Assert.Equal(1, i.Count));
        Assert.Equal(52, items.Select(i => Name(i.Card)).Distinct().Count());
        // Distinct gives the suits in the order they first appear, so this also pins hearts as the
        // first suit, which the next step takes as the first 13 items.
        Assert.Equal(new[] { "Heart", "Spade", "Diamond", "Club" }, items.Select(i => i.Card.Symbol).Distinct());
        var hearts = items.Take(13).Select(i => i.Card).ToArray();
        Assert.Equal(new[] { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" }, hearts.Select(c => c.Text));
        // A number card's pattern is its number and the ace's is 1; jack, queen and king have
        // pattern 0 and name an image instead.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0, 0, 0 }, hearts.Select(c => c.Pattern));
        Assert.Equal(new string?[] { "H-Jack", "H-Queen", "H-King" }, hearts.Skip(10).Select(c => c.Image));
        Assert.Equal("C-King", items[^1].Card.Image);
        Assert.All(items, i => Assert.False(i.Card.FullImage));
        Assert.All(items, i => Assert.Same(table.Atlas, i.Card.Atlas));
        Assert.All(items, i => Assert.Same(table.Stock, i.Card.Stock));
        Assert.Null(items[0].Card.Image);
        // Initialize fills the item list only; there is nothing to deal before Reset.
        Assert.Empty(table.Deck.m_cards);
        Assert.Contains("Atlas = Table", table.Log.Lines);
    }

    [Fact]
    public void A_reset_deck_pops_from_the_king_of_clubs_down_and_then_gives_nothing()
    {
        var table = new CardTable();
        table.Deck.Initialize();
        table.Deck.Reset();

        var popped = Enumerable.Range(0, 52).Select(_ => table.Deck.Pop()).ToArray();

        Assert.Equal("K Club", Name(popped[0]!));
        Assert.Equal("A Heart", Name(popped[^1]!));
        Assert.Equal(table.Deck.m_itemList.Select(i => i.Card).Reverse(), popped);
        // An empty deck answers null instead of throwing, on a repeated try too.
        Assert.Null(table.Deck.Pop());
        Assert.Null(table.Deck.Pop());
    }

    [Fact]
    public void Reset_refills_the_whole_deck_in_item_order_with_every_copy()
    {
        var table = new CardTable();
        var ace = table.Def("A", "Spade", 1);
        var two = table.Def("2", "Heart", 2);
        var deck = table.Deck;
        // Three aces, no copy of the first two, and one copy of the last, whose Count is left at
        // its default.
        deck.m_itemList = new[] { new CardDeck.DeckItem(ace) { Count = 3 }, new CardDeck.DeckItem(two) { Count = 0 }, new CardDeck.DeckItem(two) };
        deck.Reset();
        // A card is drawn first so that the second Reset meets a part-used deck: if it added to
        // the 3 cards left instead of replacing them, there would be 7, not 4.
        deck.Pop();

        deck.Reset();

        Assert.Equal(new[] { ace, ace, ace, two }, deck.m_cards);
    }

    [Fact]
    public void A_seeded_shuffle_deals_the_same_deck_again_and_another_seed_another()
    {
        // Every call builds a new table, so equal results can come only from the world's seed.
        // Names are returned because each table has its own card definitions.
        string[] Shuffled(ulong seed)
        {
            var table = new CardTable(seed);
            table.Deck.Initialize();
            table.Deck.Reset();
            table.Deck.Shuffle();
            return table.Deck.m_cards.Select(Name).ToArray();
        }

        var first = Shuffled(42);

        Assert.Equal(first, Shuffled(42));
        Assert.NotEqual(first, Shuffled(43));
        var table = new CardTable();
        table.Deck.Initialize();
        var inOrder = table.Deck.m_itemList.Select(i => Name(i.Card)).ToArray();
        Assert.NotEqual(inOrder, first);
        // Sorted, both lists must match: a shuffle may move cards but not lose or double one.
        Assert.Equal(inOrder.Order(), first.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffling_an_empty_or_one_card_deck_leaves_it_as_it_was(int cards)
    {
        var table = new CardTable();
        var ace = table.Def("A", "Spade", 1);
        table.Deck.m_itemList = Enumerable.Range(0, cards).Select(_ => new CardDeck.DeckItem(ace)).ToArray();
        table.Deck.Reset();

        table.Deck.Shuffle();

        Assert.Equal(Enumerable.Repeat(ace, cards), table.Deck.m_cards);
    }
}
