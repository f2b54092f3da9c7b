using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class PanelTests
{
    public static TheoryData<string> Panels() =>
    [
        "QuitPanel", "isOutofMoney", "BonusSpinPanel", "DoubleWinPanel", "boostPanel", "RateUsPanel", "NoInternetPanel",
        "MenuPanel", "InfoPanel", "TriplePayoutPanel", "SettingsPanel", "HistoryPanel",
    ];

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
        Assert.True(scene.World.Physics.Raycast(slots.bonusInfo.bonusCamera!.ScreenPointToRay(point), 100, out var hit));
        Assert.Equal("Item", hit.SceneObject.Tag);

        scene.Tap(play);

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
            store.SetFloat(ProfileKeys.Coins, 1000);
            store.SetInt(ProfileKeys.ReviewCounter, 3);
        });
        var prompt = scene.Slots.RateUsPanel!;
        Assert.True(prompt.ActiveSelf);
        int counter = scene.Profile.counterrateUs;

        scene.Tap(scene.PanelButton(prompt, "Close"));

        Assert.False(prompt.ActiveSelf);
        Assert.False(scene.Profile.review);
        Assert.Equal(counter, scene.Profile.counterrateUs);
        scene.Host.LoadScene("MoonGrove");
        scene.Host.Step();
        Assert.False(scene.Slots.RateUsPanel!.ActiveSelf);
    }
}
