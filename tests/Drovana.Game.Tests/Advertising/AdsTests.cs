/*
 * Drives the ad controller with scripted replies from a loopback GameServer and compares the calls
 * that the SDK doubles record. A typical test scripts both endpoints, opens the slot scene and
 * calls SettleStart before it asserts, because the start's requests must have ended by then. The
 * country reply "xx|0" records consent, which lets the waiting ads start. A configuration reply is
 * "ad" and four numbers, for the banner, interstitial, video and fallback video sources, followed
 * by optional tokens. Tests of a later action clear the recorded calls first, so that only the
 * calls of that action are left.
 */
using Drovana.Game.Advertising;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Advertising;

/// <summary>The ad controller's configuration request against the game's server on loopback, and what it then asks
/// of the three SDKs.</summary>
public class AdsTests
{
    [Fact]
    public void A_first_run_without_a_server_keeps_sources_1_1_2_2_and_the_built_in_identifiers()
    {
        using var game = NetworkedGame.Start(server: null).OpenSlot();
        game.SettleStart();

        Assert.Equal(Ads.State.ERROR, game.Ads.state);
        Assert.Equal((1, 1, 2, 2), Sources(game));
        Assert.Equal((1, 1, 2, 2), StoredSources(game));
        Assert.False(game.Store.HasKey(AdsKeys.KeyFromServer));
        // Video source 2 and fallback 2 each start the mediation SDK's videos, so the same line
        // comes twice. It says "no consent" because without a server the country lookup fails too.
        Assert.Equal(
        [
            "banner request " + NetworkedGame.BannerUnit, "banner banner", "banner request interstitial " + NetworkedGame.InterstitialUnit,
            "mediation init RewardedVideo no consent", "mediation init RewardedVideo no consent",
        ], game.Sdks.Calls);
        Assert.Contains(game.World.Log.Lines, l => l.StartsWith("ads: configuration request failed: not an absolute http or https address", StringComparison.Ordinal));
    }

    [Fact]
    public void Sources_outside_1_to_3_keep_their_values_and_video_source_3_without_fallback_uses_the_video_sdk_alone()
    {
        // 5 and 0 are out of range, so banner and interstitial stay at 1, while 3 and 1 are taken,
        // giving (1, 1, 3, 1). Sources 1 and 1 use the banner SDK and fallback 1 adds nothing, so
        // no mediation call may appear.
        using var server = new GameServer().On(GameServer.Configuration, "ad|5|0|3|1").On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();

        Assert.Equal((1, 1, 3, 1), Sources(game));
        Assert.Equal((1, 1, 3, 1), StoredSources(game));
        Assert.Contains("video init " + NetworkedGame.VideoKey, game.Sdks.Calls);
        Assert.DoesNotContain(game.Sdks.Calls, c => c.StartsWith("mediation", StringComparison.Ordinal));
        Assert.Contains($"{GameServer.Configuration}?bundle=com.kelmora.drovanaslotsV9", server.Targets);
    }

    [Fact]
    public void With_two_net_tokens_the_networks_after_the_last_are_switched_off()
    {
        using var server = new GameServer().On(GameServer.Configuration, "ad|2|2|3|2|net|1|alpha|net|2|beta|gamma").On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();

        // Split at '|', the reply has "net" at indexes 5 and 8. The last one counts: its number 2
        // covers beta and gamma, and alpha from the earlier group stays on.
        Assert.Equal(8, game.Ads.netPosition);
        Assert.Equal(["mediation off beta", "mediation off gamma"], game.Sdks.Calls.Where(c => c.StartsWith("mediation off", StringComparison.Ordinal)));
        // The whole list is compared in order: the networks must be switched off before the first
        // mediation init, and the video SDK starts ahead of its mediation fallback.
        Assert.Equal(
        [
            "mediation off beta", "mediation off gamma",
            "mediation init Banner consent", "mediation banner", "mediation init Interstitial consent",
            "video init " + NetworkedGame.VideoKey, "mediation init RewardedVideo consent",
        ], game.Sdks.Calls);
    }

    [Fact]
    public void KeyFromServer_yes_without_identifiers_writes_back_and_uses_the_ones_in_force()
    {
        // The reply says yes but brings no identifiers, so the built-in ones, still in force, are
        // what ends up in the store.
        using var server = new GameServer().On(GameServer.Configuration, "ad|1|1|2|2|keyFromServer|yes").On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();

        Assert.Equal("yes", game.Store.GetString(AdsKeys.KeyFromServer));
        Assert.Equal((NetworkedGame.AppId, NetworkedGame.BannerUnit, NetworkedGame.InterstitialUnit),
            (game.Store.GetString(AdsKeys.PubnetAppId), game.Store.GetString(AdsKeys.PubnetBanner), game.Store.GetString(AdsKeys.PubnetInterstitial)));
        Assert.Equal((NetworkedGame.AppId, NetworkedGame.BannerUnit, NetworkedGame.InterstitialUnit), NetKeys(game));
    }

    [Fact]
    public void The_servers_identifiers_replace_the_built_in_ones_with_yes_and_are_kept_for_the_next_run_but_used_only_after_a_reply()
    {
        // The reply ends in a newline after "yes", yet the next run must read back a bare "yes".
        using var server = new GameServer()
            .On(GameServer.Configuration, "ad|1|1|2|2|pubnetAppId|app~9|pubnetBanner|unit/8|pubnetInterstitial|unit/7|keyFromServer|yes\n")
            .On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();
        Assert.Equal(("app~9", "unit/8", "unit/7"), NetKeys(game));
        Assert.Contains("banner request unit/8", game.Sdks.Calls);

        // The next run's request fails: the stored identifiers are read, but the built-in ones stay in force.
        server.On(GameServer.Configuration, GameServer.Status(503));
        // Restart has to carry the store over, as the server's identifiers reach the second run by
        // no other way.
        using var next = game.Restart().OpenSlot();
        next.SettleStart();
        Assert.Equal(("yes", "app~9", "unit/8", "unit/7"), (next.Ads.keyFromServer, next.Ads.pubnetAppId, next.Ads.pubnetBanner, next.Ads.pubnetInterstitial));
        Assert.Equal((NetworkedGame.AppId, NetworkedGame.BannerUnit, NetworkedGame.InterstitialUnit), NetKeys(next));
    }

    /// <summary>
    /// Each field is judged by itself. In "ad|x|2|0x3|2" neither x nor 0x3 counts as a number, so
    /// those two sources keep 1 and 2 and the result is (1, 2, 2, 2). A net count of 99 with two
    /// names switches off just those two, while a missing, non-numeric or negative count switches
    /// off nothing. The long row is 11 characters plus 65,516 bars, 65,527 in all and 9 short of 64
    /// KiB, and its sources still apply. When the first token is not exactly "ad", the whole reply
    /// is ignored, even if "ad" comes later.
    /// </summary>
    public static TheoryData<string, (int, int, int, int), string[]> MalformedReplies => new()
    {
        // reply, sources afterwards, networks switched off
        { "ad|x|2|0x3|2", (1, 2, 2, 2), [] },
        { "ad|2", (2, 1, 2, 2), [] },
        { "ad|2|2|3|2|net|99|n1|n2", (2, 2, 3, 2), ["n1", "n2"] },
        { "ad|2|2|3|2|net", (2, 2, 3, 2), [] },
        { "ad|2|2|3|2|net|two|n1", (2, 2, 3, 2), [] },
        { "ad|2|2|3|2|net|-1|n1", (2, 2, 3, 2), [] },
        { "ad|3|3|1|3|pubnetAppId", (3, 3, 1, 3), [] },
        { "ad|1|1|1|1|" + new string('|', 64 * 1024 - 20), (1, 1, 1, 1), [] },
        { "ad", (1, 1, 2, 2), [] },
        { "ok|2|2|3|2|net|1|n1", (1, 1, 2, 2), [] },
        { "\u0000\u00ff\ufffd|\u0001ad|2|2", (1, 1, 2, 2), [] },
    };

    [Theory]
    [MemberData(nameof(MalformedReplies))]
    public void A_malformed_reply_applies_what_is_well_formed_and_ignores_the_rest(string reply, (int, int, int, int) sources, string[] off)
    {
        using var server = new GameServer().On(GameServer.Configuration, reply).On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();

        Assert.Equal(sources, Sources(game));
        Assert.Equal(sources, StoredSources(game));
        Assert.Equal(off.Select(n => "mediation off " + n), game.Sdks.Calls.Where(c => c.StartsWith("mediation off", StringComparison.Ordinal)));
        // Right sources are not enough: a reply that reaches them by way of a counted fault fails
        // here.
        Assert.Equal(0, game.World.FaultCount);
    }

    /// <summary>Each kind starts on the SDK its source number names, and the banner hides from the one showing it: 1
    /// the banner SDK (no videos), 2 the mediation SDK, 3 the video SDK for videos and the mediation SDK for the rest;
    /// the video fallback 1 adds nothing, any other the mediation SDK's videos.</summary>
    [Theory]
    [InlineData("ad|1|1|1|1", "banner request " + NetworkedGame.BannerUnit + "|banner banner|banner request interstitial " + NetworkedGame.InterstitialUnit,
        "banner hide banner")]
    [InlineData("ad|2|2|2|1", "mediation init Banner consent|mediation banner|mediation init Interstitial consent|mediation init RewardedVideo consent",
        "mediation hide banner")]
    [InlineData("ad|3|3|3|2", "mediation init Banner consent|mediation banner|mediation init Interstitial consent|video init " + NetworkedGame.VideoKey +
        "|mediation init RewardedVideo consent", "mediation hide banner")]
    [InlineData("ad|1|2|1|3", "banner request " + NetworkedGame.BannerUnit + "|banner banner|mediation init Interstitial consent|mediation init RewardedVideo consent",
        "banner hide banner")]
    public void Each_kind_starts_on_the_sdk_its_source_names_and_the_banner_hides_from_it(string reply, string started, string hidden)
    {
        using var server = new GameServer().On(GameServer.Configuration, reply).On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();
        // A row packs its expected calls into one string joined by '|', so no call text may
        // contain that character. The order counts as well.
        Assert.Equal(started.Split('|'), game.Sdks.Calls);
        // Without this the start's calls would still be in the list, and the comparison after
        // HideBanner would fail.
        game.Sdks.Calls.Clear();

        game.Ads.HideBanner();

        Assert.Equal([hidden], game.Sdks.Calls);
    }

    /// <summary>Each source's way of showing an interstitial: the banner SDK's when loaded (then a new request), the
    /// mediation SDK's only when loaded and not merely pre-cached, otherwise a load.</summary>
    [Theory]
    [InlineData(1, true, false, "banner interstitial|banner request interstitial " + NetworkedGame.InterstitialUnit)]
    [InlineData(1, false, false, "banner request interstitial " + NetworkedGame.InterstitialUnit)]
    [InlineData(2, true, false, "mediation interstitial")]
    [InlineData(2, true, true, "mediation load interstitial")]
    [InlineData(3, false, false, "mediation load interstitial")]
    public void An_interstitial_request_reaches_the_sdk_of_its_source(int source, bool loaded, bool precache, string calls)
    {
        using var server = new GameServer().On(GameServer.Configuration, $"ad|1|{source}|2|2").On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();
        game.Sdks.Calls.Clear();
        (game.Sdks.BannerLoaded, game.Sdks.MediationLoaded, game.Sdks.MediationPrecache) = (loaded, loaded, precache);

        game.World.FindComponent<VantorSlots>()!.InterstitialAds();

        // Both SDKs were given the same loaded flag, so the source number alone decides which one
        // is asked. For source 1 the loaded ad must be shown before the next is requested.
        Assert.Equal(calls.Split('|'), game.Sdks.Calls);
        if (source == 1 && !loaded) Assert.Contains("Interstitial is not ready yet", game.World.Log.Lines);
    }

    /// <summary>Rewarded videos: source 3 plays the video SDK's when it has one and the request went well, else the
    /// mediation SDK's if the fallback is 2; source 1 shows nothing.</summary>
    [Theory]
    [InlineData("ad|1|1|3|2", true, "video play")]
    [InlineData("ad|1|1|3|2", false, "mediation video")]
    [InlineData("ad|1|1|3|1", false, "")]
    [InlineData("ad|1|1|2|2", true, "mediation video")]
    [InlineData("ad|1|1|1|2", true, "")]
    [InlineData(null, true, "mediation video")]
    public void A_video_request_reaches_the_sdk_of_its_source(string? reply, bool available, string calls)
    {
        // The country reply is the same for every row, so consent is settled and the rows differ
        // only in the configuration reply and in whether a video is available.
        using var server = new GameServer().On(GameServer.Country, "xx|0");
        if (reply is null) server.On(GameServer.Configuration, GameServer.Status(500));
        else server.On(GameServer.Configuration, reply);
        // A failed request with video source 3 stored: the video SDK is neither started nor asked.
        using var game = NetworkedGame.Start(server, store => { if (reply is null) store.SetInt(AdsKeys.VideoSource, 3); }).OpenSlot();
        game.SettleStart();
        game.Sdks.Calls.Clear();
        game.Sdks.VideoAvailable = available;

        game.World.FindComponent<VantorSlots>()!.VideoAds();

        // Splitting an empty string gives one empty element, not none, so rows that expect no call
        // need the explicit empty list.
        Assert.Equal(calls.Length == 0 ? [] : calls.Split('|'), game.Sdks.Calls);
    }

    [Fact]
    public void With_all_ads_blocked_no_banner_or_interstitial_is_asked_for_but_videos_are()
    {
        using var server = new GameServer().On(GameServer.Configuration, "ad|2|2|2|2").On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server, store => store.SetInt("BlockAllAds", 1)).OpenSlot();
        game.SettleStart();
        var slots = game.World.FindComponent<VantorSlots>()!;
        // An interstitial is made ready on purpose: if the block were not honoured, the two
        // requests below would show it and leave a call behind.
        game.Sdks.MediationLoaded = true;

        slots.InterstitialAds();
        game.Ads.ShowInterstitial();
        slots.VideoAds();

        // The start's calls were not cleared here, so the list also proves that no banner or
        // interstitial was initialised although both sources are 2. The two inits come from video
        // source 2 and fallback 2, the last call from VideoAds.
        Assert.Equal(["mediation init RewardedVideo consent", "mediation init RewardedVideo consent", "mediation video"], game.Sdks.Calls);
    }

    [Fact]
    public void The_out_of_money_panel_gives_1000_coins_at_once_and_asks_for_a_video()
    {
        using var server = new GameServer().On(GameServer.Configuration, "ad|1|1|2|2").On(GameServer.Country, "xx|0");
        using var game = NetworkedGame.Start(server, store => store.SetFloat("Coins", 80)).OpenSlot();
        game.SettleStart();
        var slots = game.World.FindComponent<VantorSlots>()!;
        // Cleared before the spin, so that the final check sees what the refused spin and the tap
        // caused and nothing from the start.
        game.Sdks.Calls.Clear();
        slots.Spin(100); // more than the balance: no spin, the panel shows
        Assert.True(slots.isOutofMoney!.ActiveSelf);

        game.Host.Tap(UiPoint.Of(game.World, UiPoint.Button(slots.isOutofMoney, "Collect 1000")));

        // 80 + 1000 = 1080: the refused spin of 100 took nothing, and the coins arrive with the
        // tap without waiting for the video to be watched.
        Assert.Equal(1080, slots.userData!.coins);
        Assert.False(slots.isOutofMoney.ActiveSelf);
        Assert.Equal(["mediation video"], game.Sdks.Calls);
    }

    /// <summary>The sources in force, as the reply and the store number them.</summary>
    private static (int, int, int, int) Sources(NetworkedGame game) =>
        ((int)game.Ads.bannerSource, (int)game.Ads.interstitialSource, (int)game.Ads.videoSource, (int)game.Ads.videoSource2);

    /// <summary>
    /// Reads the same four sources from the store, in the same order as Sources, so one expected
    /// tuple can check both what is in force and what is kept for the next run.
    /// </summary>
    private static (int, int, int, int) StoredSources(NetworkedGame game) =>
        (game.Store.GetInt(AdsKeys.BannerSource), game.Store.GetInt(AdsKeys.InterstitialSource), game.Store.GetInt(AdsKeys.VideoSource),
            game.Store.GetInt(AdsKeys.VideoSource2));

    /// <summary>
    /// These are the identifiers in use, in the order app, banner, interstitial. They can differ
    /// from the pubnet fields of game.Ads, which after a failed request hold stored values that are
    /// not in force.
    /// </summary>
    private static (string, string, string) NetKeys(NetworkedGame game) =>
        (game.Ads.adsNetKeys.androidAppID, game.Ads.adsNetKeys.androidBannerKey, game.Ads.adsNetKeys.androidInterstitialKey);
}
