namespace Drovana.Engine;

/// <summary>
/// The ids of the pieces on the card sheets: the names the atlas finds their shapes by and the card painter paints
/// them by, as keys such as "symbol/7" name whole sprites. A court picture's id is its suit's prefix followed by the
/// court's name, such as "H-King". The game declares the sheets and the art paints them by these ids, so they live
/// here, where the art needs nothing beyond the engine.
/// </summary>
public static class CardPieceIds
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

    /// <summary>The rank glyphs, which are also the cards' rank indexes.</summary>
    public static readonly string[] Ranks = { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" };

    public static readonly string[] Courts = { Jack, Queen, King };

    /// <summary>The id of a suit's court picture, such as "H-King" for (<see cref="Heart"/>, <see cref="King"/>).</summary>
    public static string Court(string suit, string court) => SuitPrefixes[Array.IndexOf(Suits, suit)] + court;
}
