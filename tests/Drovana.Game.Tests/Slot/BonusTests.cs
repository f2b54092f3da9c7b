using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class BonusTests
{
    [Fact]
    public void Chests_take_no_pick_during_the_announcement_of_the_first_pick_game()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        var chest = slots.bonusInfo.bonusItemInfo[4].@object!;
        Assert.False(chest.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(chest.GetComponent<SpriteRenderer>()!.Enabled);
        scene.StartPickGame(3, untilPickable: false);
        scene.Host.StepSeconds(1);

        scene.Host.Tap(scene.PointOfChest(4));
        Assert.Equal((3, 0f), (slots.picks, slots.bonusWinnings));

        scene.Host.StepSeconds(2.7f);
        scene.Host.Tap(scene.PointOfChest(4));
        float value = chest.GetComponent<BonusObjectValue>()!.Value;
        Assert.True(value > 0);
        Assert.Equal((2, value), (slots.picks, slots.bonusWinnings));
    }
}
