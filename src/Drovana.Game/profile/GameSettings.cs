using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Profile;

/// <summary>
/// The player's settings: the two volumes, the turbo switch and the window mode, kept in the settings store under
/// <see cref="ProfileKeys.MusicVolume"/>, <see cref="ProfileKeys.SoundVolume"/>, <see cref="ProfileKeys.Turbo"/> and
/// <see cref="ProfileKeys.Fullscreen"/>. Volumes are held in 0 to 1; absent keys give the keys' defaults (full volumes,
/// turbo and fullscreen off).
/// </summary>
public sealed class GameSettings
{
    public static readonly float DefaultVolume = ProfileKeys.MusicVolume.Default;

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
        ProfileKeys.MusicVolume.Write(store, MusicVolume);
        ProfileKeys.SoundVolume.Write(store, SoundVolume);
        ProfileKeys.Turbo.Write(store, Turbo);
        ProfileKeys.Fullscreen.Write(store, Fullscreen);
    }

    /// <summary>NaN gives the default; anything else is clamped into 0 to 1.</summary>
    private static float Volume(float value) => float.IsNaN(value) ? DefaultVolume : Math.Clamp(value, 0f, 1f);

    private static float LoadVolume(ISettingsStore store, Log log, StoredKey<float> key)
    {
        if (!store.HasKey(key.Name)) return key.Default;
        float stored = store.GetFloat(key.Name, float.NaN);
        float held = Volume(stored);
        if (held != stored)
        {
            log.Warn($"setting \"{key}\" holds {stored.ToString(CultureInfo.InvariantCulture)}, not a volume from 0 to 1; using {held.ToString(CultureInfo.InvariantCulture)}");
            key.Write(store, held);
        }
        return held;
    }

    private static bool LoadSwitch(ISettingsStore store, Log log, StoredKey<bool> key)
    {
        if (!store.HasKey(key.Name)) return key.Default;
        int stored = store.GetInt(key.Name, -1);
        if (stored is not (0 or 1))
        {
            log.Warn($"setting \"{key}\" is not 0 or 1; using 0");
            key.Write(store, false);
        }
        return stored == 1;
    }
}
