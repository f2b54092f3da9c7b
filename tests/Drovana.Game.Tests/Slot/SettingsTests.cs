/*
 * Follows the player's settings from the panel to the audio, the display and the store, and back
 * through a fresh load. The tests press the panel's controls by object name through Control, or
 * plant raw values before the scene loads, then compare the live services with what GameSettings
 * reads from the store.
 */
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class SettingsTests
{
    /// <summary>
    /// Includes inactive children, so a control is found even while the panel is closed; Single
    /// fails on a missing or doubled name.
    /// </summary>
    private static UiButton Control(SlotScene scene, string name) =>
        scene.Slots.SettingsPanel!.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.SceneObject.Name == name);

    /// <summary>Volumes that went through tenths, to four places.</summary>
    private static float Tenths(float volume) => MathF.Round(volume, 4);

    [Fact]
    public void The_settings_button_opens_the_panel_whose_changes_reach_the_audio_the_display_and_the_next_run()
    {
        using var scene = new SlotScene();
        scene.Tap(ButtonInfo.FunctionType.Settings);
        scene.Host.Step();
        Assert.True(scene.Slots.SettingsPanel!.ActiveSelf);

        // Each press moves the volume by a tenth, so three take the music from 1 to 0.7. The sound
        // goes down to 0.9, back up to 1, and the second press up must stay at 1.
        for (int i = 0; i < 3; i++) scene.Tap(Control(scene, "Music Down Button"));
        scene.Tap(Control(scene, "Sound Down Button"));
        scene.Tap(Control(scene, "Sound Up Button"));
        scene.Tap(Control(scene, "Sound Up Button"));
        scene.Tap(Control(scene, "Turbo Switch"));
        scene.Tap(Control(scene, "Fullscreen Switch"));

        Assert.Equal((0.7f, 1f), (Tenths(scene.World.Audio.MusicVolume), scene.World.Audio.SoundVolume));
        Assert.True(scene.World.Services.Display.Fullscreen);
        // The switch's face is compared only after another frame has run.
        scene.Host.Step();
        var faces = scene.Slots.SettingsPanel.GetComponent<SettingsView>()!.switchFaces;
        Assert.Same(faces[1], Control(scene, "Fullscreen Switch").Sprite);
        // Escape must close the settings and stop there, without also raising the quit question.
        scene.Host.PressKey(Key.Escape);
        Assert.False(scene.Slots.SettingsPanel.ActiveSelf);
        Assert.False(scene.Slots.QuitPanel!.ActiveSelf);

        // Restart quits, saves and builds a new scene on the same data directory, so these values
        // can only come from the store.
        using var next = scene.Restart();
        var settings = next.Slots.settings;
        Assert.Equal((0.7f, 1f, true, true), (Tenths(settings.MusicVolume), settings.SoundVolume, settings.Turbo, settings.Fullscreen));
        Assert.Equal(0.7f, Tenths(next.World.Audio.MusicVolume));
        Assert.DoesNotContain(next.Game.Log.Lines, l => l.Contains("setting \""));
    }

    [Fact]
    public void The_fullscreen_switch_starts_from_the_mode_the_window_is_in_not_the_stored_one()
    {
        using var scene = new SlotScene();
        // Started with --fullscreen while the stored setting says windowed.
        scene.World.Services.Display.Fullscreen = true;
        // The panel opens after the display has changed. One press must then lead to windowed; a
        // switch starting from the stored false would go to fullscreen instead.
        scene.Slots.Settings();
        scene.Host.Step();
        scene.Tap(Control(scene, "Fullscreen Switch"));

        Assert.False(scene.World.Services.Display.Fullscreen);
        Assert.False(GameSettings.Load(scene.Game.Store, new Log()).Fullscreen);
        // The load above would also give false for a missing key, so this proves that the value
        // was really written.
        Assert.True(ProfileKeys.Fullscreen.In(scene.Game.Store));
    }

    /// <summary>
    /// Numbers out of range go to the nearest end for volumes (-3 to 0, 7 to 1), while a turbo of 2
    /// and text of the wrong kind fall back to the default. Only such rows expect a log line.
    /// </summary>
    public static TheoryData<string, object, float, float, bool, bool, bool> Stored() => new()
    {
        // key, stored value, then music, sound, turbo, fullscreen as loaded, and whether the load is logged
        { ProfileKeys.MusicVolume.Name, -3f, 0f, 1f, false, false, true },
        { ProfileKeys.SoundVolume.Name, 7, 1f, 1f, false, false, true },
        { ProfileKeys.MusicVolume.Name, "loud", 1f, 1f, false, false, true },
        { ProfileKeys.SoundVolume.Name, 0.25f, 1f, 0.25f, false, false, false },
        { ProfileKeys.Turbo.Name, 2, 1f, 1f, false, false, true },
        { ProfileKeys.Turbo.Name, 1, 1f, 1f, true, false, false },
        { ProfileKeys.Fullscreen.Name, "yes", 1f, 1f, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Stored_values_out_of_range_are_held_in_range_on_load_logged_and_written_back(string key, object stored,
        float music, float sound, bool turbo, bool fullscreen, bool logged)
    {
        using var scene = new SlotScene(beforeLoad: store =>
        {
            // The value's own type picks the setter, so a row can store a kind the setting does
            // not use, such as text under a volume.
            switch (stored)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, (string)stored); break;
            }
        });
        var settings = scene.Slots.settings;

        Assert.Equal((music, sound, turbo, fullscreen), (settings.MusicVolume, settings.SoundVolume, settings.Turbo, settings.Fullscreen));
        Assert.Equal((music, sound), (scene.World.Audio.MusicVolume, scene.World.Audio.SoundVolume));
        Assert.Equal(logged, scene.Game.Log.Lines.Any(l => l.Contains($"setting \"{key}\"")));
        // What the store now holds loads the same, without a word from the settings or the store.
        int lines = scene.Game.Log.Lines.Count;
        // A separate log keeps the first load's messages out of the check; the count taken above
        // does the same for the store's own messages.
        var quiet = new Log();
        var again = GameSettings.Load(scene.Game.Store, quiet);
        Assert.Equal((music, sound, turbo), (again.MusicVolume, again.SoundVolume, again.Turbo));
        Assert.Empty(quiet.Lines);
        Assert.Equal(lines, scene.Game.Log.Lines.Count);
    }
}
