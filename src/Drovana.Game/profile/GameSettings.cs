using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Profile;

/// <summary>
/// The player's settings: the two volumes, the turbo switch and the window mode, kept in the settings store under
/// <see cref="ProfileKeys.MusicVolume"/>, <see cref="ProfileKeys.SoundVolume"/>, <see cref="ProfileKeys.Turbo"/> and
/// <see cref="ProfileKeys.Fullscreen"/>. Volumes are held in 0 to 1; absent keys give full volumes, turbo and
/// fullscreen off.
/// </summary>
public sealed class GameSettings
{
    public const float DefaultVolume = 1f;

    private float _musicVolume = DefaultVolume;
    private float _soundVolume = DefaultVolume;

    public float MusicVolume { get => _musicVolume; set => _musicVolume = Volume(value); }

    public float SoundVolume { get => _soundVolume; set => _soundVolume = Volume(value); }

    /// <summary>Quick spins: the spin code reads it at each spin.</summary>
    public bool Turbo { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>
    /// Reads the settings. A stored value outside its range (a volume of -3 or 7, a switch of 2, a text where a number
    /// belongs) is held in range, logged, and written back held, so the store never keeps a value the game refused.
    /// </summary>
    public static GameSettings Load(ISettingsStore store, Log log)
    {
        return new GameSettings
        {
            MusicVolume = LoadVolume(store, log, ProfileKeys.MusicVolume),
            SoundVolume = LoadVolume(store, log, ProfileKeys.SoundVolume),
            Turbo = LoadSwitch(store, log, ProfileKeys.Turbo),
            Fullscreen = LoadSwitch(store, log, ProfileKeys.Fullscreen),
        };
    }

    public void Save(ISettingsStore store)
    {
        store.SetFloat(ProfileKeys.MusicVolume, MusicVolume);
        store.SetFloat(ProfileKeys.SoundVolume, SoundVolume);
        store.SetInt(ProfileKeys.Turbo, Turbo ? 1 : 0);
        store.SetInt(ProfileKeys.Fullscreen, Fullscreen ? 1 : 0);
    }

    /// <summary>NaN gives the default; anything else is clamped into 0 to 1.</summary>
    private static float Volume(float value) => float.IsNaN(value) ? DefaultVolume : Math.Clamp(value, 0f, 1f);

    private static float LoadVolume(ISettingsStore store, Log log, string key)
    {
        if (!store.HasKey(key)) return DefaultVolume;
        float stored = store.GetFloat(key, float.NaN);
        float held = Volume(stored);
        if (held != stored)
        {
            log.Warn($"setting \"{key}\" holds {stored.ToString(CultureInfo.InvariantCulture)}, not a volume from 0 to 1; using {held.ToString(CultureInfo.InvariantCulture)}");
            store.SetFloat(key, held);
        }
        return held;
    }

    private static bool LoadSwitch(ISettingsStore store, Log log, string key)
    {
        if (!store.HasKey(key)) return false;
        int stored = store.GetInt(key, -1);
        if (stored is not (0 or 1))
        {
            log.Warn($"setting \"{key}\" is not 0 or 1; using 0");
            store.SetInt(key, 0);
        }
        return stored == 1;
    }
}
