using System.Diagnostics;
using Drovana.Engine;
using Drovana.Engine.Tests.Platform;
using Drovana.Game.Advertising;
using Drovana.Game.Base;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Advertising;

/// <summary>Tests that hold the HTTP client's time-outs against the wall clock run alone, so that a loaded test run
/// does not delay them.</summary>
[CollectionDefinition(nameof(NetworkTimeOuts), DisableParallelization = true)]
public sealed class NetworkTimeOuts;

/// <summary>A game server that misbehaves on both endpoints at once: the start's two requests end by the HTTP
/// client's time-out or size limit, the game plays on meanwhile, and nothing of theirs is stored.</summary>
[Collection(nameof(NetworkTimeOuts))]
public class HostileServerTests
{
    // Shorter than the game's 5 s, yet long enough for a spin to end meanwhile on a loaded machine.
    private static readonly HttpTimeouts TimeOuts = new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2));

    public static TheoryData<string> Behaviours => ["silence", "drip", "10 MB", "reset", "redirect to a closed port", "redirect to a file"];

    private static GameServer.Behaviour Behaviour(string name) => name switch
    {
        "silence" => GameServer.Silence,
        "drip" => GameServer.Drip,
        "10 MB" => GameServer.Huge,
        "reset" => GameServer.Reset,
        "redirect to a closed port" => GameServer.RedirectTo($"http://127.0.0.1:{LoopbackServer.ClosedPort()}/slots/sourceads.php"),
        _ => GameServer.RedirectTo("file:///etc/passwd"),
    };

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void Both_requests_fail_within_the_time_out_while_the_reels_spin_and_nothing_is_stored(string behaviour)
    {
        using var server = new GameServer().On(GameServer.Configuration, Behaviour(behaviour)).On(GameServer.Country, Behaviour(behaviour));
        using var game = NetworkedGame.Start(server, timeouts: TimeOuts).OpenSlot();
        var slots = game.World.FindComponent<VantorSlots>()!;
        slots.Spin(slots.GetTotalBet());
        var watch = Stopwatch.StartNew();

        game.SettleStart(TimeOuts.Reply.TotalSeconds + 5);

        Assert.True(watch.Elapsed < TimeOuts.Reply + TimeSpan.FromSeconds(2), $"took {watch.Elapsed}");
        Assert.True(game.LongestFrame < TimeSpan.FromSeconds(1), $"a frame took {game.LongestFrame}");
        Assert.Equal((Ads.State.ERROR, Consent.State.ERROR), (game.Ads.state, game.Consent.state));
        Assert.Equal((1, 1, 2, 2), (game.Store.GetInt(AdsKeys.BannerSource), game.Store.GetInt(AdsKeys.InterstitialSource),
            game.Store.GetInt(AdsKeys.VideoSource), game.Store.GetInt(AdsKeys.VideoSource2)));
        Assert.False(game.Store.HasKey(AdsKeys.KeyFromServer));
        Assert.False(game.Store.HasKey(ConsentKeys.AgreeBool));
        Assert.Equal(0, game.World.FaultCount);

        // Play went on meanwhile: behind a server that holds the requests for seconds the spin has long ended.
        if (behaviour is "silence" or "drip") Assert.False(slots.spinning);
        game.StepUntil(() => !slots.spinning, 10);
    }
}
