using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>
/// A deck of card definitions: <see cref="m_itemList"/> says what it holds, <see cref="m_cards"/> what is still in
/// it (the end of the list is the top). The game calls <see cref="Initialize"/> once, then per visit
/// <see cref="Reset"/>, <see cref="Shuffle"/> and one <see cref="Pop"/> per dealt card.
/// </summary>
public class CardDeck : Component
{
    /// <summary>One card of the contents and how many copies the deck holds.</summary>
    public sealed class DeckItem
    {
        public DeckItem(CardDef card) => Card = card;

        public int Count = 1;

        public CardDef Card;
    }

    /// <summary>The contents, filled by the concrete deck's <see cref="Initialize"/>.</summary>
    protected internal DeckItem[] m_itemList = Array.Empty<DeckItem>();

    /// <summary>The cards still in the deck; the last is the top.</summary>
    protected internal readonly List<CardDef> m_cards = new();

    /// <summary>Builds the contents; the base deck has none.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Refills the deck from its contents, in item order.</summary>
    public void Reset()
    {
        m_cards.Clear();
        foreach (var item in m_itemList)
            for (int i = 0; i < item.Count; i++) m_cards.Add(item.Card);
    }

    /// <summary>
    /// Swaps every position with a position drawn from the whole deck (not a Fisher-Yates shuffle: its slight bias is
    /// the game's), with the engine's shared generator, so a seeded run deals the same cards.
    /// </summary>
    public void Shuffle()
    {
        int n = m_cards.Count;
        for (int i = 0; i < n; i++)
        {
            int j = Random.Range(0, n);
            if (j != i) (m_cards[i], m_cards[j]) = (m_cards[j], m_cards[i]);
        }
    }

    /// <summary>Takes the top card; nothing when the deck is empty.</summary>
    public CardDef? Pop()
    {
        if (m_cards.Count == 0) return null;
        var top = m_cards[^1];
        m_cards.RemoveAt(m_cards.Count - 1);
        return top;
    }
}
