/*
 * Drives a slot scene with taps and stepped game time to check how bonus offers, the pick game,
 * free-spin series and level rewards take turns. A typical test taps Spin, calls Outcome to
 * replace the drawn result, steps until the reels stop, then reads panels, texts and profile
 * fields. Outcome must come between the press and the stop, because it rewrites the spin in
 * progress. StepUntil bounds the waits that end on a condition, while fixed StepSeconds calls aim
 * at a moment within an announcement or banner. Each test builds its own scene, so no state passes
 * between them.
 */
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class BonusTests
{
    /// <summary>Makes the spin that has just started end as given: no line win, the bonus picks and free spins its
    /// evaluation found.</summary>
    internal static void Outcome(SlotScene scene, int picks = 0, int freeSpins = 0)
    {
        var slots = scene.Slots;
        // The press draws an outcome of its own, so values set before it would be lost; the spin
        // has to be under way already.
        Assert.True(slots.spinning);
        // Clearing the lines keeps a win from the random draw out of a spin that the test needs to
        // lose.
        foreach (var line in slots.linesInfo.lineInfo)
        {
            line.winningValue = 0;
            line.winner = false;
        }
        // LineWin is zero to agree with the cleared lines. A test that wants a win must afterwards
        // set both the line and the payout.
        slots.spin = new SpinOutcome(new PayoutResult(ScatterCount: 0, BonusPicks: picks, FiveOfKind: false, LineWin: 0), freeSpins);
        // The picks are held here as well as in the payout, so both get the same number.
        slots.tempBonusState = picks;
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    private static void StepUntil(SlotScene scene, Func<bool> done, float seconds = 10)
    {
        // The condition is checked before each step, so one that already holds costs no frame.
        // With frames of 0.05 s and the default limit, about 200 steps pass before the assertion
        // fails, which keeps a missed event from hanging the run.
        for (float t = 0; !done(); t += scene.Host.FrameTime)
        {
            Assert.True(t < seconds, $"nothing happened for {seconds} s");
            scene.Host.Step();
        }
    }

    /// <summary>
    /// Opens chests 0, 1 and 2. The announcement must be over first, since taps made during it take
    /// no pick.
    /// </summary>
    private static void PickThree(SlotScene scene)
    {
        for (int i = 0; i < 3; i++) scene.Host.Tap(scene.PointOfChest(i));
    }

    /// <summary>
    /// The first value is the game played last, and the offer brings the one after it: 5 wraps
    /// round to the pick game, 1 leads to the wheel. An empty scene name marks the pick game, which
    /// is played within the slot.
    /// </summary>
    [Theory]
    [InlineData(5, "pick", "Three free picks", "")]
    [InlineData(1, "wheel", "fortune wheel", "demo")]
    [InlineData(2, "memory", "memory match", "memorygame_main")]
    [InlineData(3, "dice", "dice roll", "demoDice")]
    [InlineData(4, "horse", "horse race", "HorseRaceGame")]
    public void The_offer_names_and_pictures_the_game_its_Play_starts(int last, string picture, string named, string scene)
    {
        using var slot = new SlotScene(frameTime: 0.05f);
        var slots = slot.Slots;
        var profile = slot.Profile;
        string visited = "";
        // The stubs stand in for the external games and only note which one was entered, so the
        // text stays empty if the slot is never left.
        foreach (var game in new[] { "demo", "memorygame_main", "demoDice", "HorseRaceGame" })
            Flow.MiniGameStub.Register(slot.World, game, _ => visited = game);
        profile.progress.bonusGame = last;
        // A counter level with nextBonus makes the offer due, and the losing spin below lets it
        // appear.
        profile.progress.counterBonus = profile.progress.nextBonus;
        slot.Tap(ButtonInfo.FunctionType.Spin);
        Outcome(slot);
        slot.StepUntilStopped();
        Assert.True(slots.BonusSpinPanel!.ActiveSelf);
        Assert.Contains(named, slots.bonusOfferText!.Text);
        Assert.Equal("bonusgame/" + picture, slots.bonusOfferPicture!.Sprite!.Key);

        slot.Tap(slot.PanelButton(slots.BonusSpinPanel, "Play"));
        Assert.True(profile.inBonusGame);
        Assert.Equal(scene != "", profile.inExternalBonusGame);
        // Either sign of a start ends the wait, so one condition serves both kinds of game; the
        // next assertions tell which of them it was.
        StepUntil(slot, () => visited != "" || slots.picks > 0, seconds: 8);
        Assert.Equal(scene, visited);
        if (scene == "") Assert.Equal(3, slots.picks);
    }

    [Fact]
    public void A_losing_free_spin_that_starts_the_pick_game_and_awards_spins_while_the_offer_is_due_plays_them_in_turn()
    {
        // The offer's bonus is the rotation's next, an external game; skipped here, the series plays on in the slot.
        using var scene = new SlotScene(frameTime: 0.05f).WithoutBonusScenes();
        var slots = scene.Slots;
        var profile = scene.Profile;
        profile.SetBalance(100_000);
        // With 5 as the last game, the three chests below bring the pick game and move the
        // rotation to 1. The offer then takes game 2, the wheel.
        profile.progress.bonusGame = 5;
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Outcome(scene, freeSpins: 8);
        scene.StepUntilStopped();
        // The series starts its spins without a tap; this waits for the first of them.
        StepUntil(scene, () => slots.spinning);

        // One free spin wins nothing, lays three chests on a line, awards three more spins, and the offer is due.
        profile.progress.counterBonus = profile.progress.nextBonus;
        Outcome(scene, picks: 3, freeSpins: 3);
        scene.StepUntilStopped();
        // Both bonuses are ready at this stop. The chests' pick game runs first and the offer
        // stays hidden.
        Assert.True(profile.inBonusGame);
        Assert.False(slots.BonusSpinPanel!.ActiveSelf);
        // 8 awarded, less the 1 taken by the running free spin, plus the 3 it won, makes 10.
        Assert.Equal(10, profile.progress.scattersLeft);

        scene.Host.StepSeconds(3.7f);
        PickThree(scene);
        StepUntil(scene, () => !profile.inBonusGame);

        // The series goes on; the next losing spin brings the offer, which holds the series until it is answered.
        StepUntil(scene, () => slots.spinning);
        Outcome(scene);
        scene.StepUntilStopped();
        Assert.True(slots.BonusSpinPanel.ActiveSelf);
        // Time enough for another free spin to start if the open offer did not hold the series.
        // The count is 9 because only the spin before the offer was taken from the 10.
        scene.Host.StepSeconds(5);
        Assert.Equal(9, profile.progress.scattersLeft);
        Assert.False(slots.spinning);
        scene.Tap(scene.PanelButton(slots.BonusSpinPanel, "Play"));
        Assert.False(slots.BonusSpinPanel.ActiveSelf);
        Assert.Equal(0, profile.progress.counterBonus);

        // These spins keep their drawn outcomes, so a further offer may come due. It has to be
        // answered here, or it would hold the series and the wait would time out.
        while (profile.progress.scattersLeft > 0)
        {
            StepUntil(scene, () => slots.spinning || slots.BonusSpinPanel.ActiveSelf);
            if (slots.BonusSpinPanel.ActiveSelf) scene.Tap(scene.PanelButton(slots.BonusSpinPanel, "Play"));
            scene.StepUntilStopped();
        }
        StepUntil(scene, () => !profile.progress.scatterSpinning);
        Assert.Equal(0, slots.tempBonusState);
    }

    [Fact]
    public void The_level_reward_is_paid_and_counted_as_won_but_stays_out_of_the_spins_win()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        var profile = scene.Profile;
        var info = slots.infoWord!.GetComponent<BitmapText>()!;
        // One point short of the next level, so the experience from this spin's bet is enough to
        // reach it.
        profile.SetExperience(profile.experienceToLevel - 1);
        // Read before the tap, because the press already takes the bet from the balance.
        float coins = profile.coins;
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Outcome(scene);
        // The level-up sequence keeps the slot's own spinning flag set, so the wait watches a reel
        // instead.
        StepUntil(scene, () => !slots.reelInfo[4].spinning);
        scene.Host.StepSeconds(1.5f);

        Assert.True(slots.nextLevel!.ActiveSelf);
        // The level has already risen here, so the reward follows the level just reached: arriving
        // at level 2 pays 200.
        int reward = 100 * profile.level;
        Assert.Equal(coins - slots.GetTotalBet() + reward, profile.coins);
        // Double-up takes its stake from totalPayout, so a reward added there could be staked as
        // if the spin had won it.
        Assert.Equal(0f, slots.totalPayout);
        Assert.Equal("Playing 40 lines.Good Luck!", info.Text);
        Assert.Equal(reward, slots.history!.Session.CoinsWon);
    }

    [Fact]
    public void A_finished_free_spin_series_shows_what_it_won_in_all()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        var profile = scene.Profile;
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Outcome(scene, freeSpins: 2);
        scene.StepUntilStopped();
        float total = 0;
        for (int spin = 0; spin < 2; spin++)
        {
            StepUntil(scene, () => slots.spinning);
            Outcome(scene);
            // Each spin wins on a line of its own, 30 and then 31, so the banner must show 61 and
            // not just the last win.
            var line = slots.linesInfo.lineInfo[spin];
            line.winningValue = 30 + spin;
            // Outcome has set the payout's LineWin to zero, so it is brought back in step with the
            // line.
            slots.spin = slots.spin with { Payout = slots.spin.Payout with { LineWin = line.winningValue } };
            total += line.winningValue;
            scene.StepUntilStopped();
        }
        Assert.False(profile.progress.scatterSpinning);
        Assert.True(slots.bigFreeSpins!.ActiveSelf);
        Assert.True(slots.freeSpinTotalText!.SceneObject.ActiveSelf);
        Assert.False(slots.numOfSpins!.SceneObject.ActiveSelf);
        Assert.Equal("WON " + VantorSlots.Grouped(total), slots.freeSpinTotalText.Text);
        scene.Host.StepSeconds(3.1f);
        Assert.False(slots.bigFreeSpins.ActiveSelf);
    }

    [Fact]
    public void The_pick_games_reveal_keeps_the_chests_says_what_the_picks_won_and_the_history_counts_it()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        var profile = scene.Profile;
        profile.progress.bonusGame = 5;
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Outcome(scene, picks: 3);
        scene.StepUntilStopped();
        scene.Host.StepSeconds(3.7f);
        float won = 0;
        // The chests hold their values before they are opened, so the expected win can be summed
        // ahead of the taps.
        for (int i = 0; i < 3; i++)
            won += slots.bonusInfo.bonusItemInfo[i].@object!.GetComponent<BonusObjectValue>()!.Value;
        PickThree(scene);
        scene.Host.StepSeconds(1.5f);

        var chests = slots.bonusInfo.bonusItemInfo.Select(b => b.@object!).ToArray();
        // The reveal covers the chests nobody picked too: they stay visible and show their values.
        Assert.All(chests, c => Assert.True(c.ActiveInHierarchy && c.GetComponent<SpriteRenderer>()!.Enabled));
        Assert.All(chests, c => Assert.True(c.GetComponent<BonusObjectValue>()!.displayValue));
        Assert.Equal(("YOU WON", VantorSlots.Grouped(won)), (slots.pickCaption!.Text, slots.bonusInfo.bonusAmountText!.Text));
        StepUntil(scene, () => !profile.inBonusGame);
        // The session total also holds the win of the spin that brought the chests; taking that
        // entry's win away leaves the picks alone.
        Assert.Equal(won, slots.history!.Session.CoinsWon - slots.history.Entries[^1].Win);
    }

    [Fact]
    public void The_offer_waits_out_a_level_up_and_comes_with_the_next_losing_spin()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        var profile = scene.Profile;
        // The offer and the level-up both fall due on the same spin, which forces the slot to
        // choose between them.
        profile.progress.counterBonus = profile.progress.nextBonus;
        profile.SetExperience(profile.experienceToLevel - 1);
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Outcome(scene);
        // The level-up sequence holds the controls as a spin would.
        StepUntil(scene, () => !slots.reelInfo[4].spinning);
        scene.Host.StepSeconds(1.5f);
        Assert.True(slots.nextLevel!.ActiveSelf);
        Assert.False(slots.BonusSpinPanel!.ActiveSelf);

        // A new spin can start only after the level-up sequence has let go of the spinning flag.
        StepUntil(scene, () => !slots.spinning);
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Outcome(scene);
        scene.StepUntilStopped();
        Assert.True(slots.BonusSpinPanel.ActiveSelf);
        scene.Tap(scene.PanelButton(slots.BonusSpinPanel, "Play"));
        Assert.Equal(0, profile.progress.counterBonus);
        // A new profile's first bonus is the horse race: its intro spends the offer's picks before the trip.
        scene.Host.StepSeconds(3.2f);
        Assert.Equal(0, slots.tempBonusState);
    }

    [Fact]
    public void An_offer_accepted_while_the_pick_game_runs_is_dropped_and_leaves_the_free_spins_free_to_resume()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        var profile = scene.Profile;
        profile.progress.scattersLeft = 2;
        profile.progress.scatterSpinning = true;
        // The pick game starts with two free spins still owed, so the series is waiting behind it.
        scene.StartPickGame(3);
        int rotation = profile.progress.bonusGame;

        // Shown by hand to make the offer overlap the running game.
        slots.BonusSpinPanel!.SetActive(true);
        scene.Tap(scene.PanelButton(slots.BonusSpinPanel, "Play"));
        // The offer's picks are dropped and the running game keeps its own three, yet the rotation
        // still moves on by one, from 5 back to 1.
        Assert.Equal(0, slots.tempBonusState);
        Assert.Equal(3, slots.picks);
        Assert.Equal(rotation % 5 + 1, profile.progress.bonusGame);

        PickThree(scene);
        StepUntil(scene, () => !profile.inBonusGame);
        StepUntil(scene, () => slots.spinning);
        // One of the two spins left has been taken by the free spin now running, so the series did
        // resume.
        Assert.Equal(1, profile.progress.scattersLeft);
    }

    [Fact]
    public void Chests_take_no_pick_during_the_announcement_of_the_first_pick_game()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        var chest = slots.bonusInfo.bonusItemInfo[4].@object!;
        // Outside a pick game a chest can be neither seen nor hit.
        Assert.False(chest.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(chest.GetComponent<SpriteRenderer>()!.Enabled);
        scene.StartPickGame(3, untilPickable: false);
        scene.Host.StepSeconds(1);

        scene.Host.Tap(scene.PointOfChest(4));
        Assert.Equal((3, 0f), (slots.picks, slots.bonusWinnings));

        // With the second already stepped this makes 3.7 s, the wait after which the other tests
        // pick as well. The same tap now takes one pick and adds the chest's value.
        scene.Host.StepSeconds(2.7f);
        scene.Host.Tap(scene.PointOfChest(4));
        float value = chest.GetComponent<BonusObjectValue>()!.Value;
        Assert.True(value > 0);
        Assert.Equal((2, value), (slots.picks, slots.bonusWinnings));
    }
}
