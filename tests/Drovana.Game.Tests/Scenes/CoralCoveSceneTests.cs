/*
 * Checks the CoralCove slot scene as a player meets it: its art, jackpot meters, paytable,
 * hold-and-spin round, layout at several window sizes and coin boost. Each test builds its own
 * SlotScene, drives it by taps or direct calls, steps the host so the effect shows, then reads the
 * result back from the world. The round tests force six coins into a running spin and let it stop.
 * The layout tests turn renderers into screen rectangles through the scene's camera. Opening the
 * scene changes the static DefData.mainScene, so the class sits in the HandOffHolders collection
 * and Dispose puts MoonGrove back.
 */
using System.Globalization;
using Drovana.Art;
using Drovana.Engine;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Handoff;
using Drovana.Game.Base;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Scenes;

/// <summary>The "CoralCove" scene: its own stage on the shared chrome.</summary>
[Collection(nameof(HandOffHolders))]
public sealed class CoralCoveSceneTests : IDisposable
{
    /// <summary>A CoralCove scene makes itself the scene the mini-games return to; the next test starts from MoonGrove.</summary>
    public void Dispose() => DefData.mainScene = Machines.MoonGrove.SceneName;

    /// <summary>
    /// A frame lasts 0.05 s, so twenty make a second of game time. The caller owns the scene and
    /// must dispose it.
    /// </summary>
    private static SlotScene CoralCove() => new(frameTime: 0.05f, scene: SceneNames.CoralCove);

    /// <summary>A CoralCove scene laid out for a window of the given size.</summary>
    private static SlotScene CoralCoveAt(int width, int height)
    {
        var scene = CoralCove();
        scene.World.Screen.Width = width;
        scene.World.Screen.Height = height;
        // The size changes after the scene is built, so frames have to run before a rectangle
        // measured on screen reflects it.
        scene.Host.Step(2);
        return scene;
    }

    /// <summary>
    /// An object without a renderer or sprite fails the test here with a null reference.
    /// </summary>
    private static string Key(SceneObject o) => o.GetComponent<SpriteRenderer>()!.Sprite!.Key;

    [Fact]
    public void The_stage_is_the_cove_with_its_reels_lines_and_meters_at_the_current_bet()
    {
        using var scene = CoralCove();
        var world = scene.World;
        var slots = scene.Slots;
        Assert.Same(Machines.CoralCove, slots.machine);
        Assert.Equal("coralbg/day", Key(world.Find("Classic Background")!));
        Assert.Equal("coralframe/reels", Key(world.Find("Reel Frame")!));
        Assert.Equal(15, slots.faceIcons.Length);
        Assert.Equal(25, slots.linesInfo.lineInfo.Length);
        Assert.All(slots.iconInfo, i => Assert.StartsWith("coralsymbol/", i.sprite!.Key));
        Assert.Equal("coralbg/free", slots.freeSpinBackgroundImage!.Key);
        Assert.Equal("coralbanner/bigwin", Key(slots.bigWin!));

        var jackpots = Machines.CoralCove.HoldAndSpin!.Jackpots;
        string[] Meters() => [.. slots.holdAndSpinBoard!.meters.Select(m => m.Text)];
        // The expected texts go through the same Amount formatter as the meters, so the comparison
        // is about the multiplier times the total bet and not about number formatting.
        string[] At(float bet) => [.. new[] { jackpots.Mini, jackpots.Minor, jackpots.Major, jackpots.Grand }
            .Select(m => HoldAndSpinBoard.Amount(m * bet))];
        Assert.Equal(At(slots.GetTotalBet()), Meters());
        scene.Tap(ButtonInfo.FunctionType.IncreaseBet);
        scene.Host.Step();
        Assert.Equal(At(slots.GetTotalBet()), Meters());
        // One coin on each of 25 lines becomes two, a total of 50. This also shows that the tap
        // took effect, so the meters were compared at two different bets.
        Assert.Equal(25 * 2, slots.GetTotalBet());
    }

    [Fact]
    public void The_paytable_draws_the_25_lines_of_the_window_and_pays_by_the_bet_per_line()
    {
        using var scene = CoralCove();
        var world = scene.World;
        scene.Tap(ButtonInfo.FunctionType.PayTable);
        scene.Host.Step();
        Assert.Contains("6 OR MORE GOLD COINS", world.Find("BonusText")!.GetComponent<BitmapText>()!.Text);
        // The crown: five pay 1000 line bets; at one coin a line that is 1000 coins.
        int crown = Machines.CoralCove.Symbols.ToList().FindIndex(s => s.ArtKey == "mermaid-crown");
        // The paytable identifies a symbol by its index in the machine's symbol list, and Single
        // fails if the crown has no list or more than one.
        var list = world.FindComponent<Paytable>()!.fullLists.Single(l => l.icon == crown).text.Text;
        Assert.StartsWith("<color=yellow>X5</color>-1000\n", list);

        // Three taps lead from the first page to the fourth, where the line diagrams are looked
        // up.
        for (int page = 1; page < 4; page++) scene.Tap(ButtonInfo.FunctionType.NextPayTablePage);
        scene.Host.Step();
        var lines = Machines.CoralCove.Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            // A diagram's key joins the line's row on each of the five reels, so a line with row 1
            // on every reel would be "coralline/11111".
            string rows = string.Concat(Enumerable.Range(0, 5).Select(r => lines[i][r].ToString(CultureInfo.InvariantCulture)));
            Assert.Equal("coralline/" + rows, Key(world.Find("Line Diagram " + (i + 1))!));
        }
        Assert.Null(world.Find("Line Diagram 26"));
    }

    [Fact]
    public void Hold_and_spin_stops_autoplay_and_no_spin_starts_until_its_round_is_paid()
    {
        using var scene = CoralCove();
        var slots = scene.Slots;
        slots.StartAutoplay(10);
        // The coins can only be forced into a spin that is under way, so the test first waits for
        // autoplay to start one.
        new Steps(scene.Host).Until("autoplay spins", () => slots.spinning, 100);
        BonusTests.Outcome(scene);
        CoralCoveHoldAndSpinTests.ForceCoins(slots, CoralCoveHoldAndSpinTests.Coins(6));
        scene.StepUntilStopped();

        Assert.NotNull(slots.HoldAndSpin);
        Assert.False(slots.autoplay.Running);
        // The balance is read once the round is open, so a bet taken by the tap would show up as a
        // difference.
        float balance = scene.Profile.coins;
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Assert.False(slots.spinning);
        Assert.Equal(balance, scene.Profile.coins);
    }

    /// <summary>Frames from the stop that starts a round of six coins to its end, every respin empty.</summary>
    private static int RoundFrames(bool turbo)
    {
        using var scene = CoralCove();
        var slots = scene.Slots;
        if (turbo) slots.Turbo();
        Assert.Equal(turbo, slots.turbo);
        // The landings are fixed before the spin starts, so they are in place when the round
        // begins its respins.
        slots.holdAndSpinRandom = new ZeroLandings();
        scene.Tap(ButtonInfo.FunctionType.Spin);
        BonusTests.Outcome(scene);
        CoralCoveHoldAndSpinTests.ForceCoins(slots, CoralCoveHoldAndSpinTests.Coins(6));
        scene.StepUntilStopped();
        int frames = 0;
        // The round is over when HoldAndSpin is null again, and the cap turns an endless round
        // into a failure. A round that never began would count 0 frames, which fails the caller's
        // comparison because 0 < 0 is false.
        for (; slots.HoldAndSpin is not null; frames++)
        {
            Assert.True(frames < 4000, "the round never ends");
            scene.Host.Step();
        }
        return frames;
    }

    /// <summary>
    /// Constant answers give the normal and the turbo round the same respins, so their frame counts
    /// can be compared.
    /// </summary>
    private sealed class ZeroLandings : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        public float Value() => 1;
    }

    [Fact]
    public void Turbo_plays_the_round_faster()
    {
        int normal = RoundFrames(turbo: false), fast = RoundFrames(turbo: true);
        // A normal round of 1000 frames would need a turbo round of fewer than 800.
        Assert.True(fast < normal * 0.8, $"turbo took {fast} frames, normal {normal}");
    }

    [Theory]
    [InlineData(480, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_jackpot_meters_stay_on_screen_clear_of_the_reels_and_the_buttons(int width, int height)
    {
        using var scene = CoralCoveAt(width, height);
        var camera = scene.Slots.GetComponent<Camera>()!;
        var frame = WideScreenTests.OnScreen(camera, scene.World.Find("Reel Frame")!.GetComponent<SpriteRenderer>()!);
        var buttons = WideScreenTests.ShownButtons(scene).Select(r => (r.SceneObject.Name, Rect: WideScreenTests.OnScreen(camera, r))).ToArray();
        // The meter's text sits under a parent that also holds its plate. Single requires exactly
        // one sprite there, and that sprite's rectangle stands for the meter.
        var meters = scene.Slots.holdAndSpinBoard!.meters
            .Select(m => m.Transform.Parent!.SceneObject.GetComponentsInChildren<SpriteRenderer>().Single())
            .Select(r => (r.SceneObject.Name, Rect: WideScreenTests.OnScreen(camera, r))).ToArray();
        foreach (var (name, rect) in meters)
        {
            Assert.True(rect.X >= 0 && rect.XMax <= width && rect.Y >= 0 && rect.YMax <= height, $"{name} at {rect} leaves the screen");
            Assert.False(WideScreenTests.Overlap(rect, frame), $"{name} at {rect} covers the reels {frame}");
            // The meters join the buttons in this list so that they are checked against one
            // another too; the name test keeps a meter from being compared with itself.
            foreach (var (other, at) in buttons.Concat(meters))
                Assert.False(other != name && WideScreenTests.Overlap(rect, at), $"{name} at {rect} covers {other} at {at}");
        }
    }

    [Theory]
    [InlineData(480, 800)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void No_button_sits_on_a_coconut_of_the_backdrop_palms(int width, int height)
    {
        using var scene = CoralCoveAt(width, height);
        var camera = scene.Slots.GetComponent<Camera>()!;
        var backdrop = WideScreenTests.OnScreen(camera, scene.World.Find("Classic Background")!.GetComponent<SpriteRenderer>()!);
        // The palms are laid out at this size, so buttons are scaled to it. With a backdrop 960
        // wide starting at X 0, a button at X 480 comes to 240; one whose top edge meets the
        // backdrop's top comes to Y 0.
        const float w = 480, h = 800;
        // A button's rectangle in the backdrop's own pixels (screen y grows upwards, the picture's downwards).
        Rect InPicture(Rect r) => new((r.X - backdrop.X) / backdrop.Width * w, (backdrop.YMax - r.YMax) / backdrop.Height * h,
            r.Width / backdrop.Width * w, r.Height / backdrop.Height * h);
        var nuts = CoralArtReef.Palms.SelectMany(p => p.At(w, h).Nuts).ToArray();
        var covered = WideScreenTests.ShownButtons(scene)
            .Select(b => (b.SceneObject.Name, Rect: InPicture(WideScreenTests.OnScreen(camera, b))))
            .SelectMany(b => nuts.Where(n => Touches(b.Rect, n.Centre, n.Radius)).Select(n => $"{b.Name} at {b.Rect} covers a coconut at {n.Centre}"))
            .ToArray();
        // The hits are gathered first so that one failure names every covered coconut.
        Assert.True(covered.Length == 0, string.Join("\n", covered));

        // Clamping the centre to the rectangle gives its nearest point. For a rectangle from 0 to
        // 10 both ways and a centre at (13, 14), the squared distance is 9 + 16 = 25: radius 6
        // touches, radius 5 does not because the comparison is strict. A centre inside gives 0 and
        // touches.
        static bool Touches(Rect r, SkiaSharp.SKPoint centre, float radius)
        {
            float dx = centre.X - Math.Clamp(centre.X, r.X, r.XMax), dy = centre.Y - Math.Clamp(centre.Y, r.Y, r.YMax);
            return dx * dx + dy * dy < radius * radius;
        }
    }

    [Fact]
    public void The_more_bonus_boost_brings_more_gold_coins_and_says_so()
    {
        using var scene = CoralCove();
        var slots = scene.Slots;
        // The texts are read without opening the panel, so inactive children have to be included.
        var texts = slots.boostPanel!.GetComponentsInChildren<UiText>(includeInactive: true).Select(t => t.Text).ToArray();
        Assert.Contains("More gold coins on the reels for 2 minutes", texts);
        Assert.Contains("More lighthouses on the reels for 2 minutes", texts);

        // The boost acts on the coin: a class no rarer than the boost's, and the coin's own back at its end.
        int coin = Machines.CoralCove.SymbolOf(SymbolRole.Coin);
        slots.SetMoreBonus();
        Assert.True(scene.Profile.progress.isMoreBonus);
        // A smaller frequency number means a commoner symbol, so a coin already below the boosted
        // class passes as well.
        Assert.True(slots.iconInfo[coin].frequency <= IconInfo.BoostedFrequency);
        slots.ReSetMoreBonus();
        Assert.Equal(Machines.CoralCove.Symbols[coin].Frequency, slots.iconInfo[coin].frequency);
    }
}
