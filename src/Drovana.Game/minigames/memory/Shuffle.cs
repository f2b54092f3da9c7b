using System.Collections;
using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Memory;

/// <summary>
/// The dealer: on its first frame it puts three cards of every kind into the deck, shuffles it and lays it out in
/// three columns, centred by the number of rows; at the end of the game it dims all but the winning triple and turns
/// the rest face up one by one.
/// </summary>
public sealed class Shuffle : Component
{
    /// <summary>One entry of the deck: the kind, its face picture and its coin value.</summary>
    public sealed record Card(int number, Sprite texture, int cardValue);

    public const int CopiesPerKind = 3;
    private const int Columns = 3;
    private const float Gap = 0.17f;

    /// <summary>The colour of a card face that is not part of the winning triple, once the game is over.</summary>
    public static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 0.5f);

    public const float RevealDelay = 1f;
    public const float RevealStep = 0.3f;

    // Waits carry only their length, so the reveal reuses them instead of making one per card.
    private static readonly Wait BeforeReveal = Wait.Seconds(RevealDelay);
    private static readonly Wait BetweenCards = Wait.Seconds(RevealStep);

    public Prefab? memorycard;
    public Sprite[] cards = [];
    public int[] value = [];
    public List<Card> cardslist = new();
    public List<MemoryCard> allMemoryCard = new();

    protected override void Start()
    {
        for (int i = 0; i < cards.Length; i++)
            for (int copy = 0; copy < CopiesPerKind; copy++)
                cardslist.Add(new Card(i, cards[i], value[i]));
        if (cards.Length > 0) ShuffleCards();
    }

    /// <summary>A uniform random order: entries drawn one at a time out of the deck at a uniform index.</summary>
    public void ShuffleCards()
    {
        var shuffled = new List<Card>(cardslist.Count);
        while (cardslist.Count > 0)
        {
            int i = Random.Range(0, cardslist.Count);
            shuffled.Add(cardslist[i]);
            cardslist.RemoveAt(i);
        }
        cardslist = shuffled;
        SpawnCards();
    }

    /// <summary>Deals the deck in order into rows of three, 1.17 units apart along x and z.</summary>
    public void SpawnCards()
    {
        if (memorycard is null) return;
        int count = cardslist.Count;
        int rows = count / Columns + (count % Columns == 0 ? 0 : 1);
        for (int k = 0; k < count; k++)
        {
            var at = CardPosition(k, rows);
            // The template lies flat as it is built, so the cards keep its rotation.
            var o = Instantiate(memorycard, at, Quaternion.Identity);
            var card = o.GetComponentInChildren<MemoryCard>()!;
            var entry = cardslist[k];
            card.SetMemorycard(entry.texture, entry.number, entry.cardValue);
            allMemoryCard.Add(card);
        }
    }

    /// <summary>Where the card dealt <paramref name="k"/>-th lies in a grid of <paramref name="rows"/> rows.</summary>
    public static Vector3 CardPosition(int k, int rows)
    {
        int c = k % Columns, r = k / Columns;
        float x = c + c * Gap - 1.5f + Gap + 0.15f;
        float z = r + r * Gap - rows * 0.5f + Gap - 0.2f;
        return new Vector3(x, 0, z);
    }

    /// <summary>A second after the end: everything but the winning triple dims, then the cards still face down turn
    /// up in deal order, one every 0.3 s.</summary>
    public IEnumerator ShowAllMemoryCard()
    {
        yield return BeforeReveal;
        foreach (var card in allMemoryCard)
        {
            if (card.winner) card.Light();
            else card.Face!.Color = Dimmed;
        }
        foreach (var card in allMemoryCard)
        {
            if (card.selected) continue;
            card.Flip();
            yield return BetweenCards;
        }
    }
}
