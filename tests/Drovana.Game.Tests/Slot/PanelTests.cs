using Drovana.App;
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class PanelTests
{
    public static TheoryData<string> Panels() =>
    [
        "QuitPanel", "isOutofMoney", "BonusSpinPanel", "DoubleWinPanel", "boostPanel", "RateUsPanel", "NoInternetPanel",
        "MenuPanel", "InfoPanel", "TriplePayoutPanel", "SettingsPanel", "HistoryPanel", "AutoplayPanel",
    ];

    /// <summary>
    /// Activates the panel object directly, without the game's own way of opening it. Single makes
    /// a missing or doubled panel name fail here and not pass unnoticed.
    /// </summary>
    private static SceneObject Show(SlotScene scene, string panel)
    {
        var o = scene.World.Objects.Single(p => p.Name == panel);
        o.SetActive(true);
        return o;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void An_open_panel_takes_a_press_on_the_spin_button_beneath_it(string panel)
    {
        using var scene = new SlotScene();
        // Kept to compare after the tap, so a bet taken without the reels starting would fail as
        // well.
        float coins = scene.Profile.coins;
        Show(scene, panel);
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Assert.False(scene.Slots.spinning);
        Assert.Equal(coins, scene.Profile.coins);
    }

    [Fact]
    public void The_offers_play_button_over_a_chest_starts_nothing_in_the_pick_game_beneath()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;
        scene.StartPickGame(3);
        var play = scene.PanelButton(Show(scene, "BonusSpinPanel"), "Play");
        var point = scene.PointOf(play);
        // Proves first that a chest really lies under the button's point. Without this the checks
        // after the tap could pass merely because nothing was there to hit.
        Assert.True(scene.World.Physics.Raycast(slots.bonusInfo.bonusCamera!.ScreenPointToRay(point), 100, out var hit));
        Assert.Equal("Item", hit.SceneObject.Tag);

        scene.Tap(play);

        // A pick getting through would show in one of these: the count of picks left, the chest's
        // collider, or a value on display.
        Assert.Equal(3, slots.picks);
        Assert.True(hit.SceneObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.All(slots.bonusInfo.bonusItemInfo, i => Assert.False(i.@object!.GetComponent<BonusObjectValue>()!.displayValue));
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Space_and_enter_do_not_spin_the_reels_under_an_open_panel(string panel)
    {
        using var scene = new SlotScene();
        Show(scene, panel);
        scene.Host.PressKey(Key.Space);
        scene.Host.PressKey(Key.Enter);
        Assert.False(scene.Slots.spinning);
    }

    [Fact]
    public void Space_does_nothing_where_the_spin_button_does_not_show()
    {
        using var scene = new SlotScene();
        // Two states are tried in turn, first the open paytable and then the pick game, and Space
        // must leave the reels still in both.
        scene.Tap(ButtonInfo.FunctionType.PayTable);
        Assert.True(scene.Slots.showPayTable);
        scene.Host.PressKey(Key.Space);
        Assert.False(scene.Slots.spinning);
        scene.StartPickGame(3, untilPickable: false);
        scene.Host.PressKey(Key.Space);
        Assert.False(scene.Slots.spinning);
    }

    [Fact]
    public void The_rating_prompts_close_button_declines_it_so_it_does_not_return_after_a_trip()
    {
        // The third start of the app brings the prompt.
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 1000);
            ProfileKeys.ReviewCounter.Write(store, 3);
        });
        var prompt = scene.Slots.RateUsPanel!;
        Assert.True(prompt.ActiveSelf);
        // Closing must leave this counter alone, so it is read before the tap and compared after
        // it.
        int counter = scene.Profile.counterrateUs;

        scene.Tap(scene.PanelButton(prompt, "Close"));

        Assert.False(prompt.ActiveSelf);
        Assert.False(scene.Profile.review);
        Assert.Equal(counter, scene.Profile.counterrateUs);
        // Loads the scene again within the same run, which is the trip of the test's name, not a
        // new start of the app.
        scene.Host.LoadScene("MoonGrove");
        scene.Host.Step();
        Assert.False(scene.Slots.RateUsPanel!.ActiveSelf);
    }

    [Fact]
    public void With_80_coins_a_spin_opens_the_out_of_money_panel_and_its_coins_show_1080_at_once()
    {
        // A total bet of 200 that the 80 coins cannot pay: nothing is spun, the panel offers coins.
        using var scene = new SlotScene(beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 80);
            ProfileKeys.CurrentBet.Write(store, 2);
        });
        var broke = scene.Slots.isOutofMoney!;
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Assert.True(broke.ActiveSelf);
        Assert.False(scene.Slots.spinning);

        scene.Tap(scene.PanelButton(broke, "Collect 1000"));

        Assert.False(broke.ActiveSelf);
        // 80 plus the collected 1000. The amount held, fluxCoins and the text are all compared
        // straight after the tap, so a total that counted up slowly would fail.
        Assert.Equal((1080f, 1080f), (scene.Profile.coins, scene.Profile.fluxCoins));
        Assert.Equal("1080", scene.Profile.coinText!.Text);
    }

    /// <summary>
    /// Accepted, the prompt comes at start 3 alone; declined, it comes back five starts later each
    /// time, at 8, 13 and 18.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 3 })]
    [InlineData(false, new[] { 3, 8, 13, 18 })]
    public void The_rating_prompt_at_the_third_start_accepted_opens_the_store_for_good_and_declined_returns_every_fifth(
        bool accept, int[] promptedAt)
    {
        var browser = new RecordingBrowser();
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        var prompted = new List<int>();
        var counters = new List<int>();
        try
        {
            // Each start is a new run of the app on the same data directory, closed at the end.
            for (int start = 1; start <= 18; start++)
            {
                var scene = new SlotScene(dataDir: dir, services: s => s with { Browser = browser });
                var prompt = scene.Slots.RateUsPanel!;
                if (prompt.ActiveSelf)
                {
                    prompted.Add(start);
                    // The first prompt is answered by its button and later ones by Escape, so the
                    // declined case also shows that the back key closes the prompt without ending
                    // its return every fifth start.
                    if (start == 3) scene.Tap(scene.PanelButton(prompt, accept ? "Rate us" : "Close"));
                    else scene.Host.PressKey(Key.Escape);
                    Assert.False(prompt.ActiveSelf);
                }
                scene.World.Quit();
                // Read after Quit, so the list holds the counter as each run leaves it: entry 0
                // belongs to start 1.
                counters.Add(ProfileKeys.RateUsCounter.Read(scene.Game.Store));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }

        Assert.Equal(promptedAt, prompted);
        if (accept)
        {
            // Exactly one page in the list also shows that accepting opened the store once over
            // all 18 starts.
            Assert.Equal([DrovanaProduct.Identity.StorePage], browser.Opened);
            // 3 when the prompt came, 13 once accepted, then one more per start: never 8 again.
            Assert.Equal(Enumerable.Range(13, 16), counters.Skip(2));
        }
        else
        {
            Assert.Empty(browser.Opened);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("https://studio.example/privacy")]
    public void The_info_panels_privacy_button_opens_the_shipped_policy_unless_the_build_sets_another(string? address)
    {
        var browser = new RecordingBrowser();
        // Without an address the settings stay at None, and the policy shipped with the game is
        // expected; with one, that very address must be opened.
        var server = address is null ? ServerSettings.None : ServerSettings.None with { PrivacyPolicyUrl = address };
        using var scene = new SlotScene(services: s => s with { Browser = browser, Server = server });
        scene.Slots.InfoOn();
        scene.Tap(scene.PanelButton(scene.Slots.InfoPanel!, "Privacy"));
        string opened = Assert.Single(browser.Opened);
        if (address is null) RecordingBrowser.AssertShippedPolicy(opened);
        else Assert.Equal(address, opened);
    }

    [Theory]
    [InlineData("Yes", 1, true)]
    [InlineData("No", 0, false)]
    public void The_quit_questions_yes_saves_the_profile_and_quits_and_no_only_closes(string answer, int quits, bool saved)
    {
        var app = new RecordingApp();
        using var scene = new SlotScene(services: s => s with { App = app });
        scene.Host.PressKey(Key.Escape);
        var question = scene.Slots.QuitPanel!;
        Assert.True(question.ActiveSelf);
        // Only the profile's save writes this to the disk.
        scene.Profile.TripleXBr = 7;

        scene.Tap(scene.PanelButton(question, answer));

        Assert.Equal(quits, app.Quits);
        // A fresh store reads the settings file itself; the scene's own store could hold the value
        // in memory without its having been saved.
        var onDisk = new SettingsStore(Path.Combine(scene.Game.DataDir, "settings.txt"), new Log());
        Assert.Equal(saved, ProfileKeys.TripleXBr.Read(onDisk) == 7);
        // After Yes the panel's state is left unchecked, since the app is quitting by then.
        if (!saved) Assert.False(question.ActiveSelf);
    }

    [Fact]
    public void The_menu_button_opens_the_menu_whose_info_entry_shows_the_info_panel_in_its_place()
    {
        using var scene = new SlotScene();
        var slots = scene.Slots;

        scene.Tap(ButtonInfo.FunctionType.MenuOn);
        scene.Host.Step();
        Assert.True(slots.MenuPanel!.ActiveSelf);

        scene.Tap(scene.PanelButton(slots.MenuPanel, "Info"));
        scene.Host.Step();
        // Both states are compared together: the menu must have gone as the info panel came, not
        // stay open under it.
        Assert.Equal((false, true), (slots.MenuPanel.ActiveSelf, slots.InfoPanel!.ActiveSelf));
    }

    [Fact]
    public void The_sound_switch_pauses_all_sound_and_is_on_again_at_the_next_start()
    {
        using var scene = new SlotScene();
        var sound = scene.World.Objects.Single(o => o.Name == "Sound Button").GetComponent<UiButton>()!;
        scene.Tap(sound);
        scene.Host.Step();
        Assert.Equal((true, "OFF", scene.Slots.OnOff[1]), (scene.World.Audio.Paused, scene.Slots.OnOffText!.Text, scene.Slots.ONOFF!.Sprite));
        scene.World.Quit();

        // Runs on the first scene's data directory, so a pause carried over in saved settings
        // would show here. Using declarations are disposed in reverse order, so the first scene is
        // disposed after this one.
        using var next = new SlotScene(dataDir: scene.Game.DataDir);
        Assert.Equal((false, "ON"), (next.World.Audio.Paused, next.Slots.OnOffText!.Text));
        // Off again after one tap, so the switch itself really started at on and not just its
        // label.
        next.Tap(next.World.Objects.Single(o => o.Name == "Sound Button").GetComponent<UiButton>()!);
        Assert.True(next.World.Audio.Paused);
    }

    /// <summary>
    /// Counts the requests to quit and ends nothing, so the test can go on to inspect the scene and
    /// the disk.
    /// </summary>
    private sealed class RecordingApp : IAppLifetime
    {
        public int Quits { get; private set; }

        public void Quit() => Quits++;
    }
}
