/*
 * Follows one bonus trip from the slot scene to the dice scene and back, in a single world. The
 * spin sets the bonus flags in the profile, the scene changes by itself, a tap throws the dice,
 * and Collect returns to the slot with the prize in MemoryScore.coins. The same profile object is
 * read throughout, so its coins and flags show what each step did.
 */
using System.Globalization;
using Drovana.Engine;
using Drovana.Engine.Jitter;
using Drovana.Game.Flow;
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
        using var scene = new SlotScene(frameTime: 1f / 60f, services: s => s with { Dice = new JitterDiceRoller(11, new Log()) },
            beforeLoad: store =>
            {
                store.SetFloat(ProfileKeys.Coins, 5000);
                store.SetInt(ProfileKeys.BonusGame, 3);
            });
        var profile = scene.Profile;
        MemoryScore.coins = 777; // what an earlier visit left behind
        scene.Tap(ButtonInfo.FunctionType.Spin);
        BonusTests.Outcome(scene, picks: 3);
        scene.StepUntilStopped();
        // Read once the reels have stopped, so that what the spin did to the coins until then
        // stays out of the comparison after the return.
        float balance = profile.coins;
        Assert.True(profile.inBonusGame && profile.inExternalBonusGame);

        // Nothing is tapped here: the trip has to start on its own within this time.
        scene.Host.StepSeconds(4.1f);
        Assert.Equal(Drovana.Game.Scenes.DiceScene.Name, scene.World.ActiveScene);
        Assert.True(profile.isMemoryScene);
        // The 777 set above is gone on arrival, so it cannot be paid out as this visit's prize.
        Assert.Equal(0f, MemoryScore.coins);
        Assert.False(profile.objCoinInfo!.ActiveSelf);
        var dice = scene.World.FindComponent<AppDemo>()!;
        scene.Host.Tap(new System.Numerics.Vector2(240, 400));
        // At 1/60 s a frame, 3600 frames cap the wait at a minute, so dice that never rest cannot
        // hang the test.
        int frames = 0;
        while (dice.Rolling && frames++ < 3600) scene.Host.Step();
        scene.Host.Step();
        int prize = scene.World.Services.Dice.Dice.Sum(d => d.UpperFace) * 1000;
        Assert.InRange(prize, 2000, 12000);
        Assert.Equal(prize.ToString(CultureInfo.InvariantCulture), dice.scoreText!.Text);

        scene.Host.Tap(UiPoint.Of(scene.World, UiPoint.Button(dice.endText!, "Collect")));
        scene.Host.Step();

        Assert.Equal("MoonGrove", scene.World.ActiveScene);
        Assert.Equal(Physics.DefaultGravity, scene.World.Physics.Gravity);
        // The whole prize is in coins at once, while fluxCoins still trails behind; the 20 seconds
        // below let the shown amount catch up.
        Assert.Equal(balance + prize, profile.coins);
        Assert.True(profile.fluxCoins < profile.coins, "the balance counts up");
        Assert.False(profile.isMemoryScene || profile.inBonusGame || profile.inExternalBonusGame);
        Assert.True(profile.objCoinInfo!.ActiveSelf);
        scene.Host.StepSeconds(20);
        Assert.Equal(VantorSlots.Amount(balance + prize), profile.coinText!.Text);
        Assert.Equal(0, scene.World.FaultCount);
    }

}
