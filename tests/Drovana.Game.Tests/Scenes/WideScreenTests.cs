/*
 * Changes the screen size of a headless world and checks that the slot and the backdrops of the
 * other scenes adapt. A test sets World.Screen.Width and Height, steps the host twice so that the
 * layout can react, and only then measures. WideScreenTests turns renderers into pixel rectangles
 * with OnScreen and compares them through Overlap, taking the buttons from ShownButtons.
 * BackdropTests loads scenes by name and projects the backdrop itself, with half a pixel of
 * tolerance.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Scenes;

/// <summary>The slot on screens of other shapes than the phone it was laid out for.</summary>
public sealed class WideScreenTests
{
    /// <summary>A renderer's rectangle on the screen through the camera (pixels, origin bottom left).</summary>
    internal static Rect OnScreen(Camera camera, SpriteRenderer renderer)
    {
        var b = renderer.Bounds;
        var min = camera.WorldToScreenPoint(b.Center - b.Extents);
        var max = camera.WorldToScreenPoint(b.Center + b.Extents);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Strict on all sides, so rectangles that share only an edge do not overlap.
    /// </summary>
    internal static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Keeps buttons that are active along with all their parents, and leaves out "Hide Pay Table"
    /// by name even when it is active. The result follows the order of buttonInfo, which lets
    /// positions be compared one by one before and after a resize.
    /// </summary>
    internal static SpriteRenderer[] ShownButtons(SlotScene scene) => scene.Slots.buttonInfo
        .Select(b => b.sprite!)
        .Where(o => o.ActiveInHierarchy && o.Name != "Hide Pay Table")
        .Select(o => o.GetComponent<SpriteRenderer>()!)
        .ToArray();

    [Theory]
    [InlineData(480, 800)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_free_spin_fire_reaches_both_sides_of_the_screen_at_its_own_height(int width, int height)
    {
        using var scene = new SlotScene();
        scene.World.Screen.Width = width;
        scene.World.Screen.Height = height;
        var fire = scene.Slots.freeSpinfire!;
        fire.SetActive(true);
        scene.Host.Step(2);
        var camera = scene.Slots.GetComponent<Camera>()!;

        var band = OnScreen(camera, fire.GetComponent<SpriteRenderer>()!);
        Assert.True(band.X <= 0 && band.XMax >= width, $"the fire {band} leaves the sides of {width} x {height} bare");
        // Guards against widening the fire by scaling it evenly, which would raise its height too.
        // At 1280 x 720 it must stay under 240 pixels.
        Assert.True(band.Height < height / 3f, $"the fire {band} grew tall on {width} x {height}");
    }

    [Theory]
    [InlineData(1280, 720, 0.65f)]
    [InlineData(1920, 1080, 0.65f)]
    [InlineData(2560, 900, 0.65f)]
    [InlineData(1000, 1000, 0.38f)]
    public void On_a_wide_screen_the_reels_grow_to_the_height_and_the_buttons_stand_beside_them(int width, int height, float share)
    {
        using var scene = new SlotScene();
        scene.World.Screen.Width = width;
        scene.World.Screen.Height = height;
        scene.Host.Step(2);
        var camera = scene.Slots.GetComponent<Camera>()!;
        var screen = new Rect(0, 0, width, height);

        var frame = OnScreen(camera, scene.World.Find("Reel Frame")!.GetComponent<SpriteRenderer>()!);
        // The share is the least part of the screen height the frame must fill: more than 468
        // pixels of 720 at 0.65, more than 380 of 1000 on the square screen.
        Assert.True(frame.Height > height * share, $"the reel frame {frame} is small on {width} x {height}");
        var buttons = ShownButtons(scene).Select(r => (r.SceneObject.Name, Rect: OnScreen(camera, r))).ToArray();
        // The fixed count also keeps the loop below from passing on an empty or shortened list.
        Assert.Equal(14, buttons.Length);
        foreach (var (name, rect) in buttons)
        {
            Assert.True(rect.X >= 0 && rect.XMax <= width && rect.Y >= 0 && rect.YMax <= height, $"{name} at {rect} leaves {screen}");
            Assert.False(Overlap(rect, frame), $"{name} at {rect} covers the reels {frame}");
            // A button is kept from being compared with itself by its name, so the shown buttons
            // need distinct names.
            foreach (var (other, at) in buttons)
                Assert.False(other != name && Overlap(rect, at), $"{name} at {rect} covers {other} at {at}");
        }
        var backdrop = OnScreen(camera, scene.World.Find("Classic Background")!.GetComponent<SpriteRenderer>()!);
        Assert.True(backdrop.X <= 0 && backdrop.Y <= 0 && backdrop.XMax >= width && backdrop.YMax >= height, $"backdrop {backdrop}");

        // A known balance that covers the bet, so the spin can start and the remainder can be
        // worked out.
        scene.Profile.SetBalance(1000);
        // The point is asked for after the resize, so the tap shows that input follows the button
        // to its new place.
        var spin = scene.PointOf(ButtonInfo.FunctionType.Spin);
        scene.Host.Tap(spin);
        scene.Host.Step();
        Assert.True(scene.Slots.spinning);
        Assert.Equal(1000 - scene.Slots.GetTotalBet(), scene.Profile.coins);
    }

    [Theory]
    [InlineData(320, 400)]
    [InlineData(480, 800)]
    [InlineData(1920, 1080)]
    public void The_payline_boxes_keep_their_size_beside_the_reels_and_clear_of_them(int width, int height)
    {
        using var scene = new SlotScene();
        scene.World.Screen.Width = width;
        scene.World.Screen.Height = height;
        scene.Host.Step(2);
        var camera = scene.Slots.GetComponent<Camera>()!;
        var block = scene.Slots.linesInfo.lineBlock;
        // The boxes are drawn as GUI commands, not as scene renderers, so they are picked out of
        // the command list by their sprite.
        var boxes = scene.World.Gui.Commands.Where(c => c.Sprite == block).Select(c => c.Rect).ToArray();
        Assert.Equal(40, boxes.Length);
        // A reel cell on the screen: the boxes are given for a cell of 1.5 units that shows 68 pixels wide at
        // 480 x 800, and keep that proportion.
        float cell = camera.WorldToScreenPoint(new Vector3(1.5f, 0, 0)).X - camera.WorldToScreenPoint(Vector3.Zero).X;
        // Compared at one decimal: 24 / 67.8 is 0.354 and counts as 0.4, as does a measured ratio
        // that rounds to the same value.
        Assert.All(boxes, b => Assert.Equal(24f / 67.8f, b.Width / cell, 1));
        float firstReel = OnScreen(camera, scene.Slots.reelInfo[0].slotOrder[^1].sprite!.GetComponent<SpriteRenderer>()!).X;
        // Only boxes that start in the left half are held against the first reel's left edge, with
        // half a pixel allowed for rounding.
        Assert.All(boxes.Where(b => b.X < width / 2f), b => Assert.True(b.XMax <= firstReel + 0.5f, $"box {b} reaches into the first reel at {firstReel}"));
    }

    [Fact]
    public void Back_on_a_tall_screen_everything_returns_to_its_place()
    {
        using var scene = new SlotScene();
        var camera = scene.Slots.GetComponent<Camera>()!;
        // Taken before any resize, so the 480 x 800 set further down has to be the size the scene
        // starts with.
        var tall = ShownButtons(scene).Select(r => r.Transform.Position).ToArray();
        float size = camera.OrthographicSize;

        scene.World.Screen.Width = 1280;
        scene.World.Screen.Height = 720;
        scene.Host.Step(2);
        Assert.NotEqual(tall, ShownButtons(scene).Select(r => r.Transform.Position).ToArray());
        // A smaller orthographic size shows less of the world, so the reels appear larger.
        Assert.True(camera.OrthographicSize < size);

        scene.World.Screen.Width = 480;
        scene.World.Screen.Height = 800;
        scene.Host.Step(2);
        // Exact equality: positions must be restored, not recomputed with a small drift at each
        // change of shape.
        Assert.Equal(tall, ShownButtons(scene).Select(r => r.Transform.Position).ToArray());
        Assert.Equal(size, camera.OrthographicSize);
    }
}

/// <summary>Every scene's backdrop on screens from 9:16 to 21:9 (the shapes the desktop fills without bars).</summary>
public sealed class BackdropTests
{
    [Theory]
    [InlineData("MoonGrove", "Classic Background")]
    [InlineData("GDPR", "Backdrop")]
    [InlineData("Lobby", "Backdrop")]
    [InlineData("LeaderBoardSampleScene", "Backdrop")]
    [InlineData("demo", "Backdrop")]
    [InlineData("memorygame_main", "Table")]
    [InlineData("Blackjack", "Felt")]
    [InlineData("HorseRaceGame", "Background")]
    public void The_backdrop_covers_the_whole_view_of_any_screen_shape(string scene, string backdrop)
    {
        using var game = new GameWorld();
        game.Host.LoadScene(scene);
        // The shapes follow one another in the same loaded scene, so each layout starts from the
        // previous one, and a backdrop that adapts only once fails at a later size.
        foreach (var (width, height) in new[] { (450, 800), (480, 800), (1280, 720), (1920, 1080), (2560, 1080), (3440, 1440) })
        {
            game.World.Screen.Width = width;
            game.World.Screen.Height = height;
            game.Host.Step(2);
            var camera = Camera.Main(game.World)!;
            var b = game.World.Find(backdrop)!.GetComponent<SpriteRenderer>()!.Bounds;
            var min = camera.WorldToScreenPoint(b.Center - b.Extents);
            var max = camera.WorldToScreenPoint(b.Center + b.Extents);
            // The corners are sorted after projection, so a mirrored view cannot swap the edges
            // and spoil the comparison.
            float left = MathF.Min(min.X, max.X), right = MathF.Max(min.X, max.X);
            float bottom = MathF.Min(min.Y, max.Y), top = MathF.Max(min.Y, max.Y);
            Assert.True(left <= 0.5f && bottom <= 0.5f && right >= width - 0.5f && top >= height - 0.5f,
                $"{scene} on {width} x {height}: {backdrop} covers {left:0} to {right:0} by {bottom:0} to {top:0}");
        }
    }
}
