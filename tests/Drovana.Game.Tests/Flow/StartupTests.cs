/*
 * Takes a player from the first scene to the slot. The switch leads to the consent question while
 * no answer is stored and to the loading screen afterwards, and the loading screen opens MoonGrove
 * once its bar is full and the art is ready. The answer is kept in the store, so a Restart can
 * show that it lasts into the next run. The consent tests begin at GameScenes.FirstScene, the
 * loading tests directly at StartupScene, and each builds a GameWorld of its own.
 */
using Drovana.Engine;
using Drovana.Game.Advertising;
using Drovana.Game.Base;
using Drovana.Game.Flow;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;

namespace Drovana.Game.Tests.Flow;

/// <summary>The way in: the start-up switch, the consent question and the loading screen, through the headless host.</summary>
public class StartupTests
{
    /// <summary>
    /// A missing value and 0 both count as unanswered. The other stored values, -1 among them,
    /// count as an answer and skip the question.
    /// </summary>
    [Theory]
    [InlineData(null, "GDPR")]
    [InlineData(0, "GDPR")]
    [InlineData(1, "StartupScene")]
    [InlineData(2, "StartupScene")]
    [InlineData(-1, "StartupScene")]
    public void The_switch_asks_the_question_until_it_is_answered(int? stored, string next)
    {
        using var game = new GameWorld();
        if (stored is { } value) game.Store.SetInt(ConsentKeys.ResultGdpr, value);
        game.Host.LoadScene(GameScenes.FirstScene);
        game.Host.Step();
        Assert.Equal(next, game.World.ActiveScene);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("https://mediation.example/privacy")]
    public void The_questions_privacy_button_opens_the_shipped_policy_until_the_build_sets_the_mediations(string? address)
    {
        // Keeps the addresses it is asked to open, so the test can compare them.
        var browser = new RecordingBrowser();
        var server = address is null ? ServerSettings.None : ServerSettings.None with { MediationPrivacyUrl = address };
        using var game = new GameWorld(services: s => s with { Browser = browser, Server = server });
        game.Host.LoadScene(GameScenes.FirstScene);
        // The first step lets the switch load the question's scene, and the second gives that
        // scene its first frame.
        game.Host.Step(2);
        var gdpr = game.World.FindComponent<GDPR>()!;
        game.Host.Tap(UiPoint.Of(game.World, UiPoint.Button(gdpr.mainPanel!.SceneObject, "Privacy policy")));
        string opened = Assert.Single(browser.Opened);
        if (address is null) RecordingBrowser.AssertShippedPolicy(opened);
        else Assert.Equal(address, opened);
        Assert.True(gdpr.mainPanel.SceneObject.ActiveSelf, "the question waits for its answer");
    }

    [Theory]
    [InlineData("Yes", 1, "Yes Panel")]
    [InlineData("No", 0, "No Panel")]
    public void Either_answer_counts_so_the_next_start_skips_the_question(string answer, int sdkConsent, string thanks)
    {
        using var game = new GameWorld();
        game.Host.LoadScene(GameScenes.FirstScene);
        game.Host.Step();
        game.Host.Step();
        var gdpr = game.World.FindComponent<GDPR>()!;
        Assert.Equal(GDPR.QuestionText, gdpr.mainText!.Text);

        game.Host.Tap(UiPoint.Of(game.World, UiPoint.Button(gdpr.mainPanel!.SceneObject, answer)));
        // ResultGdpr records that the question was answered and is 1 for Yes and No alike;
        // ResultGdprSdk holds which answer it was. The switch goes by the first, so a No is not
        // asked again.
        Assert.Equal((1, sdkConsent), (game.Store.GetInt(ConsentKeys.ResultGdpr), game.Store.GetInt(ConsentKeys.ResultGdprSdk)));
        Assert.False(gdpr.mainPanel.SceneObject.ActiveSelf);
        var panel = (answer == "Yes" ? gdpr.yesPanel : gdpr.noPanel)!;
        Assert.Equal(thanks, panel.SceneObject.Name);
        Assert.True(panel.SceneObject.ActiveSelf);

        game.Host.Tap(UiPoint.Of(game.World, UiPoint.Button(panel.SceneObject, "Play")));
        Assert.Equal(StartupScene.Name, game.World.ActiveScene);

        using var next = game.Restart();
        next.Host.LoadScene(GameScenes.FirstScene);
        next.Host.Step();
        Assert.Equal(StartupScene.Name, next.World.ActiveScene);
    }

    [Fact]
    public void At_speed_50_the_bar_fills_in_two_seconds_and_then_opens_the_slot()
    {
        using var game = new GameWorld();
        game.Host.LoadScene(StartupScene.Name);
        var screen = game.World.FindComponent<LobbyX>()!;
        // Speed is in percent per second. At 50 the bar stands at 0.5 after 1 second and at 0.975
        // after 1.95, which is inside the range checked below; 2.05 seconds is past the full bar,
        // so the slot must be open.
        screen.speed = 50;

        game.Host.StepSeconds(1f);
        Assert.Equal(0.5f, screen.LoadingBar!.FillAmount, 0.01f);
        game.Host.StepSeconds(0.95f);
        Assert.Equal(StartupScene.Name, game.World.ActiveScene);
        Assert.InRange(screen.LoadingBar.FillAmount, 0.97f, 0.99f);
        game.Host.StepSeconds(0.1f);
        Assert.Equal(SceneNames.MoonGrove, game.World.ActiveScene);
    }

    [Fact]
    public void The_bar_waits_at_100_while_the_host_still_paints_the_slots_art()
    {
        using var game = new GameWorld();
        game.Host.LoadScene(StartupScene.Name);
        game.Host.Step();
        // Stands for a host that is still painting. Three seconds are enough to fill the bar at
        // its normal speed, so this flag alone keeps the loading screen open.
        game.World.Assets.Preparing = true;

        game.Host.StepSeconds(3);
        Assert.Equal(StartupScene.Name, game.World.ActiveScene);
        Assert.Equal(1f, game.World.FindComponent<LobbyX>()!.LoadingBar!.FillAmount);

        game.World.Assets.Preparing = false;
        // With the bar already full, clearing the flag is all it takes, and the slot opens within
        // two frames.
        game.Host.Step(2);
        Assert.Equal(SceneNames.MoonGrove, game.World.ActiveScene);
    }

    [Fact]
    public void The_loading_screen_makes_the_profile_and_declares_the_slots_art_and_the_slot_makes_no_second_profile()
    {
        using var game = new GameWorld();
        game.Host.LoadScene(StartupScene.Name);
        // The backdrop must be missing before the first step; otherwise finding it afterwards
        // would not show that the loading screen declared it.
        Assert.DoesNotContain(game.World.Assets.Sprites, s => s.Key == "slotbg/night");
        game.Host.Step();

        var profile = game.World.FindWithTag("Player")!.GetComponent<UserData>()!;
        Assert.Contains(game.World.Assets.Sprites, s => s.Key == "slotbg/night");
        // The slot's art is declared while the slot scene itself is not yet built.
        Assert.Null(game.World.Find("SlotCamera"));

        game.Host.StepSeconds(1.5f);
        Assert.Equal(SceneNames.MoonGrove, game.World.ActiveScene);
        Assert.Single(game.World.Objects, o => o.Name == "UserData(Clone)");
        // The slot scene must pick up the loading screen's profile object itself, not one with
        // equal values.
        Assert.Same(profile, game.World.FindComponent<Drovana.Game.Slot.VantorSlots>()!.userData);
        Assert.Equal(0, game.World.FaultCount);
    }
}
