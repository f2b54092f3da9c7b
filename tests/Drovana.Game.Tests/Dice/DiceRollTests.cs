/*
 * Covers the dice bonus from the first tap to the return to the slot. A tap inside the game area
 * throws two dice, the prize of a thousand per pip shows once they rest, and collecting writes it
 * to MemoryScore.coins and loads MoonGrove. Tests that need known faces or just a throw use
 * HeadlessDiceRoller, while those that act during the roll use JitterDiceRoller with a fixed seed,
 * so the dice move over many frames and the run repeats. The scene also changes the world's
 * gravity, which has to be restored on the way out.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Engine.Jitter;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Dice;
using Drovana.Game.Tests.Flow;

namespace Drovana.Game.Tests.Dice;

/// <summary>
/// MemoryScore.coins is static, so the classes that write it share a collection and do not run in
/// parallel.
/// </summary>
[Collection(nameof(HandOffHolders))]
public class DiceRollTests
{
    /// <summary>The headless roller's seed whose first throw shows 3 and 5.</summary>
    private const ulong ThreeAndFive = 58;

    [Fact]
    public void A_throw_showing_3_and_5_displays_8000_once_the_dice_rest_and_collecting_hands_back_8000()
    {
        using var visit = new DiceVisit(new HeadlessDiceRoller(ThreeAndFive));
        var dice = visit.Dice;
        Assert.True(dice.TapHereText!.ActiveSelf);
        Assert.False(dice.endText!.ActiveSelf);
        // The scene sets its own gravity on the world's physics, so the end of this test checks
        // that the default is back.
        Assert.Equal(new Vector3(0, -60, 0), visit.World.Physics.Gravity);

        visit.TapTable();
        Assert.Equal([3, 5], visit.Roller.Dice.Select(d => d.UpperFace));
        Assert.Equal(DiceThrow.RedDots, visit.Roller.Dice[0].Material);
        // The roller knows the faces right after the tap, but the result stays hidden until the
        // dice rest.
        Assert.False(dice.endText.ActiveSelf);
        Assert.True(dice.startText!.ActiveSelf);

        visit.StepUntilRested();
        // One more frame lets the scene see that the dice rest and fill in its texts.
        visit.Host.Step();
        Assert.Equal("8000", dice.scoreText!.Text);
        Assert.Equal("3 + 5 = 8", dice.sumText!.Text);
        Assert.True(dice.endText.ActiveSelf);
        Assert.False(dice.startText.ActiveSelf);
        Assert.False(dice.TapHereText.ActiveSelf);

        // Cleared first, so the 8000 below can only come from collecting.
        MemoryScore.coins = 0;
        visit.Host.Tap(UiPoint.Of(visit.World, UiPoint.Button(dice.endText, "Collect")));
        Assert.Equal(8000f, MemoryScore.coins);
        Assert.Equal("MoonGrove", visit.World.ActiveScene);
        Assert.Equal(Physics.DefaultGravity, visit.World.Physics.Gravity);
    }

    [Theory]
    // Pixels from the screen's top left (480 x 800); the tap area is (30, 30, 420, 740), its edges included.
    [InlineData(10, 10, false)]
    [InlineData(240, 10, false)]
    [InlineData(470, 790, false)]
    [InlineData(29, 400, false)]
    [InlineData(30, 30, true)]
    [InlineData(450, 770, true)]
    [InlineData(240, 400, true)]
    public void Only_a_tap_inside_the_game_area_throws_but_the_first_press_anywhere_hides_the_hint(float x, float y, bool throws)
    {
        using var visit = new DiceVisit(new HeadlessDiceRoller());
        visit.TapFromTop(x, y);

        Assert.False(visit.Dice.TapHereText!.ActiveSelf);
        // The area reaches to x = 30 + 420 = 450 and y = 30 + 740 = 770, so (450, 770) is its far
        // corner and (29, 400) misses by one pixel.
        Assert.Equal(throws, visit.Dice.diceRolledFlag);
        Assert.Equal(throws ? 2 : 0, visit.Roller.Dice.Count);
        if (throws) return;
        // A press outside the area hides the hint but does not use up the throw.
        visit.TapTable();
        Assert.Equal(2, visit.Roller.Dice.Count);
    }

    [Fact]
    public void Taps_during_the_roll_and_after_it_throw_nothing_more()
    {
        using var visit = new DiceVisit(new JitterDiceRoller(5, new Log()));
        visit.TapTable();
        // A copy, since the roller's list changes as the dice move; the positions are compared
        // with it at the end.
        var thrown = visit.Roller.Dice.ToArray();
        visit.TapTable();
        visit.Host.PressKey(Key.Space);
        visit.Host.Step(20);
        visit.TapTable();
        Assert.True(visit.Dice.Rolling);

        visit.StepUntilRested();
        var rested = visit.Roller.Dice.ToArray();
        visit.TapTable();
        visit.Host.PressKey(Key.Space);
        visit.Host.Step(30);

        Assert.Equal(1, visit.Throws);
        Assert.Equal(2, thrown.Length);
        // A second throw would move the dice away from where they first came to rest.
        Assert.Equal(rested, visit.Roller.Dice);
        Assert.NotEqual(thrown.Select(d => d.Position), rested.Select(d => d.Position));
        Assert.Equal(0, visit.World.FaultCount);
    }

    [Fact]
    public void The_same_seed_throws_the_same_roll()
    {
        (Die[] Dice, string Shown) Roll()
        {
            // Each run gets a new roller and a new visit, so only the seed links the two. The dice
            // are copied out before the visit is disposed, because leaving the scene empties the
            // roller.
            using var visit = new DiceVisit(new JitterDiceRoller(7, new Log()));
            visit.TapTable();
            visit.StepUntilRested();
            visit.Host.Step();
            return (visit.Roller.Dice.ToArray(), visit.Dice.scoreText!.Text);
        }

        var first = Roll();
        var second = Roll();
        Assert.Equal(first.Dice, second.Dice);
        Assert.Equal(first.Shown, second.Shown);
    }

    [Theory]
    [InlineData("before the throw", true)]
    [InlineData("during the roll", true)]
    [InlineData("after the rest", true)]
    [InlineData("before the throw", false)]
    [InlineData("during the roll", false)]
    [InlineData("after the rest", false)]
    public void Leaving_at_any_moment_restores_gravity_and_takes_the_dice_off_and_only_collecting_writes_the_holder(string when,
        bool collect)
    {
        using var visit = new DiceVisit(new JitterDiceRoller(9, new Log()));
        if (when != "before the throw") visit.TapTable();
        visit.Host.Step(10);
        if (when == "after the rest") visit.StepUntilRested();
        // Confirms the setup: ten frames after the tap the dice are still moving, and in the other
        // two cases they are not.
        Assert.Equal(when == "during the roll", visit.Dice.Rolling);
        // Read before leaving, since leaving takes the dice off and their value with them.
        int showing = visit.Roller.Value("");
        // No throw is worth -1, so finding it afterwards proves that the holder was not written,
        // while a collected 0 still shows as a write.
        MemoryScore.coins = -1;

        // Back is called directly and so collects even during the roll, when the collect keys are
        // ignored.
        if (collect) visit.Dice.Back();
        else visit.World.LoadScene("MoonGrove");
        visit.Host.Step();

        Assert.Equal("MoonGrove", visit.World.ActiveScene);
        Assert.Equal(Physics.DefaultGravity, visit.World.Physics.Gravity);
        Assert.Empty(visit.Roller.Dice);
        Assert.False(visit.Roller.Rolling);
        // Collecting hands back the faces showing then, 0 before the throw; another way out leaves the holder alone.
        Assert.Equal(collect ? showing : -1, MemoryScore.coins);
        if (when == "before the throw") Assert.Equal(0, showing);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.C)]
    public void The_collect_keys_take_the_prize_only_once_it_shows(Key key)
    {
        using var visit = new DiceVisit(new JitterDiceRoller(9, new Log()));
        visit.Host.PressKey(key);
        visit.Host.Step();
        Assert.Equal("demoDice", visit.World.ActiveScene);
        visit.TapTable();
        visit.Host.Step(10);
        Assert.True(visit.Dice.Rolling);
        // The key must do nothing here, although the dice already have a value that Back would
        // hand over.
        visit.Host.PressKey(key);
        visit.Host.Step();
        Assert.Equal("demoDice", visit.World.ActiveScene);

        visit.StepUntilRested();
        int prize = visit.Roller.Value("");
        visit.Host.PressKey(key);
        visit.Host.Step();
        Assert.Equal("MoonGrove", visit.World.ActiveScene);
        // Two dice show at least 1 + 1, which is worth 2000.
        Assert.True(prize >= 2000);
        Assert.Equal(prize, MemoryScore.coins);
    }
}
