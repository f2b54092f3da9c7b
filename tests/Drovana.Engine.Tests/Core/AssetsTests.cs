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
        Assert.Same(sheet, world.Assets.DeclareSprite("cards/faces", 64, 32, regions: Pieces()));
        Assert.Same(sound, world.Assets.DeclareSound("chime", 1.4f));
        Assert.Equal(new System.Numerics.Vector2(1.5f, 1.5f), sprite.Size);
        Assert.Empty(sprite.Regions);
        Assert.Equal(Pieces(), sheet.Regions);
        Assert.Equal(1.4f, sound.Length);

        var other = TestWorld.Create();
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

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_sound_must_last_a_finite_time_above_zero(float seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Assets().DeclareSound("bad", seconds));
}
