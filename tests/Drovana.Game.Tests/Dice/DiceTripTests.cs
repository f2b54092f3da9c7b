/*
 * Follows one bonus trip through the real scenes: a spin in the slot, the dice scene, and back to
 * the slot with the prize paid. Steps runs the stages in order, each relying on the state the one
 * before it left. MemoryScore.coins carries the prize between the scenes, so it must be emptied on
 * the way out and read on the way back.
 */
using System.Globalization;
using Drovana.Engine;
using Drovana.Engine.Jitter;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Dice;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Dice;

[Collection(nameof(HandOffHolders))]
public class DiceTripTests
{
    [Fact]
    public void A_spin_that_lays_bonus_symbols_on_a_line_at_rotation_4_leaves_for_the_dice_whose_prize_is_counted_up_on_return()
    {
        // Frames last 1/60 second, so a limit of 60 * 5 frames below means five seconds. The
        // seeded roller makes the throw repeatable.
        using var scene = new SlotScene(frameTime: 1f / 60f, services: s => s with { Dice = new JitterDiceRoller(11, new Log()) },
            beforeLoad: store =>
            {
                ProfileKeys.Coins.Write(store, 5000);
                // The stored count of 3 makes the spin below the one that reaches rotation 4.
                ProfileKeys.BonusGame.Write(store, 3);
            });
        var profile = scene.Profile;
        MemoryScore.coins = 777; // what an earlier visit left behind
        // Declared outside the steps because one step sets these values and later ones compare
        // against them.
        float balance = 0;
        int prize = 0;
        AppDemo dice = null!;

        new Steps(scene.Host)
            .Step("a spin that lays three bonus symbols on a line", () =>
            {
                scene.Tap(ButtonInfo.FunctionType.Spin);
                BonusTests.Outcome(scene, picks: 3);
            })
            .Until("the reels stop", () => !scene.Slots.spinning, 20_000)
            .Step("the bonus is on and leaves the slot", () =>
            {
                // Taken once the reels have stopped, so the difference on return is the prize
                // alone.
                balance = profile.coins;
                Assert.True(profile.inBonusGame && profile.inExternalBonusGame);
            })
            .Until("the dice's scene opens after the intro", () => scene.World.ActiveScene == Drovana.Game.Scenes.DiceScene.Name, 60 * 5)
            .Step("the trip is marked, the holder emptied and the balance hidden", () =>
            {
                Assert.True(profile.isMemoryScene);
                // The 777 set above must be gone, or it could be paid out as a prize.
                Assert.Equal(0f, MemoryScore.coins);
                Assert.False(profile.objCoinInfo!.ActiveSelf);
                dice = scene.World.FindComponent<AppDemo>()!;
            })
            .Step("throw", () => scene.Host.Tap(new System.Numerics.Vector2(240, 400)))
            .Until("the dice come to rest", () => !dice.Rolling, 60 * 60)
            .Step("the prize is a thousand per pip and shown", () =>
            {
                scene.Host.Step();
                // Worked out from the faces and not from the text, so it checks the score shown as
                // well as the payment. Two dice give 2 to 12 pips, hence 2000 to 12000.
                prize = scene.World.Services.Dice.Dice.Sum(d => d.UpperFace) * 1000;
                Assert.InRange(prize, 2000, 12000);
                Assert.Equal(prize.ToString(CultureInfo.InvariantCulture), dice.scoreText!.Text);
            })
            .Step("collect", () =>
            {
                scene.Host.Tap(UiPoint.Of(scene.World, UiPoint.Button(dice.endText!, "Collect")));
                scene.Host.Step();
            })
            .Step("back in the slot under normal gravity with the prize paid and the bonus closed", () =>
            {
                Assert.Equal("MoonGrove", scene.World.ActiveScene);
                Assert.Equal(Physics.DefaultGravity, scene.World.Physics.Gravity);
                Assert.Equal(balance + prize, profile.coins);
                // The whole prize is in coins at once; fluxCoins trails behind it while the shown
                // balance counts up.
                Assert.True(profile.fluxCoins < profile.coins, "the balance counts up");
                Assert.False(profile.isMemoryScene || profile.inBonusGame || profile.inExternalBonusGame);
                Assert.True(profile.objCoinInfo!.ActiveSelf);
            })
            .Step("the balance shown counts up to the new one", () =>
            {
                // Twenty seconds let the count finish, after which the text must match the full
                // balance.
                scene.Host.StepSeconds(20);
                Assert.Equal(VantorSlots.Amount(balance + prize), profile.coinText!.Text);
            })
            .Check("no component faulted", () => scene.World.FaultCount == 0);
    }
}
