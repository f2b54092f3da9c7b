using Drovana.Engine;
using Drovana.Game.Profile;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>Volume steps of the settings sliders' buttons.</summary>
    public const float VolumeStep = 0.1f;

    public SceneObject? SettingsPanel;

    /// <summary>The player's settings, read from the store when the scene is set up; <see cref="GameSettings.Turbo"/>
    /// is the switch the spin reads.</summary>
    public GameSettings settings = new();

    /// <summary>Reads the settings and gives the world's audio their volumes.</summary>
    private void LoadSettings()
    {
        settings = GameSettings.Load(World.Store, Log);
        ApplyVolumes();
    }

    /// <summary>The Settings button: opens the settings panel.</summary>
    public void Settings() => SettingsPanel?.SetActive(true);

    public void SettingsQuit() => SettingsPanel?.SetActive(false);

    public void SetMusicVolume(float volume)
    {
        settings.MusicVolume = volume;
        SettingsChanged();
    }

    public void SetSoundVolume(float volume)
    {
        settings.SoundVolume = volume;
        SettingsChanged();
    }

    public void ToggleTurbo()
    {
        settings.Turbo = !settings.Turbo;
        SettingsChanged();
    }

    /// <summary>Switches between the window and fullscreen through the device's display, from the mode it is in (a
    /// command-line option may have chosen another than the stored one), and keeps the new mode for the next start.</summary>
    public void ToggleFullscreen()
    {
        settings.Fullscreen = !World.Services.Display.Fullscreen;
        World.Services.Display.Fullscreen = settings.Fullscreen;
        SettingsChanged();
    }

    private void SettingsChanged()
    {
        ApplyVolumes();
        settings.Save(World.Store);
    }

    /// <summary>The volumes scale every source of their kind; the sound switch (the global pause) stays apart.</summary>
    private void ApplyVolumes()
    {
        World.Audio.MusicVolume = settings.MusicVolume;
        World.Audio.SoundVolume = settings.SoundVolume;
    }
}
