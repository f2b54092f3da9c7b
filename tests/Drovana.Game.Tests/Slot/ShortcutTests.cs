/*
 * Checks the keyboard shortcuts on a fresh slot scene and where they must be ignored: during a
 * spin, under an open panel, under the paytable and in the pick game. State gathers what the
 * shortcuts can change into one tuple, and tests compare the whole tuple, so an unwanted side
 * effect fails as well as a missing effect. F11 is the exception that has to work over panels and
 * has its own test.
 */
using Drovana.Engine;

namespace Drovana.Game.Tests.Slot;

public class ShortcutTests
{
    /// <summary>What a shortcut changes: bet index, line count, sound pause, fullscreen, the autoplay panel, turbo.</summary>
    private static (float Bet, int Lines, bool Muted, bool Fullscreen, bool Autoplay, bool Turbo) State(SlotScene scene) =>
        (scene.Profile.progress.currentBet, scene.Slots.lineCount, scene.World.Audio.Paused, scene.World.Services.Display.Fullscreen,
            scene.Slots.AutoplayPanel!.ActiveSelf, scene.Slots.turbo);

    /// <summary>
    /// Expected state after one key press from a fresh scene, which starts at bet index 0 with all
    /// lines on. Down wraps from 0 to maxBet, and Right wraps from the full line count to 1.
    /// </summary>
    private static TheoryData<Key, float, int, bool, bool, bool, bool> Shortcuts(int lines, float maxBet) => new()
    {
        { Key.Up, 1, lines, false, false, false, false },
        { Key.Down, maxBet, lines, false, false, false, false },
        { Key.Right, 0, 1, false, false, false, false },
        { Key.Left, 0, lines - 1, false, false, false, false },
        { Key.M, 0, lines, true, false, false, false },
        { Key.F11, 0, lines, false, true, false, false },
        { Key.A, 0, lines, false, false, true, false },
        { Key.T, 0, lines, false, false, false, true },
    };

    public static TheoryData<Key, float, int, bool, bool, bool, bool> ShippedShortcuts()
    {
        // A throwaway scene supplies the line count and top bet, so the expected rows follow the
        // machine's own numbers.
        using var scene = new SlotScene();
        return Shortcuts(scene.Slots.lineCount, scene.Slots.maxBet);
    }

    [Theory]
    [MemberData(nameof(ShippedShortcuts))]
    public void Each_shortcut_runs_its_control(Key key, float bet, int lines, bool muted, bool fullscreen, bool autoplay, bool turbo)
    {
        using var scene = new SlotScene();
        scene.Host.PressKey(key);
        Assert.Equal((bet, lines, muted, fullscreen, autoplay, turbo), State(scene));
    }

    [Fact]
    public void Bet_and_line_keys_are_refused_while_the_reels_spin_as_their_buttons_are()
    {
        using var scene = new SlotScene();
        scene.Host.PressKey(Key.Space);
        Assert.True(scene.Slots.spinning);
        // Taken once the spin is under way, so that only the four keys could alter it.
        var before = State(scene);
        foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right }) scene.Host.PressKey(key);
        Assert.Equal(before, State(scene));
    }

    public static TheoryData<string, Key> PanelsAndKeys()
    {
        var data = new TheoryData<string, Key>();
        // Pairs each panel with each of seven keys. F11 is left out because it must act over
        // panels.
        foreach (string panel in PanelTests.Panels())
        foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right, Key.M, Key.A, Key.T })
            data.Add(panel, key);
        return data;
    }

    /// <summary>F11 is the window's key: it switches fullscreen over any panel (the settings panel, whose switch
    /// shows it, included) and leaves the panel open.</summary>
    [Theory]
    [MemberData(nameof(PanelTests.Panels), MemberType = typeof(PanelTests))]
    public void F11_switches_fullscreen_over_any_open_panel(string panel)
    {
        using var scene = new SlotScene();
        // The panel is switched on directly rather than through its button, so panels that need
        // special game conditions can be tested the same way.
        scene.World.Objects.Single(o => o.Name == panel).SetActive(true);
        bool before = scene.World.Services.Display.Fullscreen;
        scene.Host.PressKey(Key.F11);
        Assert.Equal(!before, scene.World.Services.Display.Fullscreen);
        Assert.True(scene.World.Objects.Single(o => o.Name == panel).ActiveSelf);
    }


    [Theory]
    [MemberData(nameof(PanelsAndKeys))]
    public void No_shortcut_acts_under_an_open_panel(string panel, Key key)
    {
        using var scene = new SlotScene();
        scene.World.Objects.Single(o => o.Name == panel).SetActive(true);
        // Taken after the panel opens, because the autoplay panel's own visibility is part of
        // State.
        var before = State(scene);
        scene.Host.PressKey(key);
        Assert.Equal(before, State(scene));
        Assert.True(scene.World.Objects.Single(o => o.Name == panel).ActiveSelf);
    }

    [Fact]
    public void Shortcuts_do_nothing_under_the_paytable_or_in_the_pick_game()
    {
        using var scene = new SlotScene();
        scene.Tap(Drovana.Game.Slot.ButtonInfo.FunctionType.PayTable);
        var before = State(scene);
        scene.Host.PressKey(Key.Up);
        scene.Host.PressKey(Key.M);
        Assert.Equal(before, State(scene));
        // Leaves the paytable first, so that the pick game alone is what holds back the next key.
        scene.Host.PressKey(Key.Escape);
        scene.StartPickGame(3);
        scene.Host.PressKey(Key.M);
        // Still the state from under the paytable: neither the keys nor the start of the pick game
        // may have changed it.
        Assert.Equal(before, State(scene));
    }
}
