/*
 * Checks the order in which the bonus games come round, and that a bonus game sends the player and
 * the prize back to the machine that called it. The first test walks the lineup by position alone.
 * The second drives a whole trip through the headless host: slot scene, intro, wheel, collect,
 * slot scene again. That trip touches DefData.mainScene, a static that outlives the GameWorld, so
 * the value is put back at the end.
 */
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Wheel;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Flow;

[Collection(nameof(HandOffHolders))]
public class BonusLineupTests
{
    [Fact]
    public void A_new_profile_meets_the_horse_race_first_then_the_pick_game_and_every_fifth_bonus_repeats()
    {
        var lineup = BonusGames.Lineup;
        var seen = new List<BonusGame>();
        int position = Machines.MoonGrove.Rules.FirstBonusGame;
        // The assignment inside the index feeds each position into the next call, so seven steps
        // over the cycle of five show its first two games again.
        for (int i = 0; i < 7; i++) seen.Add(lineup[position = lineup.Next(position)]);
        Assert.Equal([BonusGames.HorceRace, BonusGames.Pick, BonusGames.Wheel, BonusGames.Memory, BonusGames.Dice,
            BonusGames.HorceRace, BonusGames.Pick], seen);
    }

    /// <summary>A second machine's scene (here the slot built under another name) gets its prize back from the wheel,
    /// and the wheel says where the prize goes.</summary>
    [Fact]
    public void A_bonus_game_returns_to_the_machine_the_player_came_from_and_pays_there()
    {
        const string machine = "Riverbend";
        using var game = new GameWorld(seed: 11);
        try
        {
            game.World.Scenes.Register(machine, SlotSceneBuilder.For(Machines.MoonGrove));
            ProfileKeys.Coins.Write(game.Store, 5000);
            // One position before the wheel, because the bonus call moves on to the next game in
            // the lineup before opening it.
            ProfileKeys.BonusGame.Write(game.Store, BonusGames.Lineup.PositionOf(BonusGames.Wheel) - 1);
            game.Host.FrameTime = 0.05f;
            game.Host.LoadScene(machine);
            game.Host.Step();
            var world = game.World;
            var slots = world.FindComponent<VantorSlots>()!;
            var profile = slots.userData!;
            slots.tempBonusState = 3;
            slots.CallBonus();
            var steps = new Steps(game.Host);
            steps.Until("the wheel's scene opens after the intro", () => world.ActiveScene == FortuneWheelScene.Name, 200);
            // Read before the spin, so the final check allows the prize as the only change.
            float balance = profile.coins;
            game.Host.Step();

            var wheel = world.FindComponent<SpinWheel>()!;
            Assert.Contains("prize to " + machine, wheel.ExitText!.GetComponent<UiText>()!.Text);
            game.Host.Tap(UiPoint.Of(world, world.FindComponent<UIManager>()!.spinBtnPaid!));
            steps.Until("the wheel stops", () => !wheel.spinning, 300);
            // Taken from the sector the wheel stopped on, so the test does not depend on which
            // prize the seed gives.
            int prize = wheel.setup.rewarItem[wheel.SelectedReward].rewardQuantity;
            game.Host.Tap(UiPoint.Of(world, wheel.buttoncollect!));
            game.Host.Step();

            Assert.Equal(machine, world.ActiveScene);
            Assert.Equal(balance + prize, profile.coins);
            Assert.False(profile.isWheelScene || profile.inBonusGame);
            Assert.Equal(0, world.FaultCount);
        }
        finally
        {
            // Needed even when an assertion fails, since the static would otherwise still name
            // "Riverbend" after this world is gone.
            DefData.mainScene = Machines.MoonGrove.SceneName;
        }
    }
}
