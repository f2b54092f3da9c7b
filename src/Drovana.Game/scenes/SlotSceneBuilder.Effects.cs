using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    // The marquee: bulbs along the reel frame's top and bottom bands, clear of the centre jewels and of the corners,
    // where the payline number boxes stand. Each bulb is lit by its own small light, which blinks.
    private const int BulbsPerHalfRail = 8;
    private const float BulbRailInner = 0.45f;
    private const float BulbRailOuter = 4.0f;
    private const float BulbInset = 0.17f;
    private const float BulbPixelsPerUnit = 72f;
    private const float BulbLightRange = 0.3f;
    private const float BulbLightIntensity = 1.6f;
    private static readonly Color BulbLightColor = new(1f, 0.93f, 0.78f);
    private static readonly Color MarqueeAmbient = new(0.3f, 0.27f, 0.3f);

    /// <summary>The marquee of lights round the reel frame and the big-win banner's entrance, exit and coin fountain.</summary>
    private void BuildSceneEffects()
    {
        BuildMarquee();
        AnimateBigWin(_slots.bigWin!);
    }

    private void BuildMarquee()
    {
        _world.Lighting.Ambient = MarqueeAmbient;
        var bulb = Art("slotfx/bulb", 32, 32, BulbPixelsPerUnit);
        float frameHalfHeight = _stage.FrameHalfHeight;
        // In front of the reel masks, which copy the frame's borders over the strips, and behind the free-spin fire.
        var marquee = Place("Marquee", At(0, WindowCenterY, MaskZ - 0.1f));
        int n = 0;
        foreach (float y in new[] { frameHalfHeight - BulbInset, -frameHalfHeight + BulbInset })
        {
            for (int i = 0; i < 2 * BulbsPerHalfRail; i++)
            {
                int k = i % BulbsPerHalfRail;
                float x = BulbRailInner + k * (BulbRailOuter - BulbRailInner) / (BulbsPerHalfRail - 1);
                if (i < BulbsPerHalfRail) x = -x;
                var picture = Picture("Bulb " + ++n, bulb, Vector3.Zero, marquee.Transform);
                picture.Transform.LocalPosition = new Vector3(x, y, 0);
                picture.Material = new Material(Material.LitShader);
                var light = picture.SceneObject.AddComponent<Light>();
                light.Range = BulbLightRange;
                light.Intensity = BulbLightIntensity;
                light.Color = BulbLightColor;
                // Neighbours blink at two speeds, so the lights chase round the frame instead of flashing as one.
                picture.SceneObject.AddComponent<StrobeLight>().time = k % 2 == 0 ? 0.5f : 0.25f;
            }
        }
    }

    /// <summary>The banner pops in throwing a fountain of coins, and fades out as its time ends.</summary>
    private void AnimateBigWin(SceneObject banner)
    {
        var animation = banner.AddComponent<Animation>();
        animation.AddClip(new AnimationClip(VantorSlots.BannerShowClip, 0.35f)
            .AnimateScale((0, new Vector3(0.4f)), (0.2f, new Vector3(1.08f)), (0.35f, Vector3.One))
            .AnimateAlpha((0, 0), (0.15f, 1))
            .AddEvent(0, nameof(EffectSpawner.Spawn)));
        animation.AddClip(new AnimationClip(VantorSlots.BannerExitClip, 0.3f)
            .AnimateScale((0, Vector3.One), (0.3f, new Vector3(1.12f)))
            .AnimateAlpha((0, 1), (0.3f, 0))
            .AddEvent(0.3f, nameof(AnimExit.OnAnimEnd)));
        banner.AddComponent<AnimExit>();

        var coin = Art("slotfx/coin", 32, 32);
        var fountain = new Prefab("Coin Fountain", o =>
        {
            var emitter = o.AddComponent<ParticleEmitter>();
            emitter.Sprite = coin;
            emitter.Lifetime = 1.4f;
            emitter.StartSpeed = 5.5f;
            emitter.StartSize = 0.42f;
            emitter.Gravity = new Vector3(0, -9f, 0);
            emitter.MaxParticles = 40;
            o.AddComponent<BurstOnPlay>().count = 40;
            o.AddComponent<DestroyParticle>();
        });
        banner.AddComponent<EffectSpawner>().effect = fountain;
    }
}
