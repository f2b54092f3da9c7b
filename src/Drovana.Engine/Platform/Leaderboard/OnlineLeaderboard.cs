using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using Drovana.Protocol;

namespace Drovana.Engine;

/// <summary>
/// The leaderboard on the game's server. The install registers once and keeps its player id and secret in
/// <see cref="PlayerFile"/> (owner-only, never logged); a score is queued durably in <see cref="PendingFile"/>,
/// sent signed with the secret in the background and dropped from the queue once the server has it (or refuses it
/// for good). The board fetched last is kept in the local leaderboard file, so without an answer the screen shows
/// it marked offline, with the player's own queued score in it. Nothing is sent before the board is first asked for
/// or submitted to, unless a score is still queued from an earlier run. Retries wait 2 s and longer, up to a minute.
/// Submit, Refresh and View are for the main thread; the talking is done on a worker.
/// </summary>
public sealed class OnlineLeaderboard : ILeaderboard, IDisposable
{
    public const string PlayerFile = "leaderboard-player.txt";
    public const string PendingFile = "leaderboard-pending.txt";
    private const string PlayerHeader = "drovana-leaderboard-player 1";
    private const string PendingHeader = "drovana-leaderboard-pending 1";
    private static readonly TimeSpan[] RetryAfter = [TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(15),
        TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(60)];
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private readonly object _gate = new();
    private readonly string _host;
    private readonly string _playerPath;
    private readonly string _pendingPath;
    private readonly Log _log;
    private readonly DesktopLeaderboard _cache;
    private readonly TimeSpan _replyTimeout;
    private readonly HttpClient _http;
    private readonly SemaphoreSlim _wake = new(0);
    private readonly CancellationTokenSource _stop = new();
    private Registration? _player;
    private ScoreSubmission? _pending;
    private BoardReply? _board;
    private LeaderboardSource _source = LeaderboardSource.Connecting;
    private int _version;
    /// <summary>The server's clock less this machine's, in seconds, once a refusal has shown them apart.</summary>
    private long _clockOffset;

    /// <summary>Talks to the server at <paramref name="host"/> (scheme, host, port, no trailing '/') within
    /// <paramref name="timeouts"/>, keeping its files in <paramref name="dataDirectory"/>.</summary>
    public OnlineLeaderboard(string dataDirectory, string host, Log log, HttpTimeouts timeouts)
    {
        _replyTimeout = timeouts.Reply;
        _http = new HttpClient(new SocketsHttpHandler { ConnectTimeout = timeouts.Connect, AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        var directory = Path.GetFullPath(dataDirectory);
        _host = host;
        _log = log;
        _playerPath = Path.Combine(directory, PlayerFile);
        _pendingPath = Path.Combine(directory, PendingFile);
        _cache = new DesktopLeaderboard(directory, log);
        _player = ReadPlayer();
        _pending = ReadPending();
        _ = Task.Run(Run);
    }

    public int Version
    {
        get
        {
            lock (_gate) return _version + _cache.Version;
        }
    }

    public bool Submit(string name, int score)
    {
        var valid = LeaderboardName.Valid(name);
        lock (_gate)
        {
            if (valid is null || !_cache.Submit(valid, score)) return false;
            _pending = new ScoreSubmission(valid, Math.Max(score, _pending?.Score ?? 0));
            Save(_pendingPath, $"{PendingHeader}\n{_pending.Score.ToString(CultureInfo.InvariantCulture)}\t{_pending.Name}\n", ownerOnly: false);
        }
        _wake.Release();
        return true;
    }

    public void Refresh() => _wake.Release();

    public IReadOnlyList<LeaderboardEntry> Top(int count)
    {
        lock (_gate) return _cache.Top(count);
    }

    public LeaderboardView View(string playerName)
    {
        lock (_gate)
        {
            if (_source == LeaderboardSource.Online && _board is not null) return new LeaderboardView(_board.Top, _board.Own, _source);
            return _cache.View(playerName) with { Source = _source };
        }
    }

    /// <summary>The score waiting for the server, if any.</summary>
    public ScoreSubmission? Pending
    {
        get
        {
            lock (_gate) return _pending;
        }
    }

    /// <summary>Stops the worker; a queued score stays on disk for the next run.</summary>
    public void Dispose() => _stop.Cancel();

    private async Task Run()
    {
        var stop = _stop.Token;
        int failures = 0;
        try
        {
            // Nothing goes out before the board is asked for, unless a score of an earlier run is still queued.
            if (Pending is null) await _wake.WaitAsync(stop);
            while (!stop.IsCancellationRequested)
            {
                if (await Sync()) failures = 0;
                else failures++;
                if (failures == 0) await _wake.WaitAsync(stop);
                else await _wake.WaitAsync(RetryAfter[Math.Min(failures, RetryAfter.Length) - 1], stop);
                while (_wake.CurrentCount > 0) await _wake.WaitAsync(stop); // one round serves every wake-up so far
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
        }
    }

    /// <summary>One round: register if needed, send the queued score, fetch the board. False when it is to be
    /// tried again.</summary>
    private async Task<bool> Sync()
    {
        try
        {
            var player = _player ?? await Register();
            ScoreSubmission? pending;
            lock (_gate) pending = _pending;
            if (pending is not null && !await Send(player, pending)) return false;
            var board = Checked(await Get<BoardReply>(LeaderboardApi.Board + "?player=" + player.PlayerId));
            lock (_gate)
            {
                if (_source != LeaderboardSource.Online) _log.Info($"leaderboard: online at {_host}");
                _board = board;
                _source = LeaderboardSource.Online;
                _cache.Replace(board.Top.Select(r => new LeaderboardEntry(r.Name, (int)Math.Min(r.Score, int.MaxValue))));
                _version++;
            }
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or JsonException or InvalidDataException)
        {
            lock (_gate)
            {
                if (_source != LeaderboardSource.Offline) _log.Warn($"leaderboard: no usable answer from the server at {_host} ({e.Message}); offline");
                _source = LeaderboardSource.Offline;
                _version++;
            }
            return false;
        }
    }

    private async Task<Registration> Register()
    {
        using var deadline = new CancellationTokenSource(_replyTimeout);
        using var reply = await _http.PostAsync(_host + LeaderboardApi.Players, null, deadline.Token);
        string body = await DesktopHttpClient.ReadBounded(reply.Content, deadline.Token);
        if (reply.StatusCode != HttpStatusCode.Created) throw new HttpRequestException($"registration: HTTP {(int)reply.StatusCode}");
        var player = JsonSerializer.Deserialize<Registration>(body, Json);
        if (player is null || !IsPlayer(player)) throw new InvalidDataException("registration: not a player id and secret");
        lock (_gate)
        {
            Save(_playerPath, $"{PlayerHeader}\n{player.PlayerId}\n{player.Secret}\n", ownerOnly: true);
            _player = player;
        }
        _log.Info($"leaderboard: registered as player {player.PlayerId}");
        return player;
    }

    /// <summary>Sends the queued score; true when it is off the queue (taken, or refused for good).</summary>
    private async Task<bool> Send(Registration player, ScoreSubmission score)
    {
        using var request = RequestSignature.Post(_host, LeaderboardApi.Scores, player, JsonSerializer.SerializeToUtf8Bytes(score, Json),
            DateTimeOffset.UtcNow.ToUnixTimeSeconds() + _clockOffset, RequestSignature.NewNonce());
        using var deadline = new CancellationTokenSource(_replyTimeout);
        using var reply = await _http.SendAsync(request, deadline.Token);
        string text = await DesktopHttpClient.ReadBounded(reply.Content, deadline.Token);
        switch ((int)reply.StatusCode)
        {
            case 200:
                Dequeue(score);
                return true;
            case 400 or 413 or 422:
                _log.Warn($"leaderboard: the server refused the score {score.Score} for good (HTTP {(int)reply.StatusCode}: {Printable(text)})");
                Dequeue(score);
                return true;
            case 401:
                Refused(reply);
                return false;
            default:
                _log.Info($"leaderboard: score not taken yet (HTTP {(int)reply.StatusCode}); trying again");
                return false;
        }
    }

    /// <summary>After a refused signature: an unknown player (the server's database was reset) registers anew at
    /// the next round; a timestamp too far off signs by the server's clock from then on.</summary>
    private void Refused(HttpResponseMessage reply)
    {
        string? error = reply.Headers.WwwAuthenticate.Where(h => h.Scheme == LeaderboardApi.AuthScheme)
            .Select(h => h.Parameter).FirstOrDefault();
        if (error == $"error=\"{LeaderboardApi.UnknownPlayer}\"")
        {
            _log.Warn("leaderboard: the server does not know this player; registering anew");
            lock (_gate) _player = null;
        }
        else if (error == $"error=\"{LeaderboardApi.StaleTimestamp}\"" && reply.Headers.TryGetValues(LeaderboardApi.ServerTimeHeader, out var times)
                 && long.TryParse(times.FirstOrDefault(), NumberStyles.None, CultureInfo.InvariantCulture, out long serverTime))
        {
            _clockOffset = serverTime - DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            _log.Warn($"leaderboard: this machine's clock is {_clockOffset} s off the server's; signing by the server's");
        }
        else _log.Warn($"leaderboard: the server refused the signature ({error ?? "no reason given"}); trying again");
    }

    private void Dequeue(ScoreSubmission sent)
    {
        lock (_gate)
        {
            if (_pending != sent) return; // a newer score came in meanwhile; it stays queued
            _pending = null;
            try
            {
                File.Delete(_pendingPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warn($"leaderboard: cannot remove {_pendingPath} ({e.Message}); its score is sent again");
            }
        }
    }

    private async Task<T> Get<T>(string pathAndQuery)
    {
        using var deadline = new CancellationTokenSource(_replyTimeout);
        using var reply = await _http.GetAsync(_host + pathAndQuery, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        string body = await DesktopHttpClient.ReadBounded(reply.Content, deadline.Token);
        if (!reply.IsSuccessStatusCode) throw new HttpRequestException($"HTTP {(int)reply.StatusCode}");
        return JsonSerializer.Deserialize<T>(body, Json) ?? throw new InvalidDataException("an empty reply");
    }

    /// <summary>The board as the server must send it: lists present, ranks from 1, scores the game can hold and
    /// names by the name rule (a name with markup would restyle the screen). Throws <see cref="InvalidDataException"/>.</summary>
    private static BoardReply Checked(BoardReply board)
    {
        static bool Fine(RankedScore? r) =>
            r is { Rank: > 0, Score: >= 0 and <= LeaderboardApi.MaxScore } && LeaderboardName.Valid(r.Name) == r.Name;
        if (board.Top is null || board.Around is null || !board.Top.All(Fine) || !board.Around.All(Fine) || (board.Own is not null && !Fine(board.Own)))
            throw new InvalidDataException("the board is not one the game can show");
        return board;
    }

    private static bool IsPlayer(Registration p) =>
        p.PlayerId is { Length: 32 } && p.PlayerId.All(char.IsAsciiHexDigitLower)
        && p.Secret is { Length: >= 32 and <= 128 } && p.Secret.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private Registration? ReadPlayer()
    {
        var lines = ReadLines(_playerPath, PlayerHeader);
        if (lines is not { Length: 2 }) return null;
        var player = new Registration(lines[0], lines[1]);
        return IsPlayer(player) ? player : null;
    }

    private ScoreSubmission? ReadPending()
    {
        var lines = ReadLines(_pendingPath, PendingHeader);
        if (lines is not { Length: 1 } || lines[0].Split('\t', 2) is not [var score, var name]) return null;
        if (!int.TryParse(score, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || LeaderboardName.Valid(name) != name) return null;
        return new ScoreSubmission(name, value);
    }

    /// <summary>The lines after the header of a small file of ours; null when it is missing or not ours.</summary>
    private string[]? ReadLines(string path, string header)
    {
        try
        {
            if (BoundedFile.Read(path, 4096, out var bytes) != FileFound.Read) return null;
            var lines = Encoding.UTF8.GetString(bytes).Split('\n');
            if (lines.Length < 2 || lines[0] != header || lines[^1] != "") return null;
            return lines[1..^1];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"leaderboard: cannot read {path} ({e.Message})");
            return null;
        }
    }

    private void Save(string path, string text, bool ownerOnly)
    {
        try
        {
            AtomicFile.Replace(path, Encoding.UTF8.GetBytes(text), ownerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"leaderboard: cannot write {path} ({e.Message})");
        }
    }

    private static string Printable(string text) => text.Length <= 120 ? text.ReplaceLineEndings(" ") : text[..120].ReplaceLineEndings(" ") + "…";
}
