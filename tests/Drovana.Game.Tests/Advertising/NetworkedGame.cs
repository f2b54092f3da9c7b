using System.Diagnostics;
using Drovana.App;
using Drovana.Engine;
using Drovana.Game.Advertising;

namespace Drovana.Game.Tests.Advertising;

/// <summary>
/// The game with a real HTTP client talking to a <see cref="GameServer"/> on loopback (or to no configured server
/// at all), the build's keys and ad-unit ids, and recording ad SDKs.
/// </summary>
internal sealed class NetworkedGame : IDisposable
{
    public const string MediationKey = "9f8e7d6c5b4a39281706f5e4d3c2b1a09f8e7d6c5b4a3928";
    public const string VideoKey = "0123456789abcdef01234567";
    public const string AppId = "ca-app-pub-1111222233334444~5555666677";
    public const string BannerUnit = "ca-app-pub-1111222233334444/1000000001";
    public const string InterstitialUnit = "ca-app-pub-1111222233334444/1000000002";

    private static readonly ServerSettings Keys = new()
    {
        MediationAppKey = MediationKey,
        VideoAppKey = VideoKey,
        BannerAppId = AppId,
        BannerUnitId = BannerUnit,
        InterstitialUnitId = InterstitialUnit,
    };

    private NetworkedGame(GameWorld game, RecordingAds sdks)
    {
        Game = game;
        Sdks = sdks;
    }

    /// <summary>A first run; <paramref name="server"/> null means none is configured. The HTTP client waits as the
    /// game's does, or as long as <paramref name="timeouts"/> say.</summary>
    public static NetworkedGame Start(GameServer? server, Action<ISettingsStore>? beforeLoad = null, HttpTimeouts? timeouts = null) =>
        Start(server?.Host, beforeLoad, timeouts: timeouts);

    /// <summary>A first run against the server at <paramref name="host"/> (none when null), of the app
    /// <paramref name="bundle"/> (the game's own when null).</summary>
    public static NetworkedGame Start(string? host, Action<ISettingsStore>? beforeLoad = null, string? bundle = null, HttpTimeouts? timeouts = null)
    {
        var sdks = new RecordingAds();
        var settings = (host is null ? Keys : Keys with { Host = host }) with { Bundle = bundle ?? DrovanaProduct.Identity.Bundle };
        var game = new GameWorld(services: s => sdks.Into(s) with { Http = new DesktopHttpClient(timeouts ?? HttpTimeouts.Default), Server = settings });
        beforeLoad?.Invoke(game.Store);
        return new NetworkedGame(game, sdks);
    }

    public GameWorld Game { get; }
    public RecordingAds Sdks { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public ISettingsStore Store => Game.Store;

    public Ads Ads => World.Find("UserData(Clone)")!.GetComponent<Ads>()!;
    public Consent Consent => World.FindComponent<Consent>()!;

    /// <summary>Opens the slot scene and runs its first frame.</summary>
    public NetworkedGame OpenSlot()
    {
        Host.LoadScene("MoonGrove");
        Host.Step();
        return this;
    }

    /// <summary>Runs frames until both requests of the start are answered or have failed and the consent step has
    /// decided; fails after <paramref name="seconds"/> of real time. Returns the frames run.</summary>
    public int SettleStart(double seconds = 10) =>
        StepUntil(() => Ads.webPageLoaded && (Consent.windowClosed || Consent.TermsOfServicePanel!.ActiveSelf) && AdsDecided, seconds);

    /// <summary>The ad controller is either initialised or still waiting for a consent step that stays open.</summary>
    private bool AdsDecided => World.Log.Contains("reklama inicializacija") || !Consent.windowClosed;

    /// <summary>The longest single frame <see cref="StepUntil"/> has run, in real time.</summary>
    public TimeSpan LongestFrame { get; private set; }

    public int StepUntil(Func<bool> done, double seconds)
    {
        var watch = Stopwatch.StartNew();
        int frames = 0;
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, $"not done within {seconds} s:\n" + string.Join("\n", World.Log.Lines.TakeLast(20)));
            var frame = Stopwatch.StartNew();
            Host.Step();
            if (frame.Elapsed > LongestFrame) LongestFrame = frame.Elapsed;
            frames++;
            Thread.Sleep(1);
        }
        return frames;
    }

    /// <summary>A new run of the app on the same data directory, with the same server and SDKs.</summary>
    public NetworkedGame Restart() => new(Game.Restart(), Sdks);

    public void Dispose() => Game.Dispose();
}
