/*
 * Checks how audio sources play, pause and end as the world is stepped, and which calls reach the
 * audio output. Time moves only through Run, at 1/60 s a frame, so no sound device is needed. The
 * first tests read IsPlaying and Time on the source; the last two attach a RecordingOutput and
 * compare its whole call list, so the order of calls counts as well.
 */
using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Half a second, which is 30 frames.
    /// </summary>
    private static AudioClip Click(World world) => world.Assets.DeclareSound("click", 0.5f);

    /// <summary>
    /// Writes each call down as text. Pitch is left out, and updates leave out the loop flag too,
    /// so the expected lists say nothing about them.
    /// </summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<string> Calls = new();

        public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop) =>
            Calls.Add($"start {voice} {clip.Name} {volume} {loop}");

        public void Update(int voice, float volume, float pitch, bool loop) => Calls.Add($"update {voice} {volume}");

        public void Pause(int voice, bool paused) => Calls.Add($"pause {voice} {paused}");

        public void Stop(int voice) => Calls.Add($"stop {voice}");
    }

    private static (World World, AudioSource Source) Reel()
    {
        var world = TestWorld.Create();
        var source = world.CreateObject("Reel 0").AddComponent<AudioSource>();
        source.Clip = Click(world);
        return (world, source);
    }

    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// The 0.5 s clip still plays after 29 frames and has ended after 30. The loop at 75 frames
    /// (1.25 s) has made two rounds and stands at 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(false, 29, true)]
    [InlineData(false, 30, false)]
    [InlineData(true, 75, true)]
    public void APlainClipEndsWithItsLengthAndALoopGoesOn(bool loop, int frames, bool playing)
    {
        var (world, source) = Reel();
        source.Loop = loop;
        source.Play();

        Run(world, frames);

        Assert.Equal(playing, source.IsPlaying);
        if (loop) Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void TheGlobalPauseFreezesSourcesWithoutStoppingThem()
    {
        var (world, source) = Reel();
        source.Play();
        Run(world, 15);

        world.Audio.Paused = true;
        // Two seconds pass, four times the clip's length, yet the source still counts as playing
        // and its time stays at 0.25 s.
        Run(world, 120);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        world.Audio.Paused = false;
        // The 15 frames before the pause and these 14 make 29; the next one ends the clip.
        Run(world, 14);
        Assert.True(source.IsPlaying);
        Run(world, 1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsAndUnPauseResumesOneSource()
    {
        var (world, source) = Reel();
        source.Play();
        Run(world, 6);
        source.Pause();
        Run(world, 60);
        // Unlike under the global pause, a source paused by itself reports that it is not playing.
        Assert.False(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 3);

        source.UnPause();
        Assert.True(source.IsPlaying);
        Run(world, 6);
        Assert.Equal(0.2f, source.Time, 3);
    }

    [Fact]
    public void OneShotsOverlapTheClipAndStopEndsEverything()
    {
        var (world, source) = Reel();
        var longClip = world.Assets.DeclareSound("music", 5f);
        source.PlayOneShot(longClip, 0.5f);
        // A missing clip must be accepted without an exception.
        source.PlayOneShot(null);
        Assert.True(source.IsPlaying);
        // Time belongs to the source's own clip, which was not started, so the one-shot leaves it
        // at 0 while IsPlaying is true.
        Assert.Equal(0f, source.Time);

        Run(world, 60);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipOnceTheObjectIsBuilt()
    {
        var world = TestWorld.Create();
        AudioSource source = null!;
        // Clip and Loop are set after AddComponent, so the source can only start properly once the
        // callback has returned. It must then play without a step.
        world.Build(() =>
        {
            source = world.CreateObject("bonusBackground").AddComponent<AudioSource>();
            source.Clip = Click(world);
            source.Loop = true;
        });
        Assert.True(source.IsPlaying);

        var silent = world.CreateObject("Reel 1").AddComponent<AudioSource>();
        silent.PlayOnAwake = false;
        silent.Clip = Click(world);
        Run(world, 1);
        Assert.False(silent.IsPlaying);
    }

    /// <summary>
    /// Disabling is checked after one step, destruction at once.
    /// </summary>
    [Fact]
    public void DisablingOrDestroyingASourceStopsIt()
    {
        var (world, source) = Reel();
        source.Play();
        source.Enabled = false;
        Run(world, 1);
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        world.DestroyImmediate(source.SceneObject);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheOutputFollowsStartsVolumesPausesAndEnds()
    {
        var (world, source) = Reel();
        var output = new RecordingOutput();
        world.Audio.Output = output;

        source.Volume = 0.5f;
        source.Play();
        Run(world, 1);
        source.Volume = 0.25f;
        Run(world, 1);
        world.Audio.Paused = true;
        world.Audio.Paused = false;
        Run(world, 30);

        // Frames that change nothing send nothing, so the list holds one update, for the new
        // volume. Setting Paused reports immediately, without a step. The clip ends within the
        // last 30 frames, as 32 have then run in all.
        Assert.Equal(
            new[] { "start 1 click 0.5 False", "update 1 0.25", "pause 1 True", "pause 1 False", "stop 1" },
            output.Calls);
    }

    [Fact]
    public void EachSourceFollowsTheVolumeOfItsChannelAndTheGlobalPauseStaysApart()
    {
        var (world, sound) = Reel();
        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = Click(world);
        music.Channel = AudioChannel.Music;
        music.Loop = true;
        var output = new RecordingOutput();
        world.Audio.Output = output;
        world.Audio.MusicVolume = 0.5f;
        world.Audio.SoundVolume = 7f;
        music.Play();
        sound.Play();

        world.Audio.SoundVolume = 0.25f;
        world.Audio.Paused = true;
        Run(world, 1);
        world.Audio.Paused = false;
        Run(world, 1);

        // Voices are numbered in the order of Play, so the music is 1. A SoundVolume of 7 arrives
        // as 1. The change to 0.25 comes before the pause but reaches the output only in the step
        // after it ends, so its update is last.
        Assert.Equal(
            new[] { "start 1 click 0.5 True", "start 2 click 1 False", "pause 2 True", "pause 1 True", "pause 2 False",
                "pause 1 False", "update 2 0.25" },
            output.Calls);
    }
}
