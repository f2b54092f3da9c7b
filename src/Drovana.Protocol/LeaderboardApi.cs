namespace Drovana.Protocol;

/// <summary>
/// The leaderboard service as the game and the server both speak it: the paths, the signature headers and the
/// bounds they agree on. Registration is unsigned; a submission is signed with the player's secret (see
/// <see cref="RequestSignature"/>); the board is read unsigned.
/// </summary>
public static class LeaderboardApi
{
    /// <summary>POST, no body: a new player; 201 with a <see cref="Registration"/>.</summary>
    public const string Players = "/leaderboard/players";

    /// <summary>POST, signed, a <see cref="ScoreSubmission"/>: the player's score and name; 200 once stored.</summary>
    public const string Scores = "/leaderboard/scores";

    /// <summary>GET, optionally "?player=ID": a <see cref="BoardReply"/>.</summary>
    public const string Board = "/leaderboard/board";

    public const string PlayerHeader = "X-Drovana-Player";
    public const string TimestampHeader = "X-Drovana-Timestamp";
    public const string NonceHeader = "X-Drovana-Nonce";
    public const string SignatureHeader = "X-Drovana-Signature";

    /// <summary>A refused signature (401) says why in "WWW-Authenticate: Drovana error=\"…\"", one of the four below,
    /// and gives the server's clock (Unix seconds) in <see cref="ServerTimeHeader"/>, so that a client whose clock is
    /// off can sign by the server's.</summary>
    public const string AuthScheme = "Drovana";
    public const string NotSigned = "not_signed";
    public const string StaleTimestamp = "stale_timestamp";
    public const string UnknownPlayer = "unknown_player";
    public const string BadSignature = "bad_signature";
    public const string ServerTimeHeader = "X-Drovana-Server-Time";

    /// <summary>How many of the best the board lists, and how many players above and below the player's own.</summary>
    public const int TopCount = 50;
    public const int Neighbours = 2;

    /// <summary>The highest score: the balance as the game hands it over is a 32-bit whole number, never negative.</summary>
    public const long MaxScore = int.MaxValue;

    /// <summary>How far a signed request's timestamp may be from the server's clock, either way.</summary>
    public static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(5);
}
