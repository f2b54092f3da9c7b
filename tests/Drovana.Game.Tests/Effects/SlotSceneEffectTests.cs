/*
 * Checks the slot scene's own effects in the fully built scene: the big-win banner with its coin
 * fountain, and the ring of marquee bulbs. The banner test starts the ShowBigWin routine directly
 * and follows it through its clips by stepping the host. The bulb test reads lights and sprite
 * bounds and compares them with whatever else is visible. Both rely on 0.05 s frames for their
 * timing.
 */
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Effects;

public class SlotSceneEffectTests
{
    [Fact]
    public void The_big_win_banner_pops_in_with_a_coin_fountain_that_removes_itself_and_fades_out_by_its_exit_clip()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var slots = scene.Slots;
        var banner = slots.bigWin!;
        var animation = banner.GetComponent<Animation>()!;
        slots.StartRoutine(slots.ShowBigWin(1000));
        // No frame has run yet, so the routine has to start the show clip before its first wait.
        Assert.True(animation.IsPlaying(VantorSlots.BannerShowClip));
        scene.Host.Step();
        var fountain = scene.World.Find("Coin Fountain(Clone)");
        Assert.NotNull(fountain);
        scene.Host.Step();
        Assert.True(fountain!.GetComponent<ParticleEmitter>()!.ParticleCount > 0);
        scene.Host.StepSeconds(1.5f);
        Assert.True(fountain.IsDestroyed);

        // About 1.6 s have passed, so this check comes near 3.7 s, inside the exit clip. The next
        // 0.35 s reach 4.05 s, by which time the clip's end has hidden the banner.
        scene.Host.StepSeconds(2.1f);
        Assert.True(animation.IsPlaying(VantorSlots.BannerExitClip));
        Assert.True(banner.ActiveSelf);
        scene.Host.StepSeconds(0.35f);
        Assert.False(banner.ActiveSelf);

        // Shown again, the banner is whole: the exit's fade does not carry over.
        slots.StartRoutine(slots.ShowBigWin(100));
        scene.Host.StepSeconds(0.4f);
        Assert.Equal(1f, banner.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_marquee_bulbs_start_dark_blink_and_stay_clear_of_symbols_buttons_and_line_numbers()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        var bulbs = scene.World.Find("Marquee")!.GetComponentsInChildren<SpriteRenderer>();
        Assert.Equal(32, bulbs.Count);
        Assert.All(bulbs, b => Assert.True(b.Material.Lit));
        var lights = bulbs.Select(b => b.GetComponent<Light>()!).ToList();
        Assert.All(lights, l => Assert.False(l.Enabled));
        // After 0.3 s some bulbs are lit and others dark, so they must not blink in unison.
        scene.Host.StepSeconds(0.3f);
        Assert.Contains(lights, l => l.Enabled);
        Assert.Contains(lights, l => !l.Enabled);

        // Everything on screen but the bulbs, what lies under the whole frame (the frame itself, the backdrops) and the
        // strip cells outside the window, which the reel mask hides.
        var frame = scene.World.Find("Reel Frame")!.GetComponent<SpriteRenderer>()!.Bounds;
        // This relies on the last entry of slotOrder being the topmost symbol in the window while
        // the reel is at rest.
        float windowTop = scene.Slots.reelInfo[0].slotOrder[^1].sprite!.Transform.Position.Y + 0.75f;
        float windowBottom = windowTop - 6f;
        bool hidden(SpriteRenderer r) => r.SceneObject.Name.StartsWith("Slot ") &&
            (r.Transform.Position.Y > windowTop || r.Transform.Position.Y < windowBottom);
        // OfType drops the nulls from objects without a sprite renderer. The width test removes
        // whatever is as wide as the frame, with 0.01 allowed for rounding.
        var others = scene.World.Objects
            .Where(o => o.ActiveInHierarchy && o.Transform.Parent?.SceneObject.Name != "Marquee")
            .Select(o => o.GetComponent<SpriteRenderer>())
            .OfType<SpriteRenderer>()
            .Where(r => r.Sprite is not null && r.Bounds.Size.X < frame.Size.X - 0.01f && !hidden(r))
            .ToList();
        // If the filter let nothing through, the loop below would pass without comparing anything.
        Assert.NotEmpty(others);
        foreach (var bulb in bulbs)
        {
            var a = bulb.Bounds;
            // The glass and socket: the inner half of the bulb's sprite.
            var glass = new Bounds(a.Center, a.Extents * 0.56f);
            var hit = others.FirstOrDefault(r => Overlap(glass, r.Bounds));
            Assert.True(hit is null, $"{bulb.SceneObject.Name} covers {hit?.SceneObject.Name}");
        }
    }

    /// <summary>
    /// Only x and y count, since depth does not matter on screen. The comparisons are strict, so
    /// boxes that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
