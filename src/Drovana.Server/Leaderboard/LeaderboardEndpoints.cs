using System.Text.Json;
using Drovana.Protocol;
using Drovana.Server.Storage;

namespace Drovana.Server.Leaderboard;

/// <summary>
/// Registration, signed score submissions and the board. Every refusal has its own status and a short text, and
/// stores nothing: 400 malformed, 401 not or badly signed, 409 a nonce used before, 413 too large a body, 422 a
/// score the game cannot hold, 429 too soon after the player's last submission (or the address's rate limit).
/// </summary>
public static class LeaderboardEndpoints
{
    public const string RegistrationLimit = "registration";

    public static void Map(WebApplication app, LeaderboardOptions options)
    {
        app.MapPost(LeaderboardApi.Players, async (HttpRequest request, ILeaderboardStore store, TimeProvider clock, CancellationToken token) =>
        {
            if (request.ContentLength is not (null or 0) || request.Headers.TransferEncoding.Count > 0)
                return SignedRequest.Refuse(StatusCodes.Status400BadRequest, "a registration has no body");
            var registration = new Registration(PlayerIds.NewId(), PlayerIds.NewSecret());
            await store.Register(registration.PlayerId, registration.Secret, clock.GetUtcNow().ToUnixTimeMilliseconds(), token);
            return Results.Json(registration, statusCode: StatusCodes.Status201Created);
        }).RequireRateLimiting(RegistrationLimit);

        app.MapPost(LeaderboardApi.Scores, async (HttpContext context, ILeaderboardStore store, TimeProvider clock) =>
        {
            var (request, refusal) = await SignedRequest.Read(context, store, clock);
            if (request is null) return refusal!;
            if (Parse(request.Body) is not { } submission)
                return SignedRequest.Refuse(StatusCodes.Status400BadRequest, "the body is not a JSON object with a text \"name\" and a number \"score\"");
            if (LeaderboardName.Valid(submission.Name) is not { } name)
                return SignedRequest.Refuse(StatusCodes.Status400BadRequest,
                    $"a name is 1 to {LeaderboardName.MaxLength} characters without control or invisible characters");
            if (submission.Score is not { } score)
                return SignedRequest.Refuse(StatusCodes.Status422UnprocessableEntity, $"a score is a whole number from 0 to {LeaderboardApi.MaxScore}");
            var outcome = await store.Submit(request.PlayerId, request.Nonce, name, score, clock.GetUtcNow().ToUnixTimeMilliseconds(),
                options.MinSubmitIntervalMs, context.RequestAborted);
            return outcome switch
            {
                SubmitOutcome.Stored => Results.Text("stored", "text/plain; charset=utf-8"),
                SubmitOutcome.Replayed => SignedRequest.Refuse(StatusCodes.Status409Conflict, "this nonce was used before"),
                SubmitOutcome.TooSoon => SignedRequest.Refuse(StatusCodes.Status429TooManyRequests, "at most one submission a second"),
                _ => SignedRequest.Unauthorized(context, clock, LeaderboardApi.UnknownPlayer, "unknown player"),
            };
        });

        app.MapGet(LeaderboardApi.Board, async (HttpRequest request, ILeaderboardStore store, CancellationToken token) =>
        {
            var player = request.Query["player"];
            if (player.Count > 1 || (player.Count == 1 && !PlayerIds.IsValid(player[0])))
                return SignedRequest.Refuse(StatusCodes.Status400BadRequest, "player is one id of 32 lower-case hex digits");
            return Results.Json(await store.Board(player.Count == 1 ? player[0] : null, LeaderboardApi.TopCount, LeaderboardApi.Neighbours, token));
        });
    }

    /// <summary>The body's name and score (null when the score is a number outside 0 to the maximum, or not whole),
    /// or null when the body is not valid UTF-8 JSON of that shape.</summary>
    private static (string Name, long? Score)? Parse(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("score", out var score) || score.ValueKind != JsonValueKind.Number)
                return null;
            long? value = score.TryGetInt64(out long whole) && whole is >= 0 and <= LeaderboardApi.MaxScore ? whole : null;
            return (name.GetString()!, value);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) // not JSON; a text that is not UTF-8
        {
            return null;
        }
    }
}
