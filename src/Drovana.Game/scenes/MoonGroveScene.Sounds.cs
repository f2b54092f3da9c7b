using Drovana.Art;
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

public sealed partial class MoonGroveScene
{
    /// <summary>The controller's sound table by position (0 unused, 1 reel stop, 2 free spins, 3 bonus announced,
    /// 4 bonus starts, 5 pick music, 6 pick, 7 pick end) and its music.</summary>
    private void ConfigureSounds()
    {
        _slots.audioInfo =
        [
            new AudioInfo(),
            Sound("reel-stop", 0.6f),
            Sound("win-fanfare", 0.9f),
            Sound("chime", 0.9f),
            Sound("win-fanfare", 0.8f),
            Sound("spin-music", 0.7f),
            Sound("coin", 0.8f),
            Sound("win-fanfare", 0.9f),
        ];
        var music = Sounds.Get("spin-music");
        _slots.backgroundSpinAudio!.Clip = music;
        _slots.freeSpinAudioClip = music;
        _slots.nextLevel!.GetComponent<AudioSource>()!.Clip = Sounds.Get("win-fanfare");
    }

    /// <summary>The profile's sounds: 0 the counting tick, 1 coins added at once.</summary>
    private static AudioInfo[] ProfileSounds() => [Sound("coin", 0.5f), Sound("chime", 0.8f)];

    private static AudioInfo Sound(string name, float volume) => new() { audioClip = Sounds.Get(name), audioVolume = volume };
}
