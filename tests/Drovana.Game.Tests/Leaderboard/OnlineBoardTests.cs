/*
 * Plays the online leaderboard against a server on loopback and checks what the player sees, what
 * stays on disk and what the server holds. The board talks to the server in the background, so
 * each test sets it going with Submit, Refresh or a reopened scene and then polls through WaitFor
 * until a state, file or log line appears. The data directory links one board instance to the
 * next: the player file carries the identity and the pending file an unsent score. An instance is
 * therefore disposed before another opens the same directory.
 */
using System.Diagnostics;
using Drovana.Engine;
using Drovana.Game.Leaderboard;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;
using Drovana.Server.Tests;

namespace Drovana.Game.Tests.Leaderboard;

/// <summary>The leaderboard scene with the game's server on loopback: online, offline, and back online.</summary>
[Collection(nameof(HandOffHolders))]
public class OnlineBoardTests
{
    /// <summary>Waits, stepping the scene if one is given, until <paramref name="done"/>; fails after 20 s of real time
    /// with the log's last lines.</summary>
    private static void WaitFor(Func<bool> done, Log log, Action? step = null)
    {
        // Real time is measured, not the world's, because replies come over a socket and stepping
        // the scene does not hurry them. The condition is tested before the first step, so one
        // that already holds returns with no frame run.
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), string.Join("\n", log.Lines.TakeLast(10)));
            step?.Invoke();
            Thread.Sleep(5);
        }
    }

    [Fact]
    public async Task The_board_is_the_servers_with_the_own_rank_marked_offline_the_last_one_and_a_queued_score_goes_out_later()
    {
        // Port and database file are chosen up front because the second server has to come up at
        // the same address with the same scores.
        int port = RunningServer.FreePort();
        var store = Path.Combine(Directory.CreateTempSubdirectory("drovana-server-").FullName, "board.db");
        string[] settings = [$"--Urls=http://127.0.0.1:{port}", $"--Storage:SqliteFile={store}"];
        string host = $"http://127.0.0.1:{port}";
        var server = await RunningServer.Start(settings: settings);
        // Each owl registers as a player of its own, since the board keeps one row per player.
        // Their scores run from 10,000 to 120,000.
        for (int i = 1; i <= 12; i++) await server.Submit(await server.Register(), $"Owl {i}", 10_000 * i);

        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        var log = new Log();
        var online = new OnlineLeaderboard(dir, host, log, HttpTimeouts.Default);
        // The scene takes the online board as its service but shares its data directory, and the
        // balance and name are stored before loading so that they are there when the board opens.
        using var scene = new SlotScene(dataDir: dir, services: s => s with { Leaderboard = online }, beforeLoad: s =>
        {
            ProfileKeys.Coins.Write(s, 55_000);
            s.SetString(PlayerName.StoreKey, "Mira");
        });
        scene.Tap(ButtonInfo.FunctionType.LeaderBoard);
        scene.Host.Step();
        var board = scene.World.FindComponent<LeaderBoardSample>()!;
        // An online board that does not yet hold the player's score would satisfy the first half
        // alone, so the own row is awaited as well.
        WaitFor(() => board.statusText!.Text == "online" && board.rows.Any(r => r.IsOwn), scene.World.Log, () => scene.Host.Step());

        // Seven owls above 55,000: the player is 8th, its row marked, and the board is the server's.
        Assert.Equal(("8", "Mira", "55,000"), (board.rows[7].Rank.Text, board.rows[7].Name.Text, board.rows[7].Score.Text));
        Assert.True(board.rows[7].IsOwn);
        Assert.Equal(1, board.rows.Count(r => r.IsOwn));
        Assert.Equal("Owl 12", board.rows[0].Name.Text);
        // This read names no player, so Own is set on the copy and the comparison rests on rank,
        // name and score.
        Assert.Equal(new Drovana.Protocol.RankedScore(8, "Mira", 55_000, true), (await server.Board()).Top[7] with { Own = true });
        var credentials = Path.Combine(dir, OnlineLeaderboard.PlayerFile);
        // Unix file modes do not exist on Windows, where the call throws, hence the guard.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(credentials));
        // The third line of the player file is the secret. It is looked for in both logs, the
        // board's own and the world's.
        string secret = File.ReadAllLines(credentials)[2];
        Assert.DoesNotContain(log.Lines.Concat(scene.World.Log.Lines), line => line.Contains(secret));

        // The server goes away; a better balance is shown from the last board, marked offline, and queued on disk.
        await server.DisposeAsync();
        scene.Host.PressKey(Key.Escape);
        scene.Host.Step();
        // The balance rises only after the server is gone, so the score cannot be delivered and
        // has to be queued. 150,000 beats Owl 12's 120,000, which moves the player from 8th to 1st
        // with no server to work out the rank.
        scene.Profile.SetBalance(150_000);
        scene.Tap(ButtonInfo.FunctionType.LeaderBoard);
        scene.Host.Step();
        // The component is looked up again so that the checks read the board that is open now, not
        // the one closed by Escape.
        board = scene.World.FindComponent<LeaderBoardSample>()!;
        WaitFor(() => board.statusText!.Text == "offline", scene.World.Log, () => scene.Host.Step());
        Assert.Equal(("1", "Mira", "150,000"), (board.rows[0].Rank.Text, board.rows[0].Name.Text, board.rows[0].Score.Text));
        Assert.True(board.rows[0].IsOwn);
        Assert.Equal(("2", "Owl 12"), (board.rows[1].Rank.Text, board.rows[1].Name.Text));
        Assert.Equal(new Drovana.Protocol.ScoreSubmission("Mira", 150_000), online.Pending);
        Assert.Contains("150000\tMira", File.ReadAllText(Path.Combine(dir, OnlineLeaderboard.PendingFile)));

        // A new run of the game finds the queue on disk; the server is back and takes it.
        online.Dispose();
        await using var again = await RunningServer.Start(settings: settings);
        again.Clock.Advance(TimeSpan.FromSeconds(2)); // past the first submission's second, whatever the real time
        var nextLog = new Log();
        // Nothing is submitted to this instance: Pending is already set when the constructor
        // returns, so it can only have come from the file.
        using var next = new OnlineLeaderboard(dir, host, nextLog, HttpTimeouts.Default);
        Assert.Equal(new Drovana.Protocol.ScoreSubmission("Mira", 150_000), next.Pending);
        WaitFor(() => next.Pending is null && next.View("Mira").Source == LeaderboardSource.Online, nextLog);
        Assert.False(File.Exists(Path.Combine(dir, OnlineLeaderboard.PendingFile)));
        Assert.Equal(new Drovana.Protocol.RankedScore(1, "Mira", 150_000, true), next.View("Mira").Own);
        // Twelve owls and one Mira: her 150,000 took the place of her 55,000 instead of adding a
        // second row.
        Assert.Equal(13, (await again.Board()).Top.Count);
        Assert.DoesNotContain(nextLog.Lines, line => line.Contains("registered")); // the install registered once
    }

    [Fact]
    public void A_board_the_game_cannot_show_is_not_shown_and_the_last_good_one_stays()
    {
        // Plain ASCII, so player.Length is also the byte count that Content-Length needs.
        const string player = "{\"playerId\":\"0123456789abcdef0123456789abcdef\",\"secret\":\"s3cr3t-s3cr3t-s3cr3t-s3cr3t-s3cr3t-s3cr3t-xx\"}";
        // Registration succeeds, so the board request is reached. Its reply is well-formed JSON,
        // but the name in it carries a text markup tag.
        using var server = new Advertising.GameServer()
            .On(Drovana.Protocol.LeaderboardApi.Players, async (stream, token) =>
                await Drovana.Engine.Tests.Platform.LoopbackServer.Send(stream, $"HTTP/1.1 201 Created\r\nContent-Length: {player.Length}\r\nConnection: close\r\n\r\n{player}", token))
            .On(Drovana.Protocol.LeaderboardApi.Board,
                "{\"top\":[{\"rank\":1,\"name\":\"<size=90>Big\",\"score\":5,\"own\":false}],\"own\":null,\"around\":[]}");
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        // Seeds the directory with a board of one entry before the online board opens it; this is
        // the last good one that must survive.
        var cache = new DesktopLeaderboard(dir, new Log());
        cache.Submit("Owl", 700);
        var log = new Log();
        using var board = new OnlineLeaderboard(dir, server.Host, log, HttpTimeouts.Default);
        board.Refresh();

        // The view is offline both before and after the refusal, so without waiting for the log
        // line the checks could pass before any reply had come.
        WaitFor(() => log.Lines.Any(l => l.Contains("the board is not one the game can show", StringComparison.Ordinal)), log);
        var view = board.View("Mira");
        Assert.Equal(LeaderboardSource.Offline, view.Source);
        Assert.Equal([new Drovana.Protocol.RankedScore(1, "Owl", 700, false)], view.Top);
    }

    [Fact]
    public async Task A_machine_whose_clock_is_an_hour_off_signs_by_the_servers_and_stays_the_same_player()
    {
        await using var server = await RunningServer.Start();
        // Only the difference between the two clocks matters, so the server's is moved and the
        // machine's is left alone.
        server.Clock.Advance(TimeSpan.FromHours(1));
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        var log = new Log();
        using var board = new OnlineLeaderboard(dir, server.Url.TrimEnd('/'), log, HttpTimeouts.Default);
        board.Submit("Mira", 4200);

        // An empty Pending shows that the score was taken; an own row shows that a board
        // containing it has come back.
        WaitFor(() => board.Pending is null && board.View("Mira").Own is not null, log);
        Assert.Equal(new Drovana.Protocol.RankedScore(1, "Mira", 4200, true), board.View("Mira").Own);
        Assert.Contains(log.Lines, l => l.Contains("s off the server's; signing by the server's", StringComparison.Ordinal));
        // A single registration means that the clock difference was not mistaken for an unknown
        // player.
        Assert.Single(log.Lines, l => l.Contains("registered as player", StringComparison.Ordinal));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public async Task A_player_the_server_has_forgotten_registers_anew_and_its_score_goes_in()
    {
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        var log = new Log();
        string first;
        await using (var old = await RunningServer.Start())
        using (var board = new OnlineLeaderboard(dir, old.Url.TrimEnd('/'), log, HttpTimeouts.Default))
        {
            // A refresh is enough to register: no score is submitted here, yet the player file
            // appears.
            board.Refresh();
            WaitFor(() => File.Exists(Path.Combine(dir, OnlineLeaderboard.PlayerFile)), log);
            first = File.ReadAllLines(Path.Combine(dir, OnlineLeaderboard.PlayerFile))[1];
        }

        await using var reset = await RunningServer.Start(); // a new, empty database
        // Same directory as before, so this instance starts with an identity that the new server
        // has never issued.
        using var again = new OnlineLeaderboard(dir, reset.Url.TrimEnd('/'), log, HttpTimeouts.Default);
        again.Submit("Mira", 300);
        WaitFor(() => again.Pending is null && again.View("Mira").Own is not null, log);
        // The second line of the player file differs, so the new registration has replaced the old
        // one on disk.
        Assert.NotEqual(first, File.ReadAllLines(Path.Combine(dir, OnlineLeaderboard.PlayerFile))[1]);
        Assert.Equal("Mira", (await reset.Board()).Top.Single().Name);
    }
}
