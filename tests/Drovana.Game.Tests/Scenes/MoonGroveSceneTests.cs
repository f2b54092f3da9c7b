/*
 * Loads the MoonGrove scene into a headless GameWorld and checks what the built scene contains and
 * how it reacts. xUnit builds a new instance for each test, so the constructor gives each one its
 * own world, loaded and stepped before the first assertion. Most tests go through Slots, the
 * VantorSlots component on SlotCamera, and reach other objects by name with Find. Layout tests
 * project world positions to screen pixels and pass them to AssertApart or AssertOnScreen. Input
 * tests act through the host or Tap and then read the slot's state.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using static Drovana.Game.Slot.ButtonInfo.FunctionType;

namespace Drovana.Game.Tests.Scenes;

/// <summary>The "MoonGrove" scene as its builder sets it up, loaded and run in the headless host.</summary>
public sealed class MoonGroveSceneTests : IDisposable
{
    private readonly GameWorld _game = new();

    public MoonGroveSceneTests()
    {
        _game.Host.LoadScene(SceneNames.MoonGrove);
        // The scene runs before any test looks at it, so the assertions describe a running scene,
        // and an error logged during these 90 steps fails the log check in the first test.
        _game.Host.Step(90);
    }

    /// <summary>
    /// Looked up again at each access, so longer tests keep the result in a local.
    /// </summary>
    private VantorSlots Slots => Find("SlotCamera").GetComponent<VantorSlots>()!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fails the test with the missing object's name instead of returning null, so callers can
    /// dereference the result directly.
    /// </summary>
    private SceneObject Find(string name) => _game.World.Find(name) ?? throw new Xunit.Sdk.XunitException("no object " + name);

    [Fact]
    public void Loads_and_runs_with_the_profile_the_reels_and_the_named_objects()
    {
        // The prefix match is ordinal: a line counts only if it begins with lower-case "error",
        // not if it mentions one further on.
        Assert.DoesNotContain(_game.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        var camera = Find("SlotCamera");
        Assert.NotNull(camera.GetComponent<Paytable>());
        Assert.NotNull(camera.GetComponent<AudioSource>());
        Assert.Equal(0.625f, camera.GetComponent<Camera>()!.Aspect);
        Assert.Equal("slotbg/night", Find("Classic Background").GetComponent<SpriteRenderer>()!.Sprite!.Key);
        var profile = Find("UserData(Clone)");
        Assert.Equal("Player", profile.Tag);
        // Same, not Equal: the slot must hold the very profile object that stands in the scene, or
        // coins changed through one would not show on the other.
        Assert.Same(profile.GetComponent<UserData>(), Slots.userData);
        foreach (var display in new[] { "CoinInfo", "ExpInfo", "LevelInfo" })
            Assert.Same(profile.Transform, Find(display).Transform.Parent);
        Assert.Equal("1000", Slots.userData!.coinText!.Text);
        Assert.Equal(5, Slots.reelInfo.Length);
        // Twenty is five reels times four visible rows, the rows 0 to 3 that the payline test
        // accepts.
        Assert.Equal(20, Slots.faceIcons.Length);
    }

    [Fact]
    public void Configuration_respects_the_editor_ranges_and_the_invariants()
    {
        var s = Slots;
        Assert.InRange(s.iconsPerReel, 4, 100);
        Assert.InRange(s.iconsPerReelDifference, 3, 20);
        Assert.InRange(s.iconSize, 0f, 5f);
        Assert.InRange(s.spinSpeed, 50f, 200f);
        Assert.InRange(s.reboundAmount, 0, 5);
        Assert.InRange(s.reboundSpeed, 0, 50);
        Assert.InRange(s.maxBet, 3, 17);
        // The extra one makes maxBet itself a valid index: with maxBet 3 there must be at least
        // four amounts, at 0 to 3.
        Assert.True(s.betAmounts.Length >= s.maxBet + 1);
        Assert.All(s.betAmounts, b => Assert.True(b > 0));

        Assert.Equal(16, s.iconInfo.Length);
        // The special icons are pinned by position, so inserting an entry before index 7 shifts
        // them and fails here even though the types are all still present.
        Assert.Equal(IconInfo.IconType.Scatter, s.iconInfo[7].iconType);
        Assert.Equal(IconInfo.IconType.Bonus, s.iconInfo[8].iconType);
        Assert.Equal(IconInfo.IconType.Wild, s.iconInfo[9].iconType);
        Assert.Equal(2, s.iconInfo[14].numOfWilds);
        Assert.Equal(IconInfo.IconType.Wild, s.iconInfo[14].iconType);
        Assert.Equal(IconInfo.IconType.Wild, s.iconInfo[15].iconType);
        Assert.All(s.iconInfo, icon =>
        {
            Assert.InRange(icon.xTwo, 0f, 5f);
            Assert.InRange(icon.xThree, 0f, 50f);
            Assert.InRange(icon.xFour, 0f, 250f);
            Assert.InRange(icon.xFive, 0f, 1000f);
            // Sprite size times iconSize must come to exactly one cell, whatever the sprite's own
            // size: at iconSize 1 the sprite must measure 1.5 by 1.5, at iconSize 0.5 it must
            // measure 3 by 3.
            Assert.Equal(new Vector2(CellSize, CellSize), icon.sprite!.Size * s.iconSize);
            Assert.Equal(4, icon.spriteAnimation.Length);
            // The trailing slash keeps an icon from accepting the frames of another whose key
            // merely starts the same, as "a/1" and "a/10" would.
            Assert.All(icon.spriteAnimation, frame => Assert.StartsWith(icon.sprite.Key + "/", frame.Key));
            Assert.True(icon.animatedFramesPerSecond > 0);
        });

        Assert.Equal(8, s.audioInfo.Length);
        Assert.All(s.audioInfo, a => Assert.InRange(a.audioVolume, 0f, 1f));
        // The first entry is skipped because it may be without a clip; the other seven must have
        // one.
        Assert.All(s.audioInfo.Skip(1), a => Assert.NotNull(a.audioClip));
        Assert.NotNull(s.backgroundSpinAudio!.Clip);
        Assert.NotNull(s.freeSpinAudioClip);
        Assert.Equal(2, s.userData!.audioInfo.Length);
        Assert.All(s.userData.audioInfo, a => Assert.NotNull(a.audioClip));
        // There must be an amount for each pick item, so adding chests means adding amounts too.
        // Spare amounts are allowed.
        Assert.True(s.bonusInfo.winningAmounts.Length >= s.bonusInfo.bonusItemInfo.Length);
        Assert.NotNull(s.templateUserData);
        Assert.NotNull(s.coinShower);
        Assert.False(s.coinShower!.Emitting);
        Assert.NotNull(s.sendDiamonds);
        Assert.NotNull(s.specialAudio);
        Assert.NotNull(s.backgroundSpinAudio);
        Assert.Equal("slotbg/free", s.freeSpinBackgroundImage!.Key);
        Assert.Equal("slotpick/open", s.openChest!.Key);
        Assert.Equal("slotbutton/double/lit", s.winBetButtonUpLight!.Key);
        Assert.Equal("slotbutton/collect/lit", s.collectBonusButtonUpLight!.Key);
        Assert.NotNull(s.infoWord!.GetComponent<BitmapText>());
        Assert.Equal(s.infoWordDefault, s.infoWord.GetComponent<BitmapText>()!.Text);
        Assert.NotNull(s.scatterCountObject);
        Assert.NotNull(s.numOfSpins);
        Assert.NotNull(s.bigWinText);
        Assert.NotNull(s.nextLevel!.Transform.Find("Level Text")!.SceneObject.GetComponent<BitmapText>());
        Assert.NotNull(s.nextLevel.GetComponent<AudioSource>());
        foreach (var indicator in new[] { s.doubleWinIdicator, s.tripleWinIdicator })
            Assert.NotNull(indicator!.GetComponent<SpriteRenderer>());
        // The timer's text may sit on an inactive object at this point, and a search without
        // includeInactive would report it as missing.
        Assert.NotNull(s.bonusTimerObject!.GetComponentInChildren<BitmapText>(includeInactive: true));
        Assert.NotNull(s.scatterTimerObject!.GetComponentInChildren<BitmapText>(includeInactive: true));
        Assert.NotNull(s.freeSpinfire);
        Assert.Equal(2, s.OnOff.Length);
        Assert.NotNull(s.ONOFF);
        Assert.NotNull(s.OnOffText);
    }

    [Fact]
    public void Paylines_have_their_pieces_boxes_and_colours()
    {
        var lines = Slots.linesInfo;
        Assert.Equal(40, lines.lineInfo.Length);
        Assert.Equal("slotline/box", lines.lineBlock!.Key);
        Assert.Equal("Sprites/Default", lines.lineShader);
        Assert.True(lines.lineWidth > 0);
        // HashSet.Add returns false for a value it already holds, so the asserts on these two sets
        // fail at the first line that repeats an earlier path or colour.
        var rows = new HashSet<string>();
        var colours = new HashSet<Color>();
        for (int i = 0; i < lines.lineInfo.Length; i++)
        {
            var line = lines.lineInfo[i];
            var pieces = line.lineParent!.Transform;
            Assert.NotNull(line.lineParent.GetComponent<LineRenderer>());
            // One piece per reel, and the loop below requires them in child order, named Segment 0
            // to Segment 4.
            Assert.Equal(5, pieces.ChildCount);
            for (int n = 0; n < 5; n++)
            {
                Assert.Equal("Segment " + n, pieces.GetChild(n).SceneObject.Name);
                Assert.NotNull(pieces.GetChild(n).SceneObject.GetComponent<LineRenderer>());
                Assert.InRange((int)line.LineNumbers[n], 0, 3);
            }
            Assert.True(i < 20 ? line.lineBoxPosition.X < 0 : line.lineBoxPosition.X > 0);
            // The five row numbers are joined into one key such as "0,1,2,1,0", so two lines clash
            // only when they agree on all five reels.
            Assert.True(rows.Add(string.Join(",", Enumerable.Range(0, 5).Select(r => (int)line.LineNumbers[r]))));
            Assert.True(colours.Add(line.thisColor));
        }
        var camera = Find("SlotCamera").GetComponent<Camera>()!;
        var boxes = lines.lineInfo.Select(line =>
        {
            // The box position is in world units but its size is in pixels, so only the centre is
            // projected and half the size is then taken off. A box 24 wide centred on x 12 spans 0
            // to 24 and just fits the screen.
            var p = camera.WorldToScreenPoint(line.lineBoxPosition);
            return new Rect(p.X - lines.lineBoxSize.X / 2, p.Y - lines.lineBoxSize.Y / 2, lines.lineBoxSize.X, lines.lineBoxSize.Y);
        }).ToArray();
        Assert.All(boxes, b => Assert.True(b.X >= 0 && b.XMax <= _game.World.Screen.Width, $"box {b} leaves the screen"));
        AssertApart(boxes);
    }

    [Fact]
    public void Buttons_show_their_up_faces_and_the_offered_ones_start_hidden()
    {
        var buttons = Slots.buttonInfo;
        // These two positions are checked first because the loop below recognises the initially
        // hidden buttons by index 8 and 9, not by their function.
        Assert.Equal(ButtonInfo.FunctionType.Double, buttons[8].functionType);
        Assert.Equal(CollectBonus, buttons[9].functionType);
        var functions = buttons.Select(b => b.functionType).ToHashSet();
        foreach (var f in new[] { Spin, MaxBet, DecreaseLines, IncreaseLines, DecreaseBet, IncreaseBet, PayTable, Boost, Settings, Lobby, LeaderBoard })
            Assert.Contains(f, functions);
        var camera = Find("SlotCamera").GetComponent<Camera>()!;
        for (int i = 0; i < buttons.Length; i++)
        {
            var o = buttons[i].sprite!;
            var renderer = o.GetComponent<SpriteRenderer>()!;
            Assert.Same(buttons[i].buttonUp, renderer.Sprite);
            Assert.NotNull(buttons[i].buttonDown);
            // The collider has the size of the drawn face, so the area that takes a press is the
            // area the player sees. A new face of another size needs its collider changed with it.
            Assert.Equal(new Vector3(renderer.Sprite!.Size, 0.2f), o.GetComponent<BoxCollider>()!.Size);
            Assert.Equal(i is not (8 or 9), o.ActiveSelf);
            // Only the centre of the button is tested here, and hidden buttons are included, since
            // their position is set whether or not they are active.
            AssertOnScreen(camera.WorldToScreenPoint(o.Transform.Position));
        }
        // The paytable's close and next-page buttons lie on the paytable screen, over the slot screen's buttons.
        AssertApart(buttons.Where(b => b.functionType is not (HidePayTable or NextPayTablePage))
            .Select(b => ScreenRect(camera, b.sprite!.GetComponent<SpriteRenderer>()!.Bounds)).ToArray());
        // The order matters as well as the set: the next assertion reads entry 0 as the line
        // count.
        Assert.Equal([DisplayInfo.FunctionType.LineCount, DisplayInfo.FunctionType.BetAmount, DisplayInfo.FunctionType.TotalBet,
            DisplayInfo.FunctionType.TotalWin], Slots.displayInfo.Select(d => d.functionType));
        Assert.Equal("40", Slots.displayInfo[0].textObject!.Text);
    }

    [Fact]
    public void Pressing_the_spin_button_spends_the_total_bet_and_the_reels_come_to_rest()
    {
        var s = Slots;
        // Both values are read before the press, because the press changes the balance they are
        // compared with.
        float before = s.userData!.coins;
        float bet = s.GetTotalBet();
        var camera = Find("SlotCamera").GetComponent<Camera>()!;
        var spin = s.buttonInfo.First(b => b.functionType == Spin).sprite!;
        var point = camera.WorldToScreenPoint(spin.Transform.Position);
        _game.Host.Press(new Vector2(point.X, point.Y));
        // The press alone starts the spin: the state and the spent bet are checked before the
        // release. With 1000 coins and a total bet of 40, fluxCoins would have to read 960 here.
        Assert.True(s.spinning);
        Assert.Equal(before - bet, s.userData.fluxCoins);
        _game.Host.Step();
        Assert.True(s.sendDiamonds!.ParticleCount > 0);
        // Particles exist while the emitter is off, so the effect has to be a single burst and not
        // a stream that keeps running.
        Assert.False(s.sendDiamonds.Emitting);
        _game.Host.Release(new Vector2(point.X, point.Y));
        // Four seconds must cover the whole spin including the last reel's settling; slower spin
        // settings would need a longer wait.
        _game.Host.StepSeconds(4);
        Assert.False(s.spinning);
        Assert.All(s.reelInfo, r => Assert.Equal(r.targetPosition, r.reel!.Transform.Position.Y, 3));
    }

    [Fact]
    public void Panels_start_hidden_and_their_buttons_act()
    {
        var s = Slots;
        var panels = new[] { s.QuitPanel, s.isOutofMoney, s.BonusSpinPanel, s.DoubleWinPanel, s.boostPanel, s.RateUsPanel,
            s.NoInternetPanel, s.MenuPanel, s.InfoPanel, s.TriplePayoutPanel };
        Assert.All(panels, p => Assert.False(p!.ActiveSelf));

        // Each panel is shown before its button is tapped. Panels start hidden, so without this
        // the closing assertion would hold even if the button did nothing.
        s.isOutofMoney!.SetActive(true);
        float coins = s.userData!.coins;
        Tap("Collect 1000 Button");
        Assert.False(s.isOutofMoney.ActiveSelf);
        Assert.Equal(coins + 1000, s.userData.coins);

        s.QuitPanel!.SetActive(true);
        Tap("No Button");
        Assert.False(s.QuitPanel.ActiveSelf);

        s.InfoPanel!.SetActive(true);
        Tap("Close Button");
        Assert.False(s.InfoPanel.ActiveSelf);
    }

    [Fact]
    public void Reel_masks_cover_the_view_above_and_below_the_window_in_front_of_the_cells()
    {
        var camera = Find("SlotCamera").GetComponent<Camera>()!;
        var strip = Slots.reelInfo[0].slotOrder;
        // The last four strip entries are the visible cells, with [^1] at the top and [^4] at the
        // bottom. Half a cell is added because positions are centres: a cell 1.5 high centred at 3
        // ends at 3.75.
        float top = strip[^1].sprite!.Transform.Position.Y + strip[^1].size.Y / 2;
        float bottom = strip[^4].sprite!.Transform.Position.Y - strip[^4].size.Y / 2;
        float viewTop = camera.Transform.Position.Y + camera.OrthographicSize;
        // The orthographic size is half the view's height, so times the aspect it gives half the
        // width: 8 at 0.625 gives 5.
        float halfWidth = camera.OrthographicSize * camera.Aspect;
        float viewBottom = camera.Transform.Position.Y - camera.OrthographicSize;
        // Each mask meets the window's edge exactly and reaches past the view's edge on the other side.
        foreach (var (name, windowEdge, viewEdge, above) in new[] { ("Reel Mask Top", top, viewTop, true), ("Reel Mask Bottom", bottom, viewBottom, false) })
        {
            var mask = Find(name);
            // The vertices are compared with world positions as they stand, without applying the
            // mask's transform, so the mesh has to be laid out in world coordinates.
            var area = mask.GetComponent<MeshFilter>()!.Mesh!.Vertices.Take(4).ToArray();
            // Near is the side that touches the reel window, far the side beyond the view: the
            // lowest and highest Y for the top mask, the reverse for the bottom one.
            float near = above ? area.Min(v => v.Y) : area.Max(v => v.Y);
            float far = above ? area.Max(v => v.Y) : area.Min(v => v.Y);
            Assert.Equal(windowEdge, near, 3);
            Assert.True(above ? far >= viewEdge : far <= viewEdge);
            Assert.True(area.Min(v => v.X) <= camera.Transform.Position.X - halfWidth);
            Assert.True(area.Max(v => v.X) >= camera.Transform.Position.X + halfWidth);
            // The smaller Z is the one in front, so the mask hides cells that scroll past the
            // window.
            Assert.True(mask.Transform.Position.Z < strip[0].sprite!.Transform.Position.Z);
        }
    }

    [Fact]
    public void Reel_masks_follow_the_background_into_free_spins_and_back()
    {
        var masks = new[] { Find("Reel Mask Top"), Find("Reel Mask Bottom") }.Select(m => m.GetComponent<MeshRenderer>()!).ToArray();
        Assert.All(masks, m => Assert.Equal("slotbg/night", m.Material.Texture!.Key));
        Slots.SetFreeSpinBack();
        // One step passes between the switch and the check, so the masks may pick up the new
        // texture during the next update instead of within the call.
        _game.Host.Step();
        Assert.All(masks, m => Assert.Equal("slotbg/free", m.Material.Texture!.Key));
        Slots.ReSetFreeSpinBack();
        _game.Host.Step();
        Assert.All(masks, m => Assert.Equal("slotbg/night", m.Material.Texture!.Key));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Experience_bar_grows_to_the_right_from_the_trough_edge(float share)
    {
        var user = Slots.userData!;
        var trough = Find("Bar Trough").GetComponent<SpriteRenderer>()!.Bounds;
        // A scale of 42 is a full bar, 3 units wide. At share 0.5 the scale is 21 and the right
        // edge lies on the trough's centre, while the left edge must stay 1.5 units left of it at
        // every share.
        user.expBar!.Transform.LocalScale = new Vector3(share * 42, 1, 1);
        _game.Host.Step();
        var fill = user.expBar.Bounds;
        Assert.Equal(trough.Center.X - 1.5f, fill.Min.X, 3);
        Assert.Equal(trough.Center.X - 1.5f + share * 3f, fill.Max.X, 3);
    }

    [Fact]
    public void Pick_game_chests_are_tagged_pickable_and_seen_by_their_own_camera()
    {
        var bonus = Slots.bonusInfo;
        Assert.Equal(12, bonus.bonusItemInfo.Length);
        Assert.NotNull(bonus.bonusCamera!.GetComponent<AudioSource>());
        Assert.True(bonus.bonusText!.GetComponent<Animation>()!.HasClip("ShowBonusWord"));
        var backdrop = bonus.bonusBackground!.GetComponent<Animation>()!;
        Assert.True(backdrop.HasClip("BonusStart") && backdrop.HasClip("BonusEnd"));
        Assert.NotNull(bonus.bonusBackground.GetComponent<AudioSource>());
        Assert.NotNull(bonus.bonusAmountText);
        Assert.NotEmpty(bonus.fadeObjects);
        // The chests all hang under this parent, as the loop checks, so keeping it inactive hides
        // the whole pick game at the start.
        Assert.False(bonus.bonusInfoParent!.ActiveSelf);
        foreach (var item in bonus.bonusItemInfo)
        {
            var chest = item.@object!;
            Assert.Equal("Item", chest.Tag);
            Assert.Equal("slotpick/closed", chest.GetComponent<SpriteRenderer>()!.Sprite!.Key);
            Assert.NotNull(chest.GetComponent<BoxCollider>());
            Assert.NotNull(chest.GetComponent<BonusObjectValue>());
            Assert.Same(bonus.bonusInfoParent.Transform, chest.Transform.Parent);
            // Projected with the bonus camera, since the slot camera's view says nothing about
            // where the chests appear.
            AssertOnScreen(bonus.bonusCamera.WorldToScreenPoint(chest.Transform.Position));
        }
    }

    /// <summary>
    /// Edge of a square reel cell in world units.
    /// </summary>
    private const float CellSize = 1.5f;

    /// <summary>Presses and releases the pointer on the middle of a screen-space UI element.</summary>
    private void Tap(string name)
    {
        var element = Find(name).GetComponent<UiElement>()!;
        var canvas = _game.World.FindComponent<Canvas>()!;
        var r = canvas.ScreenRectOf(element);
        // The canvas rectangle counts Y from the top and the pointer from the bottom, so Y is
        // flipped: on a screen 800 high, an element at Y 100 with height 50 is tapped at 675.
        _game.Host.Tap(new Vector2(r.X + r.Width / 2, _game.World.Screen.Height - (r.Y + r.Height / 2)));
    }

    /// <summary>
    /// Relies on the camera keeping the corners in order; if it mapped larger world coordinates to
    /// smaller pixels, width or height would come out negative.
    /// </summary>
    private static Rect ScreenRect(Camera camera, Bounds bounds)
    {
        var min = camera.WorldToScreenPoint(bounds.Min);
        var max = camera.WorldToScreenPoint(bounds.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Compares each pair once. The comparisons are strict, so rectangles that only touch, such as
    /// 0 to 24 and 24 to 48, count as apart.
    /// </summary>
    private static void AssertApart(Rect[] rects)
    {
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                bool overlap = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
    }

    private void AssertOnScreen(Vector3 screen)
    {
        Assert.InRange(screen.X, 0, _game.World.Screen.Width);
        Assert.InRange(screen.Y, 0, _game.World.Screen.Height);
    }
}
