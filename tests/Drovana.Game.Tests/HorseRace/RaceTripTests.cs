/*
 * Drives the slot scene and the race scene as one journey: a losing spin brings the bonus offer,
 * the offer opens the race, and collecting loads the slot again, where the prize joins the
 * balance. BeforeTheRace prepares the stored profile and SpinIntoTheRace plays up to the open
 * race, so both tests start from the same point with the balance the spins left. One then finishes
 * the trip, the other quits on the way and restarts the game. The prize crosses between the scenes
 * in the static BetScore.
 */
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.HorseRace;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;
using RaceGame = Drovana.Game.Minigames.HorseRace.Game;

namespace Drovana.Game.Tests.HorseRace;

/// <summary>The trip from a spin of "MoonGrove" to the race and back.</summary>
[Collection(nameof(HandOffHolders))]
public class RaceTripTests
{
    private const float Balance = 5000;

    /// <summary>A returning player whose rotation stands at the dice, so that the next bonus is the race.</summary>
    private static SlotScene BeforeTheRace() => new(seed: 31, frameTime: 1f / 60f, beforeLoad: store =>
    {
        ProfileKeys.Coins.Write(store, Balance);
        // Position 4 makes the race the next bonus. It has to be in the store before the scene
        // loads, and the trip moves it on to 5.
        ProfileKeys.BonusGame.Write(store, 4);
    });

    /// <summary>Spins until a spin loses, which brings the bonus offer, accepts it and waits out the intro; returns
    /// the balance after the bets.</summary>
    private static float SpinIntoTheRace(SlotScene scene, Steps steps)
    {
        var slots = scene.Slots;
        for (int spin = 0; !slots.BonusSpinPanel!.ActiveSelf; spin++)
        {
            // A winning spin brings no offer, so the loop spins again. Each step runs as soon as
            // it is chained, which lets the loop condition see its effects.
            steps.Check("fewer than thirty spins without a loss", () => spin < 30)
                .Step("a spin with the offer due", () =>
                {
                    scene.Tap(ButtonInfo.FunctionType.Spin);
                    Assert.True(slots.spinning);
                    // Raising the counter to nextBonus makes the offer due. It is done again on
                    // each spin, once the reels turn.
                    scene.Profile.progress.counterBonus = scene.Profile.progress.nextBonus;
                })
                .Until("the reels stop", () => !slots.spinning, 20_000)
                .Step("a second's pause", () => scene.Host.StepSeconds(1));
        }
        // Read before the offer is taken up, so it includes the bets and any wins of earlier spins
        // but nothing from the race.
        float afterBet = scene.Profile.coins;
        steps.Step("play the offer", () => scene.Tap(scene.PanelButton(slots.BonusSpinPanel, "Play")))
            .Until("the race's scene opens after the intro", () => scene.World.ActiveScene == "HorseRaceGame", 60 * 5);
        return afterBet;
    }

    [Fact]
    public void A_spin_leads_to_the_race_whose_prize_is_paid_on_return_and_counted_up_on_the_balance()
    {
        using var scene = BeforeTheRace();
        // A leftover amount, so that the zero checked on arrival shows that the trip empties the
        // holder.
        BetScore.coins = 123;
        var profile = scene.Profile;
        var steps = new Steps(scene.Host);
        float afterBet = SpinIntoTheRace(scene, steps), prize = 0;
        RaceGame race = null!;

        steps.Step("the trip is marked, the holder emptied and the race's own stake given", () =>
            {
                Assert.True(profile.isHorceRace);
                Assert.Equal(0, BetScore.coins);
                race = scene.World.FindComponent<RaceGame>()!;
                Assert.Equal(RacePrize.Stake, RaceGame.PlayerCredits);
            })
            .Step("back Rose Petal", () =>
            {
                scene.Host.Tap(UiPoint.Of(scene.World, scene.World.Find("Button Rose Petal")!.GetComponent<UiButton>()!));
                Assert.Equal("Rose Petal", race.playerHorse!.Name);
            })
            .Until("the race ends", () => race.buttoncollect!.ActiveSelf, 60 * 60)
            .Step("the prize is the stake times the place's multiplier", () =>
            {
                prize = BetScore.coins;
                // The race runs on its own stake, hence false: even the last three places pay 1
                // times the stake, so the prize is at least 1000.
                Assert.Equal(RacePrize.Stake * RacePrize.Multiplier(race.playerHorse!.Place, false), prize);
            })
            .Step("collect", () =>
            {
                scene.Host.Tap(UiPoint.Of(scene.World, race.buttoncollect!.GetComponent<UiButton>()!));
                scene.Host.Step();
            })
            .Step("back in the slot with the prize paid and the bonus closed", () =>
            {
                Assert.Equal("MoonGrove", scene.World.ActiveScene);
                Assert.Equal(afterBet + prize, profile.coins);
                // coins takes the prize at once while fluxCoins still lags behind; the prize is
                // above zero, so the strict comparison can hold even for a last place.
                Assert.True(profile.fluxCoins < profile.coins, "the balance counts up");
                Assert.False(profile.isHorceRace || profile.inBonusGame || profile.inExternalBonusGame);
            })
            .Step("the balance shown counts up to the new one", () =>
            {
                scene.Host.StepSeconds(20);
                Assert.Equal((afterBet + prize).ToString("F0", CultureInfo.InvariantCulture), profile.coinText!.Text);
            })
            .Check("no component faulted", () => scene.World.FaultCount == 0);
    }

    [Theory]
    [InlineData("while choosing")]
    [InlineData("mid-race")]
    [InlineData("with the results showing")]
    public void Closing_the_window_in_the_race_leaves_the_balance_as_the_spin_left_it_and_the_next_start_is_a_normal_one(string when)
    {
        // Disposed by hand at the end, because the restart below goes through this scene's game.
        var scene = BeforeTheRace();
        var steps = new Steps(scene.Host);
        float afterBet = SpinIntoTheRace(scene, steps);
        var race = scene.World.FindComponent<RaceGame>()!;
        if (when != "while choosing") steps.Step("back the second horse", () => scene.Host.PressKey(Key.Digit2));
        // Even the fastest race takes 12.5 s, so after six seconds the horses are still running.
        if (when == "mid-race") steps.Step("six seconds of the race", () => scene.Host.StepSeconds(6));
        if (when == "with the results showing") steps.Until("the race ends", () => race.buttoncollect!.ActiveSelf, 60 * 60);

        // Quits without collecting. Even with the results showing, the prize is only in BetScore,
        // so the next start must not find it in the balance.
        scene.World.Quit();

        using var next = scene.Game.Restart();
        next.Host.LoadScene("MoonGrove");
        next.Host.Step();
        var slots = next.World.FindComponent<VantorSlots>()!;
        var profile = slots.userData!;
        Assert.Equal(afterBet, profile.coins);
        Assert.False(profile.isHorceRace || profile.inBonusGame || profile.inExternalBonusGame);
        Assert.True(profile.objCoinInfo!.ActiveSelf);
        // The rotation has moved on from 4, so the abandoned race is not the next bonus again.
        Assert.Equal(5, profile.progress.bonusGame);
        // The slot plays on: a spin is taken.
        next.Host.PressKey(Key.Space);
        Assert.True(slots.spinning);
        scene.Dispose();
    }
}
