/*
 * Tests the paytable screen: the text of its pay lists, how it opens and closes, and what it is
 * drawn over. Each test builds a SlotScene and reaches the screen through scene.Slots.paytable,
 * whose paytableBack object is active exactly while the screen should show. Opening is done by a
 * call or a tap, closing by the Escape key or a tap on the close button's place on the screen.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class PaytableTests
{
    [Fact]
    public void A_pay_list_shows_five_four_and_three_of_a_kind_at_the_total_bet_with_yellow_labels()
    {
        using var scene = new SlotScene();
        var paytable = scene.Slots.paytable!;
        paytable.totalBet = 20;
        // Each pay is scaled by totalBet / 40: 500 * 20 / 40 = 250, 100 gives 50 and 25 gives
        // 12.5, so fractions must be kept.
        var icon = new IconInfo { xFive = 500, xFour = 100, xThree = 25 };
        Assert.Equal("<color=yellow>X5</color>-250\n<color=yellow>X4</color>-50\n<color=yellow>X3</color>-12.5",
            paytable.PayList(icon));
    }

    [Fact]
    public void Opening_hides_the_slot_buttons_and_the_back_key_or_the_close_button_brings_them_back()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        var paytable = slots.paytable!;
        Assert.False(paytable.paytableBack!.ActiveSelf);
        slots.PayTable();
        Assert.True(paytable.paytableBack.ActiveSelf);
        Assert.False(slots.ButtonsMenu!.ActiveSelf);
        // The wild's list is made from the entry at index 9 of iconInfo by the same PayList as the
        // others.
        Assert.Equal(paytable.PayList(slots.iconInfo[9]), paytable.wildScore!.GetComponent<BitmapText>()!.Text);
        Assert.Equal(paytable.wildText, scene.World.Find("WildText")!.GetComponent<BitmapText>()!.Text);
        scene.Host.PressKey(Key.Escape);
        Assert.False(paytable.paytableBack.ActiveSelf);
        Assert.True(slots.ButtonsMenu.ActiveSelf);

        slots.PayTable();
        var close = slots.buttonInfo.Single(b => b.functionType == ButtonInfo.FunctionType.HidePayTable).sprite!;
        // The close button is found by its function and its world position turned into screen
        // coordinates, so the tap takes the same way as a player's press.
        var p = slots.GetComponent<Camera>()!.WorldToScreenPoint(close.Transform.Position);
        scene.Host.Tap(new Vector2(p.X, p.Y));
        Assert.False(paytable.paytableBack.ActiveSelf);
        Assert.False(slots.showPayTable);
    }

    [Fact]
    public void The_paytable_is_drawn_over_the_payline_boxes_of_the_gui_pass_and_the_reels_beneath()
    {
        using var scene = new SlotScene();
        scene.Tap(ButtonInfo.FunctionType.PayTable);
        var screen = scene.Slots.paytable!.paytableBack!;
        var drawn = scene.World.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components).OfType<Renderer>()
            .Where(r => r.Enabled).ToList();
        // Splits the visible renderers into those under the paytable's root and the rest. Every
        // one inside must be above the GUI pass and none outside, or a reel or button would show
        // through.
        var inScreen = drawn.Where(r => Under(r.Transform, screen.Transform)).ToList();
        Assert.NotEmpty(inScreen);
        Assert.All(inScreen, r => Assert.True(r.AboveGui, r.SceneObject.Name));
        Assert.All(drawn.Except(inScreen), r => Assert.False(r.AboveGui, r.SceneObject.Name));
        // The boxes of all 40 lines are still drawn by the GUI pass while the paytable is open; it
        // covers them and does not switch them off.
        Assert.Equal(40, scene.World.Gui.Commands.Count(c => c.Sprite == scene.Slots.linesInfo.lineBlock));

        // Walks up the parents until it meets the root or runs out of them, so the root counts as
        // being under itself.
        static bool Under(Transform? t, Transform root) => t is not null && (t == root || Under(t.Parent, root));
    }
}
