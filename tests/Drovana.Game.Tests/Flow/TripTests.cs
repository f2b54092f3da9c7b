using Drovana.Game.Handoff;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Advertising;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Flow;

/// <summary>The hand-off holders are static for the whole run, so these trips run alone.</summary>
[CollectionDefinition(nameof(HandOffHolders), DisableParallelization = true)]
public sealed class HandOffHolders;

/// <summary>Trips from the slot scene to the mini-games and back, played through the slot scene's buttons.</summary>
[Collection(nameof(HandOffHolders))]
public class TripTests
{
    private readonly RecordingAds _ads = new() { BannerLoaded = true };

    /// <summary>Each bonus game in a scene of its own, with the rotation position just before it.</summary>
    public static TheoryData<int, string> BonusTrips()
    {
        var trips = new TheoryData<int, string>();
        foreach (var game in BonusGames.Lineup.Away) trips.Add(BonusGames.Lineup.PositionOf(game) - 1, game.Trip!.Scene);
        return trips;
    }

    /// <summary>The holder a bonus game's scene hands its prize back in, as the game writes it, and the trip's
    /// reading of it and its profile flag.</summary>
    private static (Func<float> Read, Action<float> Write, Func<UserData, bool> Flag) HandOff(string scene)
    {
        var trip = BonusGames.Lineup.Away.Single(g => g.Trip!.Scene == scene).Trip!;
        Action<float> write = scene switch
        {
            FortuneWheelScene.Name => v => WheelScore.coins = v,
            MemoryGameScene.Name or DiceScene.Name => v => MemoryScore.coins = v,
            _ => v => BetScore.coins = v,
        };
        return (trip.Holder, write, trip.Flag.IsSet);
    }

    /// <summary>A returning player whose rotation stands just before <paramref name="position"/> + 1.</summary>
    private SlotScene AtRotation(int position) => new(frameTime: 0.1f, services: _ads.Into, beforeLoad: store =>
    {
        ProfileKeys.Coins.Write(store, 1000);
        ProfileKeys.BonusGame.Write(store, position);
    });

    /// <summary>Three hours and more later the collect button shows; the player presses it.</summary>
    private static void CollectFreeBonus(SlotScene scene)
    {
        scene.Game.Clock.Advance(TimeSpan.FromHours(4));
        scene.Host.StepSeconds(6);
        scene.Tap(ButtonInfo.FunctionType.CollectBonus);
    }

    /// <summary>Interstitials shown: without a network the configuration keeps them on the banner SDK, whose
    /// interstitial is always loaded here.</summary>
    private int Interstitials() => _ads.Calls.Count(c => c == "banner interstitial");

    /// <summary>Spins until a spin wins, so that the double-up is offered; returns the win.</summary>
    internal static float WinASpin(SlotScene scene)
    {
        var steps = new Steps(scene.Host);
        for (int spin = 0; spin < 50; spin++)
        {
            // Free spins the spin brings run by themselves, and the double-up waits for the end of the series.
            steps.Step("spin", () => scene.Tap(ButtonInfo.FunctionType.Spin))
                .Until("the spin and its free spins end", () => !scene.Slots.spinning && !scene.Profile.progress.scatterSpinning, 60_000)
                .Check("no bonus came first", () => !scene.Profile.inBonusGame && !scene.Slots.BonusSpinPanel!.ActiveSelf);
            if (scene.Profile.winDoubleBet) return scene.Slots.totalPayout;
        }
        throw new InvalidOperationException("fifty spins without a win");
    }

    [Theory]
    [MemberData(nameof(BonusTrips))]
    public void A_bonus_trip_resets_its_holder_marks_the_profile_and_the_return_pays_the_prize_and_closes_the_bonus(
        int position, string game)
    {
        using var scene = AtRotation(position);
        var profile = scene.Profile;
        var (read, write, flag) = HandOff(game);
        write(123); // what an earlier trip left behind
        BetScore.isBetGame = true;
        float left = -1;
        bool marked = false, displays = true, ownStake = false;
        MiniGameStub.Register(scene.World, game, p =>
        {
            (left, marked, displays, ownStake) = (read(), flag(p), p.objCoinInfo!.ActiveSelf, !BetScore.isBetGame);
            write(250);
        });
        int ads = Interstitials();

        CollectFreeBonus(scene);
        Assert.True(profile.inBonusGame && profile.inExternalBonusGame);
        scene.Host.StepSeconds(3.8f);
        Assert.Equal(-1, left); // the intro runs four seconds before the trip
        scene.Host.StepSeconds(1);

        Assert.Equal((0f, true, false), (left, marked, displays));
        if (game == "HorseRaceGame") Assert.True(ownStake);
        Assert.Equal(1250, profile.coins);
        Assert.Equal(250, scene.Slots.totalPayout);
        // The prize comes back with its fanfare and counts in the history's coins won.
        Assert.True(scene.Slots.bigWin!.ActiveSelf);
        Assert.Equal(250, scene.Slots.history!.Session.CoinsWon);
        Assert.False(flag(profile));
        Assert.False(profile.inBonusGame || profile.inExternalBonusGame);
        Assert.True(profile.objCoinInfo!.ActiveSelf && profile.objExpInfo!.ActiveSelf && profile.objLevelInfo!.ActiveSelf);
        // The interstitial waits for the prize to be counted into the balance shown.
        Assert.True(profile.fluxCoins < profile.coins);
        new Steps(scene.Host)
            .Until("the prize is counted into the balance shown, with no interstitial before", () =>
            {
                if (profile.fluxCoins >= profile.coins) return true;
                Assert.Equal(ads, Interstitials());
                return false;
            }, 1200)
            .Check("the balance shown is the balance", () => profile.fluxCoins == profile.coins)
            .Step("the interstitial follows", () =>
            {
                scene.Host.Step();
                Assert.Equal(ads + 1, Interstitials());
            });
    }

    [Fact]
    public void The_double_up_takes_the_win_as_its_stake_pays_back_what_it_hands_over_and_every_third_return_brings_an_ad()
    {
        using var scene = new SlotScene(seed: 21, frameTime: 0.05f, services: _ads.Into);
        float stake = 0, balanceThere = 0;
        bool marked = false, displays = false;
        MiniGameStub.Register(scene.World, "Blackjack", p =>
        {
            (stake, balanceThere, marked, displays) = (BetScore.coins, p.coins, p.isDoubleWinScene, p.objCoinInfo!.ActiveSelf);
            BetScore.coins = 2 * stake;
        });
        int ads = Interstitials();

        for (int trip = 1; trip <= 3; trip++)
        {
            var profile = scene.Profile;
            float win = WinASpin(scene);
            float before = profile.coins;
            scene.Tap(ButtonInfo.FunctionType.Double);
            scene.Host.Step(3);

            Assert.Equal((win, before - win, true, true), (stake, balanceThere, marked, displays));
            Assert.Equal(before + win, profile.coins);
            Assert.Equal(VantorSlots.Amount(2 * win),
                scene.Slots.displayInfo.Single(d => d.functionType == DisplayInfo.FunctionType.TotalWin).textObject!.Text);
            Assert.False(profile.isDoubleWinScene || profile.winDoubleBet);
            Assert.Equal(ads, Interstitials()); // a third return's ad waits for the count-up
            scene.Host.StepSeconds(20);
            Assert.Equal(ads + trip / 3, Interstitials());
        }
    }

    [Fact]
    public void A_bonus_game_missing_from_the_build_is_skipped_in_the_slot_scene_with_nothing_taken_or_marked()
    {
        using var scene = AtRotation(1);
        scene.World.Scenes.Unregister("demo");
        var profile = scene.Profile;
        var slots = scene.Slots;
        WheelScore.coins = 123;

        CollectFreeBonus(scene);
        scene.Host.StepSeconds(5);

        Assert.Contains("bonus game demo is not available", scene.Game.Log.Lines.Select(l => l[(l.IndexOf(' ') + 1)..]));
        Assert.Same(slots, scene.Slots);
        Assert.Equal((1000f, 123f, 0), (profile.coins, WheelScore.coins, slots.tempBonusState));
        Assert.False(profile.inBonusGame || profile.inExternalBonusGame || profile.isWheelScene);
        Assert.True(profile.objCoinInfo!.ActiveSelf);
    }
}
