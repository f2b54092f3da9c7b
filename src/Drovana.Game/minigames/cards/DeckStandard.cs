using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>The standard 52-card deck: four suits of thirteen, the court cards as pictures.</summary>
public sealed class DeckStandard : CardDeck
{
    private static readonly string[] Suits = { CardPieceIds.Heart, CardPieceIds.Spade, CardPieceIds.Diamond, CardPieceIds.Club };

    private static readonly (string Text, string Picture)[] Courts =
    {
        ("J", CardPieceIds.Jack), ("Q", CardPieceIds.Queen), ("K", CardPieceIds.King),
    };

    public CardAtlas? Atlas;

    public CardStock? Stock;

    /// <summary>Builds the 52 definitions, suit by suit (hearts, spades, diamonds, clubs), ace to king, one of
    /// each; the deck stays empty until the first <see cref="CardDeck.Reset"/>.</summary>
    public override void Initialize()
    {
        Log.Info("Atlas = " + Atlas?.SceneObject.Name);
        var items = new DeckItem[Suits.Length * 13];
        int n = 0;
        foreach (var suit in Suits)
        {
            items[n++] = new DeckItem(new CardDef(Atlas, Stock, "A", suit, 1));
            for (int rank = 2; rank <= 10; rank++)
                items[n++] = new DeckItem(new CardDef(Atlas, Stock, rank.ToString(CultureInfo.InvariantCulture), suit, rank));
            foreach (var (text, picture) in Courts)
                items[n++] = new DeckItem(new CardDef(Atlas, Stock, text, suit, 0) { Image = CardPieceIds.Court(suit, picture) });
        }
        m_itemList = items;
    }
}
