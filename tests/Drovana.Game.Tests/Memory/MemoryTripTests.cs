/*
 * Follows a bonus spin out of the slot scene into the memory match and back, and checks what the
 * balance gains. AtMemory prepares the stored profile, and SpinIntoTheMemoryMatch forces the bonus
 * and waits for the scene change. It returns a MemoryTable over the same game world, so the slot
 * scene's host drives both scenes and disposing the slot scene ends both. The prize crosses in the
 * static MemoryScore.coins, and only collecting it pays.
 */
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Memory;

/// <summary>Trips from a spin of the slot scene to the memory match and back.</summary>
[Collection(nameof(HandOffHolders))]
public class MemoryTripTests
{
    /// <summary>A returning player whose bonus rotation stands just before the memory match.</summary>
    private static SlotScene AtMemory() => new(frameTime: 0.05f, beforeLoad: store =>
    {
        ProfileKeys.Coins.Write(store, 5000);
        ProfileKeys.BonusGame.Write(store, 2);
    });

    /// <summary>Spins; the spin lays three bonus symbols on a line and wins nothing else. Returns the balance after the
    /// bet, and leaves the game in the memory scene, dealt.</summary>
    private static (float Balance, MemoryTable Table) SpinIntoTheMemoryMatch(SlotScene scene)
    {
        MemoryScore.coins = 123; // what an earlier trip left behind
        var profile = scene.Profile;
        scene.Tap(ButtonInfo.FunctionType.Spin);
        var slots = scene.Slots;
        Assert.True(slots.spinning);
        // The spin has drawn reels of its own, so line wins are cleared; otherwise they could add
        // to the balance that the tests compare with.
        foreach (var line in slots.linesInfo.lineInfo)
        {
            line.winningValue = 0;
            line.winner = false;
        }
        // The outcome is replaced once the spin has started and before the reels stop, as it is
        // acted on at the stop.
        slots.spin = new SpinOutcome(new PayoutResult(ScatterCount: 0, BonusPicks: 3, FiveOfKind: false, LineWin: 0), FreeSpins: 0);
        slots.tempBonusState = 3;
        scene.StepUntilStopped();
        // Read after the bet has been taken and before the match can pay, which makes it the base
        // for both tests.
        float balance = profile.coins;
        Assert.True(profile.inBonusGame);
        scene.Host.StepSeconds(4.1f);
        Assert.True(profile.isMemoryScene);
        // The 123 set above is gone, so an earlier prize cannot be paid a second time.
        Assert.Equal(0f, MemoryScore.coins);
        return (balance, new MemoryTable(scene.Game));
    }

    [Fact]
    public void A_bonus_line_leaves_for_the_memory_match_whose_prize_is_counted_up_on_the_balance_on_return()
    {
        using var scene = AtMemory();
        var profile = scene.Profile;
        var (balance, table) = SpinIntoTheMemoryMatch(scene);
        Assert.False(profile.objCoinInfo!.ActiveSelf);

        table.PlayBlind();
        // The prize depends on which triple the deal completes first, so it is read from the game
        // and only checked to be one of the shipped values.
        int prize = table.Logic.winScore;
        Assert.Contains(prize, Minigames.Memory.MemoryKind.Shipped.Select(k => k.Value));
        Assert.Equal(prize, MemoryScore.coins);
        // Gives the end of the match time to play out; by then the Back button is gone and Collect
        // can be pressed.
        scene.Host.StepSeconds(2);
        Assert.False(table.Element<UiButton>("Back Button").SceneObject.ActiveSelf);
        scene.Host.Tap(table.PointOf(table.Element<UiButton>("Collect Button")));
        scene.Host.Step();

        Assert.Equal("MoonGrove", scene.World.ActiveScene);
        Assert.Equal(balance + prize, profile.coins);
        // The balance itself is credited in one go; only the displayed amount lags behind, and the
        // 20 seconds below let it catch up.
        Assert.True(profile.fluxCoins < profile.coins, "the balance counts up");
        Assert.False(profile.isMemoryScene || profile.inBonusGame || profile.inExternalBonusGame);
        Assert.True(profile.objCoinInfo!.ActiveSelf);
        scene.Host.StepSeconds(20);
        Assert.Equal((balance + prize).ToString("F0", CultureInfo.InvariantCulture), profile.coinText!.Text);
        Assert.Equal(0, scene.World.FaultCount);
    }

    [Theory]
    [InlineData("Back before the end", false)]
    [InlineData("Escape before the end", false)]
    [InlineData("closing the window after two cards", false)]
    [InlineData("closing the window after the end", true)]
    public void Leaving_or_closing_before_the_prize_is_collected_pays_nothing_and_the_slot_plays_on(string how, bool finish)
    {
        using var scene = AtMemory();
        var (balance, table) = SpinIntoTheMemoryMatch(scene);
        // Two cards can never make a triple, so the match is certain to be still in play unless it
        // is finished below.
        table.Turn(table.Cards[0]);
        table.Turn(table.Cards[1]);
        if (finish) table.PlayBlind();
        // The keys line says what the keys do now.
        Assert.Equal(finish ? Drovana.Game.Scenes.MemoryGameScene.FinishedKeys : Drovana.Game.Scenes.MemoryGameScene.PlayingKeys,
            table.Element<UiText>("Keys").Text);

        SlotScene back;
        // Closing the window is played as a restart, and the checks go on with the scene it
        // returns.
        if (how.StartsWith("closing"))
            back = scene.Restart();
        else
        {
            // Back or Escape asks first; Escape again stays with the cards, and Leave goes with nothing won.
            void Ask()
            {
                if (how.StartsWith("Back")) scene.Host.Tap(table.PointOf(table.Element<UiButton>("Back Button")));
                else scene.Host.PressKey(Key.Escape);
                scene.Host.Step();
                Assert.Equal("memorygame_main", scene.World.ActiveScene);
                Assert.True(table.Element<UiButton>("Leave Button").SceneObject.ActiveInHierarchy, "no question asked");
            }
            // The question is asked twice: Escape dismisses the first, which proves that it can be
            // declined, and Leave answers the second.
            Ask();
            scene.Host.PressKey(Key.Escape);
            scene.Host.Step();
            Assert.Equal("memorygame_main", scene.World.ActiveScene);
            Assert.False(table.Element<UiButton>("Leave Button").SceneObject.ActiveInHierarchy, "Escape did not stay");
            Ask();
            scene.Host.Tap(table.PointOf(table.Element<UiButton>("Leave Button")));
            scene.Host.Step();
            back = scene;
        }

        // The outer using already disposes the first scene, so only a restarted one is disposed
        // here; using accepts null.
        using (back == scene ? null : back)
        {
            var profile = back.Profile;
            Assert.Equal("MoonGrove", back.World.ActiveScene);
            // This holds for the finished match too: a prize that was won but not collected is not
            // paid.
            Assert.Equal(balance, profile.coins);
            Assert.False(profile.isMemoryScene || profile.inBonusGame || profile.inExternalBonusGame);
            back.Host.StepSeconds(3);
            // A stale bonus or memory flag would show here as a spin that does not start.
            back.Tap(ButtonInfo.FunctionType.Spin);
            Assert.True(back.Slots.spinning, "a spin starts as usual");
        }
    }
}
