/*
 * Checks the register of sprites and sounds that a world keeps by key. Declaring a key again
 * returns the first object if all its values agree and throws if one differs, and worlds share
 * nothing. The last two tests go through scenes: declaring a scene's art runs its builder only for
 * what it declares, and loading a scene decides which sprites count as the scene's. Keys starting
 * with gui/ come with each world and are filtered out where whole lists are compared.
 */
namespace Drovana.Engine.Tests.Core;

public class AssetsTests
{
    [Fact]
    public void A_key_declared_again_gives_the_first_declaration_and_each_world_keeps_its_own()
    {
        var world = TestWorld.Create();
        var sprite = world.Assets.DeclareSprite("symbol/owl", 192, 192, 128f);
        var sheet = world.Assets.DeclareSprite("cards/faces", 64, 32, regions: Pieces());
        var sound = world.Assets.DeclareSound("chime", 1.4f);

        Assert.Same(sprite, world.Assets.DeclareSprite("symbol/owl", 192, 192, 128f));
        // Pieces builds a new array for this call, so regions have to be compared by content;
        // comparing the arrays by reference would refuse the key.
        Assert.Same(sheet, world.Assets.DeclareSprite("cards/faces", 64, 32, regions: Pieces()));
        Assert.Same(sound, world.Assets.DeclareSound("chime", 1.4f));
        // Size is in world units: 192 pixels at 128 pixels a unit is 1.5.
        Assert.Equal(new System.Numerics.Vector2(1.5f, 1.5f), sprite.Size);
        Assert.Empty(sprite.Regions);
        Assert.Equal(Pieces(), sheet.Regions);
        Assert.Equal(1.4f, sound.Length);

        var other = TestWorld.Create();
        // The same keys with other values would throw in the first world; here they succeed
        // because this world has its own register.
        var bigger = other.Assets.DeclareSprite("symbol/owl", 256, 256);
        var longer = other.Assets.DeclareSound("chime", 3f);
        Assert.Equal((256, 3f), (bigger.PixelWidth, longer.Length));
        Assert.DoesNotContain(bigger, world.Assets.Sprites);
        Assert.DoesNotContain(longer, world.Assets.Sounds);
    }

    [Fact]
    public void Declaring_a_key_again_with_another_size_regions_or_length_is_refused()
    {
        var assets = new Assets();
        assets.DeclareSprite("slothud/coin", 64, 64);
        assets.DeclareSprite("cards/faces", 64, 32, regions: Pieces());
        assets.DeclareSound("coin", 0.12f);

        // Each call below differs from the first declaration in one thing only: height, pixels per
        // unit, regions added, regions left out, regions cut to one, and length.
        Assert.Throws<InvalidOperationException>(() => assets.DeclareSprite("slothud/coin", 64, 32));
        Assert.Throws<InvalidOperationException>(() => assets.DeclareSprite("slothud/coin", 64, 64, 96f));
        Assert.Throws<InvalidOperationException>(() => assets.DeclareSprite("slothud/coin", 64, 64, regions: Pieces()));
        Assert.Throws<InvalidOperationException>(() => assets.DeclareSprite("cards/faces", 64, 32));
        Assert.Throws<InvalidOperationException>(() => assets.DeclareSprite("cards/faces", 64, 32, regions: Pieces()[..1]));
        Assert.Throws<InvalidOperationException>(() => assets.DeclareSound("coin", 0.2f));
    }

    /// <summary>Two pictures side by side on a 64 x 32 sheet, a fresh array each time.</summary>
    private static SpriteRegion[] Pieces() =>
        [new SpriteRegion("Paper", new Rect(4, 4, 24, 24), 4), new SpriteRegion("Back", new Rect(36, 4, 24, 24), 2)];

    /// <summary>
    /// NaN needs its own case because each ordered comparison with it is false, so a check for zero
    /// or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_sound_must_last_a_finite_time_above_zero(float seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Assets().DeclareSound("bad", seconds));

    /// <summary>A component that would show it had woken or started.</summary>
    private sealed class Noisy : Component
    {
        /// <summary>
        /// Both hooks write to the log of the world they run in, so an empty log there shows that
        /// neither ran.
        /// </summary>
        protected internal override void Awake() => World.Log.Info("awake");

        protected internal override void Start() => World.Log.Info("start");
    }

    [Fact]
    public void Declaring_a_scenes_art_declares_its_sprites_and_sounds_and_builds_nothing_here()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Next", w =>
        {
            // The builder makes a noisy component in both ways, directly on an object and through
            // a prefab, and declares its sprite and sound in between.
            var o = w.CreateObject("Next Camera");
            o.AddComponent<Noisy>();
            o.AddComponent<SpriteRenderer>().Sprite = w.Assets.DeclareSprite("slotbg/night", 480, 800, 45f);
            w.Instantiate(new Prefab("Thing", t => t.AddComponent<Noisy>()), default, System.Numerics.Quaternion.Identity);
            w.Assets.DeclareSound("chime", 1.4f);
        });
        world.CreateObject("Here");

        world.DeclareSceneArt("Next");
        // A frame is run before looking, so that a component left waiting to start would show
        // itself in the log.
        world.Step(1f / 60);

        Assert.Equal(["slotbg/night"], world.Assets.Sprites.Select(s => s.Key).Where(k => k.StartsWith("slotbg", StringComparison.Ordinal)));
        Assert.Equal(["chime"], world.Assets.Sounds.Select(s => s.ToString()));
        Assert.Equal(["Here"], world.Objects.Select(o => o.Name));
        Assert.Empty(world.Log.Lines);
        Assert.Equal("", world.ActiveScene);
    }

    [Fact]
    public void A_scenes_sprites_are_those_it_and_the_scene_it_prepares_declare_even_when_declared_before()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Grove", w => w.Assets.DeclareSprite("slotbg/night", 48, 80));
        world.Scenes.Register("Loading", w =>
        {
            // Loading declares one sprite itself and takes in Grove's through DeclareSceneArt, so
            // both belong to it while it is loaded.
            w.Assets.DeclareSprite("loading/bar", 20, 4);
            w.DeclareSceneArt("Grove");
        });
        world.Scenes.Register("Wheel", w => w.Assets.DeclareSprite("wheel/rim", 64, 64));

        // SceneSprites is read anew at each call, so the same function serves after each load.
        string[] Scene() => world.Assets.SceneSprites.Select(s => s.Key).Where(k => !k.StartsWith("gui/", StringComparison.Ordinal)).ToArray();
        world.LoadSceneNow("Loading");
        Assert.Equal(["loading/bar", "slotbg/night"], Scene());
        // Grove's sprite was already declared while Loading was active. Its builder declares it
        // again, and that must count it for this scene although no new sprite is made.
        world.LoadSceneNow("Grove");
        Assert.Equal(["slotbg/night"], Scene());
        world.LoadSceneNow("Wheel");
        Assert.Equal(["wheel/rim"], Scene());
        Assert.False(world.Assets.InScene(world.Assets.Sprites.First(s => s.Key == "slotbg/night")));
        // Leaving a scene takes its sprites out of the scene's set but not out of the register:
        // loading/bar, slotbg/night and wheel/rim are all still there.
        Assert.Equal(3, world.Assets.Sprites.Count(s => !s.Key.StartsWith("gui/", StringComparison.Ordinal)));
    }
}
