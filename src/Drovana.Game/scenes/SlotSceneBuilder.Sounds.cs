using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    // The scene's sounds by key and length in seconds; the music is one seamless loop of two bars.
    private AudioClip ReelStop => _world.Assets.DeclareSound(_machine.Theme.ReelStopSound, 0.25f);
    private AudioClip Coin => CoinClip(_world.Assets);
    private AudioClip Chime => ChimeClip(_world.Assets);
    private AudioClip Fanfare => _world.Assets.DeclareSound(_stage.Look.Fanfare, _stage.Look.FanfareSeconds);
    private AudioClip SpinMusic => _world.Assets.DeclareSound(_machine.Theme.Music, 4f);

    /// <summary>The controller's sound table by position (0 is not used) and its music.</summary>
    private void ConfigureSounds()
    {
        var sounds = new AudioInfo[VantorSlots.PickEndSound + 1];
        sounds[0] = new AudioInfo();
        sounds[VantorSlots.ReelStopSound] = Sound(ReelStop, 0.6f);
        sounds[VantorSlots.FreeSpinsSound] = Sound(Fanfare, 0.9f);
        sounds[VantorSlots.BonusAnnouncedSound] = Sound(Chime, 0.9f);
        sounds[VantorSlots.BonusStartsSound] = Sound(Fanfare, 0.8f);
        sounds[VantorSlots.PickMusicSound] = Sound(SpinMusic, 0.7f);
        sounds[VantorSlots.PickedSound] = Sound(Coin, 0.8f);
        sounds[VantorSlots.PickEndSound] = Sound(Fanfare, 0.9f);
        _slots.audioInfo = sounds;
        _slots.backgroundSpinAudio!.Clip = SpinMusic;
        _slots.backgroundSpinAudio.Channel = AudioChannel.Music;
        _slots.freeSpinAudioClip = SpinMusic;
        _slots.nextLevel!.GetComponent<AudioSource>()!.Clip = Fanfare;
    }

    private static AudioClip CoinClip(Assets assets) => assets.DeclareSound("coin", 0.12f);
    private static AudioClip ChimeClip(Assets assets) => assets.DeclareSound("chime", 1.4f);

    /// <summary>The profile's sounds: 0 the counting tick, 1 coins added at once.</summary>
    private static AudioInfo[] ProfileSounds(Assets assets) => [Sound(CoinClip(assets), 0.5f), Sound(ChimeClip(assets), 0.8f)];

    private static AudioInfo Sound(AudioClip clip, float volume) => new() { audioClip = clip, audioVolume = volume };
}
