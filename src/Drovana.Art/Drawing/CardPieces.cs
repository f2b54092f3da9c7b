namespace Drovana.Art;

/// <summary>
/// The ids of the card pieces the card painter paints, as the game declares them for the regions of its card sheets:
/// the paper, the back, the four suits, the thirteen rank glyphs and the court pictures (a suit's prefix followed by
/// "Jack", "Queen" or "King", such as "H-King").
/// </summary>
public static class CardPieces
{
    public const string Paper = "Paper";
    public const string Back = "Back";

    public const string Heart = "Heart";
    public const string Spade = "Spade";
    public const string Diamond = "Diamond";
    public const string Club = "Club";

    public const string Jack = "Jack";
    public const string Queen = "Queen";
    public const string King = "King";

    public static readonly string[] Suits = { Heart, Spade, Diamond, Club };

    /// <summary>The court pictures' prefix of each suit, in the order of <see cref="Suits"/>.</summary>
    public static readonly string[] SuitPrefixes = { "H-", "S-", "D-", "C-" };

    public static readonly string[] Ranks = { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" };
}
