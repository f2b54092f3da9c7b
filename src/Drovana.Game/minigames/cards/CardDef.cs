using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>What one card shows: its rank index, its suit, and its pip pattern or picture.</summary>
public sealed class CardDef
{
    public CardDef(CardAtlas? atlas, CardStock? stock, string text, string symbol, int pattern)
    {
        Atlas = atlas;
        Stock = stock;
        Text = text;
        Symbol = symbol;
        Pattern = pattern;
    }

    /// <summary>Where its shapes are looked up.</summary>
    public CardAtlas? Atlas;

    /// <summary>The stock it is printed on.</summary>
    public CardStock? Stock;

    /// <summary>Shape id of the rank index printed in the corners ("A", "2" ... "10", "J", "Q", "K").</summary>
    public string Text;

    /// <summary>The suit: shape id of the pip, and the suit name the game compares ("Heart", "Spade", "Diamond",
    /// "Club").</summary>
    public string Symbol;

    /// <summary>Pip pattern: 1 (ace) to 10; 0 for none (picture cards).</summary>
    public int Pattern;

    /// <summary>Shape id of a picture drawn in place of pips.</summary>
    public string? Image;

    /// <summary>The picture fills the whole inner face instead of being drawn twice, head to head.</summary>
    public bool FullImage;

    /// <summary>Hearts and diamonds are red; every other suit is black.</summary>
    public bool IsRed => Symbol is CardPieceIds.Heart or CardPieceIds.Diamond;

    public override string ToString() => Text + " of " + Symbol;
}
