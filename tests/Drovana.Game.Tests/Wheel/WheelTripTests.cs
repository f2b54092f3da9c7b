/*
 * Plays the round trip between the slot and the wheel in one running game, to check that the prize
 * crosses the scene change exactly once. Each test starts from a stored profile, spins the slot
 * until the wheel's scene opens, takes one turn there, taps collect and looks at the balance, the
 * bonus flags and the interstitials back in "MoonGrove". The prize travels in the static
 * WheelScore.coins, while the player's UserData is found in the wheel's scene and still read after
 * the return.
 */
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Wheel;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Advertising;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Wheel;

/// <summary>From a spin in "MoonGrove" to the wheel and back, with its prize paid.</summary>
[Collection(nameof(Flow.HandOffHolders))]
public class WheelTripTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the recorded calls start empty.
    /// The banner counts as loaded so that an interstitial can be shown and recorded.
    /// </summary>
    private readonly RecordingAds _ads = new() { BannerLoaded = true };

    /// <summary>
    /// Tests compare this count before and after the trip, because the slot spins on the way may
    /// already have shown some.
    /// </summary>
    private int Interstitials() => _ads.Calls.Count(c => c == "banner interstitial");

    /// <summary>A player whose rotation stands before the wheel and whose next losing spin brings the bonus offer,
    /// with the wheel's setup from <paramref name="resources"/>.</summary>
    private SlotScene BeforeTheWheel(ResourceFolder resources) => new(seed: 11, frameTime: 0.05f,
        services: s => _ads.Into(s) with { Resources = resources },
        beforeLoad: store =>
        {
            // These are written before the scene loads, since the profile is read from the store
            // then.
            ProfileKeys.Coins.Write(store, 5000);
            ProfileKeys.BonusGame.Write(store, 1);
        });

    /// <summary>Spins until a spin sends the player to the wheel: bonus symbols on a line, or the offer, accepted.</summary>
    private static void SpinUntilTheWheel(SlotScene scene)
    {
        var profile = scene.Profile;
        var slots = scene.Slots;
        // Raising the counter to its threshold makes the offer due at the next losing spin, so the
        // loop does not have to play a whole rotation.
        profile.progress.counterBonus = profile.progress.nextBonus;
        for (int spin = 0; spin < 60 && !profile.inExternalBonusGame; spin++)
        {
            scene.Tap(ButtonInfo.FunctionType.Spin);
            scene.StepUntilStopped();
            // The extra second after the reels stop gives the offer panel time to appear before it
            // is looked for.
            scene.Host.StepSeconds(1);
            if (slots.BonusSpinPanel!.ActiveSelf) scene.Tap(scene.PanelButton(slots.BonusSpinPanel, "Play"));
        }
        // Sixty spins is a bound that keeps a broken trigger from looping for ever. This message
        // tells that failure apart from a scene that never opens.
        Assert.True(profile.inExternalBonusGame, "no spin called the wheel");
        new Steps(scene.Host).Until("the wheel's scene opens after the intro", () => scene.World.ActiveScene == "demo", 200);
    }

    [Fact]
    public void A_spin_that_calls_the_wheel_leads_there_and_its_prize_is_paid_on_return_and_counted_up()
    {
        using var scene = BeforeTheWheel(ResourceFolder.Shipped);
        // A leftover is planted so that the zero asserted after arrival shows the trip cleared it.
        // Otherwise a player who collected without a turn would be paid the old prize.
        WheelScore.coins = 77; // an earlier trip's leftover
        SpinUntilTheWheel(scene);
        int ads = Interstitials();
        var world = scene.World;
        var profile = world.FindWithTag("Player")!.GetComponent<UserData>()!;
        // Taken before the turn, so the final sum also shows that the paid turn's price came from
        // the wheel's own coins and not from the slot balance.
        float balance = profile.coins;
        Assert.True(profile.isWheelScene);
        Assert.Equal(0f, WheelScore.coins);
        scene.Host.Step();

        var ui = world.FindComponent<UIManager>()!;
        var wheel = world.FindComponent<SpinWheel>()!;
        Assert.Contains("the last turn's prize to MoonGrove", wheel.ExitText!.GetComponent<UiText>()!.Text);
        scene.Host.Tap(UiPoint.Of(world, ui.spinBtnPaid!));
        new Steps(scene.Host).Until("the wheel stops", () => !wheel.spinning, 300);
        int prize = wheel.setup.rewarItem[wheel.SelectedReward].rewardQuantity;
        Assert.Equal(prize, WheelScore.coins);
        scene.Host.Tap(UiPoint.Of(world, wheel.buttoncollect!));
        scene.Host.Step();

        Assert.Equal("MoonGrove", world.ActiveScene);
        Assert.Equal(balance + prize, profile.coins);
        // The balance is credited at once and the displayed fluxCoins catches up later. The strict
        // comparison needs a prize above zero, which the fixed seed has to supply.
        Assert.True(profile.fluxCoins < profile.coins, "the balance counts up");
        Assert.False(profile.isWheelScene || profile.inBonusGame || profile.inExternalBonusGame);
        // No interstitial may come while the coins still count up. Twenty seconds later the count
        // has ended and exactly one has been added.
        Assert.Equal(ads, Interstitials());
        scene.Host.StepSeconds(20);
        Assert.Equal(profile.coins, profile.fluxCoins);
        Assert.Equal(ads + 1, Interstitials());
        Assert.Equal(0, world.FaultCount);
    }

    [Fact]
    public void A_prize_of_nothing_pays_nothing_but_still_closes_the_bonus_and_brings_the_interstitial()
    {
        // No setup file: the default wheel of 16 empty prizes and one free turn.
        var empty = Directory.CreateTempSubdirectory("drovana-wheel-none-");
        try
        {
            using var scene = BeforeTheWheel(new ResourceFolder(empty.FullName));
            SpinUntilTheWheel(scene);
            int ads = Interstitials();
            var world = scene.World;
            var profile = world.FindWithTag("Player")!.GetComponent<UserData>()!;
            float balance = profile.coins;
            scene.Host.Step();
            var ui = world.FindComponent<UIManager>()!;
            var wheel = world.FindComponent<SpinWheel>()!;
            // The default setup has no paid turn to fall back on, so the free button is the one to
            // press here.
            scene.Host.Tap(UiPoint.Of(world, ui.spinBtnFree!));
            new Steps(scene.Host).Until("the wheel stops", () => !wheel.spinning, 300);
            Assert.Equal(0f, WheelScore.coins);
            scene.Host.Tap(UiPoint.Of(world, wheel.buttoncollect!));
            scene.Host.Step();

            Assert.Equal("MoonGrove", world.ActiveScene);
            Assert.Equal(balance, profile.coins);
            Assert.False(profile.isWheelScene || profile.inBonusGame || profile.inExternalBonusGame);
            Assert.True(profile.objCoinInfo!.ActiveSelf);
            // With nothing to count up, the interstitial is already there one step after
            // collecting, unlike after a real prize.
            Assert.Equal(ads + 1, Interstitials());
        }
        finally
        {
            // The scene is declared inside the try block, so it is disposed before its resource
            // folder is deleted.
            empty.Delete(recursive: true);
        }
    }
}
