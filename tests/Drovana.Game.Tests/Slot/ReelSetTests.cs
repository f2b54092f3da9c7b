/*
 * Tests how the five reel strips are built and rebuilt. A strip is an array of cells whose last
 * four are the window the player sees, and faceIcons holds those windows, four entries a reel from
 * the top down. The tests compare the arrays with the scene objects made for them, then cause
 * rebuilds by calling GenerateNewReels or by changing iconsPerReel and stepping a frame. The last
 * two check fixed start values and the symbol boosts.
 */
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class ReelSetTests
{
    [Fact]
    public void The_scene_builds_five_strips_at_rest_whose_top_cells_are_the_window()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // Each reel is five cells longer than the one before it, starting from iconsPerReel, here
        // 20.
        Assert.Equal([20, 25, 30, 35, 40], slots.reelInfo.Select(r => r.slotOrder.Length));
        for (int r = 0; r < 5; r++)
        {
            var reel = slots.reelInfo[r];
            Assert.Equal("Reel " + r, reel.reel!.Name);
            Assert.Same(slots.Transform, reel.reel.Transform.Parent);
            int length = reel.slotOrder.Length;
            float h = reel.slotOrder[0].size.Y;
            // At rest the strip is shifted down by all but two of its cell heights, then by the
            // offset.
            Assert.Equal((2 - length) * h + slots.reelOffsetY, reel.targetPosition, 4);
            Assert.Equal(reel.targetPosition, reel.reel.Transform.Position.Y, 4);
            for (int i = 0; i < length; i++)
            {
                var cell = reel.slotOrder[i];
                Assert.Equal("Slot " + i, cell.sprite!.Name);
                Assert.Same(slots.iconInfo[cell.ID].sprite, cell.sprite.GetComponent<Drovana.Engine.SpriteRenderer>()!.Sprite);
            }
            // Reel 2 with 30 cells, for example: k = 1 compares cell 28 with faceIcons[9].
            for (int k = 0; k < 4; k++) Assert.Equal(reel.slotOrder[length - 1 - k].ID, slots.faceIcons[r * 4 + k]);
        }
    }

    [Fact]
    public void With_one_unit_cells_the_last_reel_stops_at_minus_37()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // The scale is the inverse of the sprite's height, making a cell one unit high. With 40
        // cells and an offset of 1 the last reel rests at (2 - 40) * 1 + 1 = -37.
        slots.iconSize = 1f / slots.iconInfo[0].sprite!.Size.Y;
        slots.GenerateNewReels();
        Assert.Equal(-37f, slots.reelInfo[4].targetPosition, 3);
    }

    [Fact]
    public void A_rebuild_starts_from_the_previous_window_and_leaves_no_old_objects()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        // A copy, as GenerateNewReels fills faceIcons anew. The new strip opens with this window:
        // cell 0 takes its bottom icon (offset 3) and cell 3 its top one, so the picture does not
        // jump when the rebuild happens.
        var before = slots.faceIcons.ToArray();
        slots.GenerateNewReels();
        for (int r = 0; r < 5; r++)
            for (int i = 0; i < 4; i++)
                Assert.Equal(before[r * 4 + 3 - i], slots.reelInfo[r].slotOrder[i].ID);
        Assert.Equal(before, slots.prevFaceIcons);
        // Objects are counted after a frame has passed, by when the old strips must be gone; 150
        // cells and 5 reels leave no room for leftovers.
        scene.Host.Step();
        Assert.Equal(20 + 25 + 30 + 35 + 40, SlotScene.CountCells(scene.World));
        Assert.Equal(5, SlotScene.CountReels(scene.World));
    }

    [Fact]
    public void Changing_iconsPerReel_rebuilds_on_the_next_frame_and_three_is_raised_to_four()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        slots.iconsPerReel = 30;
        scene.Host.Step();
        Assert.Equal([30, 35, 40, 45, 50], slots.reelInfo.Select(r => r.slotOrder.Length));
        Assert.Equal(30, slots.prevIconCount);
        // Three cells could not fill the window of four, so the value is raised and the log names
        // the one that was asked for.
        slots.iconsPerReel = 3;
        scene.Host.Step();
        Assert.Equal(4, slots.reelInfo[0].slotOrder.Length);
        Assert.Contains(scene.Game.Log.Lines, l => l.Contains("iconsPerReel 3", StringComparison.Ordinal));
    }

    [Fact]
    public void The_creation_steps_set_the_fixed_values()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        Assert.Equal((4, 5, 0.2f, 0.22f, 1, 480f, 800f, 14), (slots.numOfSlots, slots.numOfReels, slots.reelOffsetX,
            slots.reelSpaceX, slots.reelOffsetY, slots.native_width, slots.native_height, slots.wildIconID));
        Assert.Equal(("Playing 40 lines.Good Luck!", "Spin Pays:"), (slots.infoWordDefault, slots.infoWordWin));
        Assert.True(slots.iconsSet);
        // A new game plays all the lines there are.
        Assert.Equal(slots.linesInfo.lineInfo.Length, slots.lineCount);
        Assert.Contains("awake", scene.Game.Log.Lines);
        Assert.False(slots.coinShower!.Emitting);
        Assert.False(slots.bonusInfo.bonusInfoParent!.ActiveSelf);
    }

    [Fact]
    public void The_more_bonus_and_more_scatter_boosts_make_their_symbols_common()
    {
        using var scene = new SlotScene();
        scene.Slots.SetBonusFrequency();
        scene.Slots.SetScatterFrequency();
        // Indexes 8 and 7 of iconInfo are the symbols the two boosts act on; moving entries in
        // that table would break this.
        Assert.Equal(IconInfo.Frequency.Common, scene.Slots.iconInfo[8].frequency);
        Assert.Equal(IconInfo.Frequency.Common, scene.Slots.iconInfo[7].frequency);
    }
}
