using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

public sealed partial class MoonGroveScene
{
    /// <summary>The controller's sound table by position: 0 unused, 1 reel stop, 2 free spins, 3 bonus announced,
    /// 4 bonus starts, 5 pick music, 6 pick, 7 pick end.</summary>
    private void ConfigureSounds()
    {
        _slots.audioInfo =
        [
            Sound(0f),
            Sound(0.6f),
            Sound(0.9f),
            Sound(0.9f),
            Sound(0.9f),
            Sound(0.7f),
            Sound(0.8f),
            Sound(0.9f),
        ];
    }

    /// <summary>The profile's sounds: 0 the counting tick, 1 coins added at once.</summary>
    private static AudioInfo[] ProfileSounds() => [Sound(0.5f), Sound(0.8f)];

    private static AudioInfo Sound(float volume) => new() { audioVolume = volume };
}
