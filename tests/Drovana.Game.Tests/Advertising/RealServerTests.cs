/*
 * Each test configures a RunningServer through its settings, opens the slot scene of a
 * NetworkedGame at that server's address, and lets SettleStart step frames until the page request,
 * the consent step and the ad controller have settled. Only then does it compare the game's state,
 * the stored keys and the recorded SDK calls, since earlier frames could still be waiting for an
 * answer. The server is declared before the game, so the game is disposed first, while the server
 * is still up.
 */
using Drovana.App;
using Drovana.Engine;
using Drovana.Game.Advertising;
using Drovana.Game.Base;
using Drovana.Server.Tests;

namespace Drovana.Game.Tests.Advertising;

/// <summary>The game's first start against its own server (not a scripted stand-in) on loopback.</summary>
public class RealServerTests
{
    [Theory]
    // The country the server answers for loopback, and whether the terms panel is shown.
    [InlineData("DE", true)]
    [InlineData("GB", true)]
    [InlineData("US", false)]
    public async Task The_first_start_asks_for_consent_by_the_country_the_server_names(string country, bool asked)
    {
        await using var server = await RunningServer.Start(settings: [$"--Country:Default={country}"]);
        using var game = NetworkedGame.Start(server.Url.TrimEnd('/')).OpenSlot();
        game.SettleStart();

        Assert.Equal(asked, game.Consent.TermsOfServicePanel!.ActiveSelf);
        Assert.Equal(!asked, game.Consent.windowClosed);
        // An absent key counts as null here, so for DE and GB even a stored 0 would fail; for US a
        // 1 must be stored without the panel having been shown.
        Assert.Equal(asked ? null : (int?)1, game.Store.HasKey(ConsentKeys.AgreeBool) ? game.Store.GetInt(ConsentKeys.AgreeBool) : null);
        // Ad initialisation waits for the consent decision, so its log line must be missing while
        // the panel is open.
        Assert.Equal(!asked, game.World.Log.Contains("reklama inicializacija"));
    }

    [Fact]
    public async Task The_servers_ad_configuration_reaches_the_ad_controller_and_the_sdks()
    {
        string bundle = DrovanaProduct.Identity.Bundle;
        await using var server = await RunningServer.Start(settings:
        [
            "--Country:Default=US", $"--Ads:{bundle}:Banner=2", $"--Ads:{bundle}:Interstitial=2", $"--Ads:{bundle}:Video=3",
            $"--Ads:{bundle}:Video2=2", $"--Ads:{bundle}:DisabledNetworks=alpha,beta", $"--Ads:{bundle}:KeyFromServer=yes",
            $"--Ads:{bundle}:PubnetAppId=app~9", $"--Ads:{bundle}:PubnetBanner=unit/8", $"--Ads:{bundle}:PubnetInterstitial=unit/7",
        ]);
        using var game = NetworkedGame.Start(server.Url.TrimEnd('/')).OpenSlot();
        game.SettleStart();

        var ads = game.Ads;
        Assert.Equal(Ads.State.None, ads.state);
        // The configured 2 arrives as Mediation and 3 as VideoNetwork.
        Assert.Equal((AdSource.Mediation, AdSource.Mediation, AdSource.VideoNetwork, AdSource.Mediation),
            (ads.bannerSource, ads.interstitialSource, ads.videoSource, ads.videoSource2));
        Assert.Equal(("yes", "app~9", "unit/8", "unit/7"), (ads.keyFromServer, ads.pubnetAppId, ads.pubnetBanner, ads.pubnetInterstitial));
        // The whole list is compared in order: networks are disabled before the first mediation
        // init, and an extra call to any SDK fails the test.
        Assert.Equal(
        [
            "mediation off alpha", "mediation off beta",
            "mediation init Banner consent", "mediation banner", "mediation init Interstitial consent",
            "video init " + NetworkedGame.VideoKey, "mediation init RewardedVideo consent",
        ], game.Sdks.Calls);
        Assert.Equal(2, game.Store.GetInt(AdsKeys.BannerSource));
    }

    [Fact]
    public async Task A_bundle_the_server_does_not_know_is_no_network_to_the_game()
    {
        await using var server = await RunningServer.Start(settings: ["--Country:Default=US"]);
        // A build whose bundle the server's configuration lacks.
        using var game = NetworkedGame.Start(server.Url.TrimEnd('/'), store => store.SetInt(AdsKeys.VideoSource, 3), bundle: "com.kelmora.other").OpenSlot();
        game.SettleStart();

        Assert.Equal(Ads.State.ERROR, game.Ads.state);
        // The 3 planted in the store before loading reads back as VideoNetwork.
        Assert.Equal((AdSource.BannerNetwork, AdSource.BannerNetwork, AdSource.VideoNetwork, AdSource.Mediation),
            (game.Ads.bannerSource, game.Ads.interstitialSource, game.Ads.videoSource, game.Ads.videoSource2));
    }
}
