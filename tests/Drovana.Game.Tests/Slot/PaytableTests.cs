/*
 * Opens the paytable in a slot scene and checks its texts, its pages, its place in the drawing
 * order and the ways to close it. Expected pay texts are mostly built with the paytable's own
 * PayList, whose format and sums the first test pins with literal strings. Pages are turned and
 * the screen closed through real taps and keys, with a button's world position turned into a
 * screen point by the slot camera. The payline diagrams are compared with the lines of the
 * MoonGrove machine.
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
        var icon = new IconInfo { xFive = 500, xFour = 100, xThree = 25 };
        // At a total bet of 20 the pays come out halved, 500 as 250 and 25 as 12.5, which is a
        // line bet of 0.5 over 40 lines. The last pay also shows that fractions are kept.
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
        Assert.Equal(paytable.PayList(slots.iconInfo[9]), paytable.wildScore!.GetComponent<BitmapText>()!.Text);
        Assert.Equal(paytable.wildText, scene.World.Find("WildText")!.GetComponent<BitmapText>()!.Text);
        scene.Host.PressKey(Key.Escape);
        Assert.False(paytable.paytableBack.ActiveSelf);
        Assert.True(slots.ButtonsMenu.ActiveSelf);

        // Opened a second time, so that the close button is tried as well as the Escape key.
        slots.PayTable();
        var close = slots.buttonInfo.Single(b => b.functionType == ButtonInfo.FunctionType.HidePayTable).sprite!;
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
        // Splits the enabled renderers by ancestry: those under the paytable must be drawn above
        // the GUI pass and the rest must not. The object's name is the message when one fails.
        var inScreen = drawn.Where(r => Under(r.Transform, screen.Transform)).ToList();
        Assert.NotEmpty(inScreen);
        Assert.All(inScreen, r => Assert.True(r.AboveGui, r.SceneObject.Name));
        Assert.All(drawn.Except(inScreen), r => Assert.False(r.AboveGui, r.SceneObject.Name));
        // The payline boxes are still issued while the paytable is open, so it has to cover them;
        // they are not simply switched off.
        Assert.Equal(40, scene.World.Gui.Commands.Count(c => c.Sprite == scene.Slots.linesInfo.lineBlock));

        // Climbs the parents until it meets the root, which counts as under itself, or runs out of
        // them.
        static bool Under(Transform? t, Transform root) => t is not null && (t == root || Under(t.Parent, root));
    }

    [Fact]
    public void The_paytable_turns_through_four_pages_by_its_button_and_the_arrows_and_opens_on_the_first()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        var paytable = slots.paytable!;
        slots.PayTable();
        Assert.Equal(4, paytable.pages.Length);
        // Gives the index of the first active page, counted from 0, or -1 when none shows; the
        // page text counts from 1.
        int Shown() => Array.FindIndex(paytable.pages, p => p.ActiveInHierarchy);
        Assert.Equal((0, "1 / 4"), (Shown(), paytable.pageNumber!.Text));

        var next = slots.buttonInfo.Single(b => b.functionType == ButtonInfo.FunctionType.NextPayTablePage).sprite!;
        var p = slots.GetComponent<Camera>()!.WorldToScreenPoint(next.Transform.Position);
        scene.Host.Tap(new Vector2(p.X, p.Y));
        scene.Host.Step();
        Assert.Equal((1, "2 / 4"), (Shown(), paytable.pageNumber.Text));
        // From page index 1 two presses reach 3, the last; one more wraps to 0, and Left from
        // there wraps back to 3.
        scene.Host.PressKey(Key.Right);
        scene.Host.PressKey(Key.Right);
        Assert.Equal(3, Shown());
        scene.Host.PressKey(Key.Right);
        Assert.Equal(0, Shown());
        scene.Host.PressKey(Key.Left);
        Assert.Equal(3, Shown());
        Assert.Equal(40, slots.lineCount); // the arrows turn pages, not lines, while the paytable shows

        // The paytable is closed on its last page, so opening at 0 shows that the page is reset
        // and not remembered.
        scene.Host.PressKey(Key.Escape);
        slots.PayTable();
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void The_symbols_page_lists_every_paying_symbol_with_all_its_pays_at_the_total_bet()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        slots.IncreaseBet();
        var paytable = slots.paytable!;
        slots.PayTable();
        // Icon 9 is added by its number because its type is not Normal, yet it has pays to list.
        var paying = Enumerable.Range(0, slots.iconInfo.Length)
            .Where(i => slots.iconInfo[i].iconType == IconInfo.IconType.Normal || i == 9).ToHashSet();
        Assert.Equal(12, paying.Count);
        // Compared as sets, so the order of the lists on the page does not matter.
        Assert.Equal(paying, paytable.fullLists.Select(l => l.icon).ToHashSet());
        foreach (var (text, icon) in paytable.fullLists)
        {
            Assert.Equal(paytable.PayList(slots.iconInfo[icon], runsOfTwo: true), text.Text);
            // The X2 row must appear just for symbols that pay for two, so a pay of zero is not
            // listed.
            Assert.Equal(slots.iconInfo[icon].xTwo > 0, text.Text.Contains("X2", StringComparison.Ordinal));
        }
        // The fox: five pay 200 times the line bet of 2.
        Assert.StartsWith("<color=yellow>X5</color>-400", paytable.fullLists.Single(l => l.icon == 6).text.Text);
    }

    [Fact]
    public void The_lines_page_shows_each_of_the_forty_lines_as_the_diagram_of_its_rows()
    {
        using var scene = new SlotScene();
        // Keyed by the number in the object's name. ToDictionary throws on a repeated number, so
        // 40 entries means 40 different numbers.
        var diagrams = scene.World.Objects.Where(o => o.Name.StartsWith("Line Diagram ", StringComparison.Ordinal))
            .ToDictionary(o => int.Parse(o.Name["Line Diagram ".Length..], System.Globalization.CultureInfo.InvariantCulture),
                o => o.GetComponent<SpriteRenderer>()!.Sprite!.Key);
        Assert.Equal(40, diagrams.Count);
        var lines = Drovana.Game.Slot.Machines.Machines.MoonGrove.Lines;
        for (int i = 0; i < lines.Length; i++)
            Assert.Equal("payline/" + string.Concat(Enumerable.Range(0, 5).Select(r => lines[i][r])), diagrams[i + 1]);
    }
}
