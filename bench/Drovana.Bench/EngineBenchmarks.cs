/*
 * Times two kinds of frame, each in a headless world of its own seeded with 1. One world holds
 * reels that are destroyed and rebuilt before it is stepped; the other holds a thousand sprites
 * and one object with effects, and is only stepped. Setup fills both worlds and steps them before
 * anything is measured, so the first timed rebuild already finds a full machine to tear down.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Drovana.Engine;

namespace Drovana.Bench;

/// <summary>The engine's frame costs: a spin's rebuild of the reel cells, and an idle frame of a full scene.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private const int Reels = 5;
    private const int CellsPerReel = 140;
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Shared by the renderers of both worlds, so a rebuild costs objects and components but
    /// declares no new sprite.
    /// </summary>
    private static readonly Sprite Symbol = new Assets().DeclareSprite("bench/symbol", 128, 128, 100f);

    private World _rebuildWorld = null!;
    private SceneObject _machine = null!;
    private World _idleWorld = null!;

    /// <summary>
    /// Gives each idle object an Update to call, so the idle frame includes a thousand component
    /// updates and not only drawing.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Frames;

        protected override void Update() => Frames++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _rebuildWorld = NewWorld();
        _machine = _rebuildWorld.CreateObject("SlotCamera");
        Rebuild();
        _rebuildWorld.Step(Frame);

        _idleWorld = NewWorld();
        for (int i = 0; i < 1000; i++)
        {
            var o = _idleWorld.CreateObject("Slot " + i);
            // Five columns with rows 0.01 apart; i / 5 is an integer division, so object 7 lands
            // at x = 2, y = 0.01 and object 999 at x = 4, y = 1.99.
            o.Transform.Position = new Vector3(i % 5, i / 5 * 0.01f, 0);
            o.AddComponent<SpriteRenderer>().Sprite = Symbol;
            o.AddComponent<Ticker>();
        }
        AddEffects(_idleWorld.CreateObject("Effects"));
        // Steps past the objects' first frames, so that their start-up work stays out of the
        // measurement.
        for (int i = 0; i < 3; i++) _idleWorld.Step(Frame);
    }

    /// <summary>Destroys the five reels and their 700 cells at once and builds new ones, then ends the frame.</summary>
    [Benchmark]
    public void SpinRebuild700Sprites()
    {
        Rebuild();
        _rebuildWorld.Step(Frame);
    }

    [Benchmark]
    public void IdleFrame1000Objects() => _idleWorld.Step(Frame);

    /// <summary>
    /// Takes the last child each time and relies on DestroyImmediate lowering ChildCount at once; a
    /// destruction put off to the end of the frame would leave this loop running forever. On the
    /// first call there are no children, so it only builds.
    /// </summary>
    private void Rebuild()
    {
        var reels = _machine.Transform;
        while (reels.ChildCount > 0) _rebuildWorld.DestroyImmediate(reels.GetChild(reels.ChildCount - 1).SceneObject);
        for (int r = 0; r < Reels; r++)
        {
            var reel = _rebuildWorld.CreateObject("Reel " + r, reels);
            for (int c = 0; c < CellsPerReel; c++)
            {
                var cell = _rebuildWorld.CreateObject("Slot " + c, reel.Transform);
                cell.Transform.LocalPosition = new Vector3(r, c, 0);
                cell.AddComponent<SpriteRenderer>().Sprite = Symbol;
            }
        }
    }

    /// <summary>What an idle slot scene also runs: a looping banner animation, a particle effect and looping music.</summary>
    private static void AddEffects(SceneObject o)
    {
        var animation = o.AddComponent<Engine.Animation>();
        animation.AddClip(new AnimationClip("Pulse", 1f, AnimationWrap.PingPong)
            .AnimateScale((0, Vector3.One), (1, new Vector3(1.2f, 1.2f, 1)))
            .AnimateAlpha((0, 1f), (1, 0.5f)));
        animation.Play("Pulse");
        o.AddComponent<SpriteRenderer>().Sprite = Symbol;
        var sparks = o.AddComponent<ParticleEmitter>();
        sparks.RateOverTime = 60;
        sparks.Gravity = new Vector3(0, -9.8f, 0);
        var music = o.AddComponent<AudioSource>();
        music.Clip = o.World.Assets.DeclareSound("music", 1f);
        music.Loop = true;
        music.Play();
    }

    private static World NewWorld() => new(new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
}
