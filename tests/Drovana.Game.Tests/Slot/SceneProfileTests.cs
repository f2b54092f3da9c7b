/*
 * Checks that the player's profile survives a reload of the slot scene and that bad stored values
 * are tamed on load. The bad values go into the store through SlotScene's beforeLoad hook, which
 * runs before the scene first reads them.
 */
using Drovana.Game.Advertising;
using Drovana.Game.Profile;

namespace Drovana.Game.Tests.Slot;

public class SceneProfileTests
{
    [Fact]
    public void Loading_the_slot_scene_twice_keeps_one_profile_with_its_state_and_its_ads()
    {
        using var scene = new SlotScene();
        var profile = scene.Profile;
        profile.SetBalance(777);
        profile.progress.scattersLeft = 0;
        // Loads the same scene again in the same world; a second profile object, or one with a
        // reset balance, would fail the checks below.
        scene.Host.LoadScene("MoonGrove");
        scene.Host.Step();
        Assert.Single(scene.World.Objects, o => o.Name == "UserData(Clone)");
        Assert.Same(profile, scene.Slots.userData);
        Assert.Equal(777, profile.coins);
        Assert.Same(profile, profile.GetComponent<Ads>()?.userData);
    }

    [Theory]
    [InlineData(99f, 9f)]
    [InlineData(-3f, 0f)]
    [InlineData(2.7f, 2f)]
    public void A_stored_bet_index_outside_the_bet_table_is_held_in_range(float stored, float expected)
    {
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 500);
            ProfileKeys.CurrentBet.Write(store, stored);
        });
        // The index is also capped by the machine's maxBet, hence the Math.Min; a fraction is cut,
        // so 2.7 becomes 2.
        Assert.Equal(Math.Min(expected, scene.Slots.maxBet), scene.Profile.progress.currentBet);
        Assert.Equal(scene.Slots.betAmounts[(int)scene.Profile.progress.currentBet], scene.Slots.BetPerLine);
    }

    [Fact]
    public void Values_of_the_wrong_kind_or_range_do_not_break_the_scene()
    {
        using var scene = new SlotScene(beforeLoad: store =>
        {
            // Text is stored where numbers belong; a full spin must still run to its end.
            store.SetString(ProfileKeys.Coins.Name, "lots");
            ProfileKeys.BonusGame.Write(store, -4);
            store.SetString(ProfileKeys.Level.Name, "ten");
        });
        scene.Slots.Spin(scene.Slots.GetTotalBet());
        scene.StepUntilStopped();
        Assert.False(scene.Slots.spinning);
    }
}
