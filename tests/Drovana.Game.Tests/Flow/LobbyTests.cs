/*
 * Drives the level-select lobby by pointer, taps and keys, and checks what it draws and which
 * scene it opens. OpenLobby builds a world at a chosen level, EntryPoint and ArrowPoint repeat the
 * lobby's layout arithmetic to find where to tap, and Drawn and Labels filter the frame's draw
 * commands. A change to the entries or the pointer shows in those commands only after another step
 * of the host. Two tests start from a running slot scene instead, to check that the profile
 * survives the trip to the lobby and back.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Flow;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Flow;

/// <summary>The level-select lobby through the headless host: its immediate-mode GUI read back from the frame's
/// draw commands, pressed where a player would press.</summary>
public class LobbyTests
{
    /// <summary>The lobby with the shipped skin and layout, and <paramref name="entries"/> in place of its own.</summary>
    internal static (GameWorld Game, Lobby Lobby) OpenLobby(int level, params LevelInfo[] entries)
    {
        // The level is stored before the scene loads and the entries are swapped before the first
        // step, so the first frame already uses both. With no entries given the shipped ones stay.
        // The caller owns the returned world and has to dispose it.
        var game = new GameWorld();
        ProfileKeys.Level.Write(game.Store, level);
        game.Host.LoadScene(LobbyScene.Name);
        var lobby = game.World.FindComponent<Lobby>()!;
        if (entries.Length > 0) lobby.slotData = entries;
        game.Host.Step();
        return (game, lobby);
    }

    private static LevelInfo Entry(GameWorld game, string icon, int level) =>
        new() { Icon = game.World.Assets.DeclareSprite("lobby/" + icon, 140, 200), sceneName = SceneNames.MoonGrove, levelToUnlock = level };

    /// <summary>Where entry <paramref name="i"/> of page 0 is on the screen (pixels, origin bottom left): the
    /// middle of its button, or of its upper half.</summary>
    internal static Vector2 EntryPoint(World world, Lobby lobby, int i, float down = 0.5f)
    {
        // The layout is worked out in units of referenceWidth and turned into pixels only at the
        // end. The shelf is five buttons and 30 units of gaps wide, and entry i has i buttons and
        // i + 1 gaps of 5 to its left. If a button were 140 wide, the shelf would be 730, and the
        // middle of entry 1 would lie 140 + 5 + 5 + 70 = 220 from its left edge.
        float scale = world.Screen.Width / lobby.referenceWidth;
        float width = lobby.buttonSize.X * 5 + 30;
        // The cast and the integer division drop fractions: a width of 1001 units gives a centre
        // of 500.
        float left = (int)(world.Screen.Width / scale) / 2 - width / 2;
        float x = left + i * lobby.buttonSize.X + 5 + 5 * i + lobby.buttonSize.X / 2;
        // A button's top edge lies 95 units below the screen's top, and down is a fraction of its
        // height, so 0.25 is the middle of the upper half. The result is flipped afterwards
        // because the pointer counts from the bottom.
        float y = 90 + 5 + lobby.buttonSize.Y * down;
        return new Vector2(x * scale, world.Screen.Height - y * scale);
    }

    /// <summary>
    /// Both arrows stand 95 units in from their side of the screen (-115 + 20 on the right),
    /// halfway down a shelf that starts at 90 and is one button and 10 units high.
    /// </summary>
    private static Vector2 ArrowPoint(World world, Lobby lobby, bool next)
    {
        float scale = world.Screen.Width / lobby.referenceWidth;
        float x = next ? world.Screen.Width / scale - 115 + 20 : 95;
        return new Vector2(x * scale, world.Screen.Height - (90 + (lobby.buttonSize.Y + 10) / 2) * scale);
    }

    /// <summary>
    /// The filter runs when the result is enumerated, so use it up before stepping the host again.
    /// </summary>
    internal static IEnumerable<GuiCommand> Drawn(World world, Sprite sprite) => world.Gui.Commands.Where(c => c.Sprite == sprite);

    /// <summary>The labels drawn over the machines (the balance at the top right is not one of them).</summary>
    internal static IEnumerable<string> Labels(World world) =>
        world.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text ?? "").Where(t => !t.StartsWith("Coins ", StringComparison.Ordinal));

    /// <summary>
    /// The levels lie on both sides of the placeholder's unlock level of 50. At 99 the level would
    /// no longer keep it shut, so there the icon alone must do it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(99)]
    public void A_coming_soon_placeholder_shows_without_lock_or_label_and_never_opens(int level)
    {
        var (game, lobby) = OpenLobby(level);
        using var _ = game;
        var placeholder = Entry(game, Lobby.Placeholder, 50);
        lobby.slotData = [placeholder];
        // A locked machine's level label appears under the pointer, so without the pointer here
        // the check for no labels would prove nothing.
        game.World.Input.SetPointer(EntryPoint(game.World, lobby, 0, down: 0.25f));
        game.Host.Step();

        Assert.Single(Drawn(game.World, placeholder.Icon!));
        Assert.Empty(Drawn(game.World, lobby.lockTexture!));
        Assert.Empty(Labels(game.World));
        game.Host.Tap(EntryPoint(game.World, lobby, 0));
        Assert.Equal(LobbyScene.Name, game.World.ActiveScene);
    }

    /// <summary>
    /// Twenty-five entries make five pages of five. The literals pin the first two machines, while
    /// the comparison with GameScenes.Playable follows that list if it grows; whatever comes after
    /// it must be a placeholder.
    /// </summary>
    [Fact]
    public void The_shipped_lobby_shows_the_machines_in_order_opens_MoonGrove_from_level_1_and_fills_five_pages_with_placeholders()
    {
        var (game, lobby) = OpenLobby(1);
        using var _ = game;
        Assert.Equal(25, lobby.slotData.Length);
        Assert.Equal(("MoonGrove", 1), (lobby.slotData[0].sceneName, lobby.slotData[0].levelToUnlock));
        Assert.Equal(("CoralCove", 5, "lobby/CoralCove"), (lobby.slotData[1].sceneName, lobby.slotData[1].levelToUnlock, lobby.slotData[1].Icon!.Key));
        var machines = GameScenes.Playable;
        Assert.Equal(machines.Select(m => (m.SceneName, m.LevelToUnlock, m.Theme.LobbyIcon)),
            lobby.slotData.Take(machines.Length).Select(e => (e.sceneName, e.levelToUnlock, e.Icon!.Key)));
        Assert.All(lobby.slotData.Skip(machines.Length), e => Assert.Equal(Lobby.Placeholder, e.Icon!.Name));
        game.Host.Tap(EntryPoint(game.World, lobby, 0));
        Assert.Equal(SceneNames.MoonGrove, game.World.ActiveScene);
    }

    [Fact]
    public void The_arrows_turn_the_pages_between_0_and_4_and_each_page_shows_its_five()
    {
        var (game, lobby) = OpenLobby(1);
        using var _ = game;
        var first = Drawn(game.World, lobby.slotData[0].Icon!).Single().Rect;

        // Neither end wraps round: a step back from page 0 stays there, and six steps forward stop
        // at page 4, from where one step back gives 3.
        game.Host.Tap(ArrowPoint(game.World, lobby, next: false));
        Assert.Equal(0, lobby.pageNumber);
        for (int i = 0; i < 6; i++) game.Host.Tap(ArrowPoint(game.World, lobby, next: true));
        Assert.Equal(Lobby.LastPage, lobby.pageNumber);
        game.Host.Tap(ArrowPoint(game.World, lobby, next: false));
        Assert.Equal(3, lobby.pageNumber);

        // Page 3 starts with entry 15 where entry 0 stood on page 0; entry 0 is outside the shelf's clip.
        var commands = game.World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Button && c.Sprite is not null).ToList();
        // The list also holds the buttons of entries off the current page, in entry order, so the
        // index is the entry's number: 3 pages of 5 make 15.
        Assert.Equal(first, commands[15].Rect);
        Assert.False(commands[0].Clip.Contains(commands[0].Rect.Center));
    }

    /// <summary>
    /// The one step inside OpenLobby is too short for the profile to appear, which the first check
    /// relies on.
    /// </summary>
    [Fact]
    public void A_fresh_lobby_makes_the_profile_after_a_tenth_of_a_second()
    {
        var (game, _) = OpenLobby(1);
        using var __ = game;
        Assert.Null(game.World.Find("UserData(Clone)"));
        game.Host.StepSeconds(0.1f);
        Assert.Single(game.World.Objects, o => o.Name == "UserData(Clone)");
    }

    [Fact]
    public void The_slots_lobby_button_opens_the_lobby_which_makes_no_second_profile_and_escape_returns()
    {
        using var slot = new SlotScene();
        var profile = slot.Profile;
        slot.Tap(ButtonInfo.FunctionType.Lobby);
        slot.Host.Step();
        Assert.Equal(LobbyScene.Name, slot.World.ActiveScene);

        // Half a second is well past the tenth at which a lobby without a profile makes one, so a
        // second profile would show by now.
        slot.Host.StepSeconds(0.5f);
        Assert.Single(slot.World.Objects, o => o.Name == "UserData(Clone)");
        Assert.Same(profile, slot.World.FindWithTag("Player")!.GetComponent<UserData>());

        slot.Host.PressKey(Key.Escape);
        Assert.Equal(SceneNames.MoonGrove, slot.World.ActiveScene);
        Assert.Same(profile, slot.Slots.userData);
    }

    [Fact]
    public void The_lobby_shows_the_balance_and_its_back_button_returns_to_the_slot()
    {
        using var slot = new SlotScene();
        slot.Profile.SetBalance(12345);
        slot.Tap(ButtonInfo.FunctionType.Lobby);
        slot.Host.Step(2);
        var world = slot.World;
        Assert.Contains("Coins 12,345", world.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text));
        var back = world.Gui.Commands.Single(c => c.Kind == GuiCommandKind.Button && c.Text == "< BACK");
        // The rectangle is measured from the top and the tap from the bottom, hence the flip. It
        // is already in pixels, so no scale is applied as in EntryPoint.
        slot.Host.Tap(new Vector2(back.Rect.X + back.Rect.Width / 2, world.Screen.Height - (back.Rect.Y + back.Rect.Height / 2)));
        slot.Host.Step();
        Assert.Equal(SceneNames.MoonGrove, world.ActiveScene);
        Assert.Equal(12345, slot.Profile.coins);
    }
}
