using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Flow;
using Drovana.Game.Handoff;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Flow;

/// <summary>
/// Moving between machines: the lobby's second place, the start-up's way back to the machine played last, and what
/// each machine keeps of its own. The slot scenes here set the scene the mini-games return to, a hand-off holder of
/// the whole run, so these tests take turns with the others that use the holders and put it back afterwards.
/// </summary>
[Collection(nameof(HandOffHolders))]
public sealed class MachineSwitchTests : IDisposable
{
    public void Dispose() => DefData.mainScene = SceneNames.MoonGrove;

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void The_second_machine_is_locked_below_its_level_labelled_under_the_pointer_and_opens_from_it(int level, bool locked)
    {
        var (game, lobby) = LobbyTests.OpenLobby(level);
        using var _ = game;
        SecondMachine.Register(game.World);
        lobby.slotData = [.. SecondMachine.AndMoonGrove.Select(m => LobbyScene.Entry(game.World.Assets, m))];
        game.World.Input.SetPointer(LobbyTests.EntryPoint(game.World, lobby, 1, down: 0.25f));
        game.Host.Step();

        var icon = LobbyTests.Drawn(game.World, lobby.slotData[1].Icon!).Single();
        Assert.Equal("lobby/CoralCove", icon.Sprite!.Key);
        var locks = LobbyTests.Drawn(game.World, lobby.lockTexture!).ToList();
        Assert.Equal(locked ? 1 : 0, locks.Count);
        Assert.All(locks, l => Assert.True(l.Rect.X >= icon.Rect.X && l.Rect.XMax <= icon.Rect.XMax, "the lock stands on the second place"));
        Assert.Equal(locked ? ["Level 5"] : [], LobbyTests.Labels(game.World));
        game.World.Input.SetPointer(LobbyTests.EntryPoint(game.World, lobby, 0, down: 0.25f));
        game.Host.Step();
        Assert.Empty(LobbyTests.Labels(game.World));

        game.Host.Tap(LobbyTests.EntryPoint(game.World, lobby, 1));
        Assert.Equal(locked ? LobbyScene.Name : SecondMachine.Name, game.World.ActiveScene);
    }

    [Fact]
    public void From_the_second_machine_the_lobbys_back_key_returns_to_it()
    {
        using var slot = new SlotScene(machine: SecondMachine.Definition, beforeLoad: store =>
        {
            store.SetFloat(ProfileKeys.Coins, 1000);
            store.SetInt(ProfileKeys.Level, 5);
        });
        slot.Tap(ButtonInfo.FunctionType.Lobby);
        slot.Host.Step();
        Assert.Equal(LobbyScene.Name, slot.World.ActiveScene);
        slot.World.FindComponent<Lobby>()!.machines = SecondMachine.AndMoonGrove;

        slot.Host.PressKey(Key.Escape);
        Assert.Equal(SecondMachine.Name, slot.World.ActiveScene);
    }

    /// <summary>The loading screen of a start on <paramref name="game"/>'s data, choosing among MoonGrove and the second
    /// machine, run until it has opened a slot scene; <paramref name="then"/> checks the loading screen's first frame.</summary>
    private static string StartThrough(GameWorld game, Action? then = null)
    {
        SecondMachine.Register(game.World);
        game.Host.LoadScene(StartupScene.Name);
        game.World.FindComponent<StartupWork>()!.machines = SecondMachine.AndMoonGrove;
        game.Host.Step();
        then?.Invoke();
        new Steps(game.Host).Until("a slot scene opens", () => game.World.ActiveScene != StartupScene.Name, 600);
        return game.World.ActiveScene;
    }

    [Fact]
    public void A_returning_player_starts_at_the_machine_played_last_and_a_new_one_in_MoonGrove()
    {
        using var game = new GameWorld();
        Assert.Equal(SceneNames.MoonGrove, StartThrough(game));
        game.World.Quit();

        using var second = game.Restart();
        second.Store.SetInt(ProfileKeys.Level, 5);
        SecondMachine.Register(second.World);
        second.Host.LoadScene(SecondMachine.Name);
        second.Host.Step();
        second.World.Quit();

        using var third = second.Restart();
        Assert.Equal(SecondMachine.Name, StartThrough(third, then: () =>
            Assert.Contains(third.World.Assets.Sprites, s => s.Key == SecondMachine.Definition.Theme.Backdrop)));
        Assert.Equal(0, third.World.FaultCount);
    }

    [Theory]
    [InlineData(SecondMachine.Name, 4, SceneNames.MoonGrove)]
    [InlineData(SecondMachine.Name, 5, SecondMachine.Name)]
    [InlineData("Sunken Galleon", 30, SceneNames.MoonGrove)]
    [InlineData("", 30, SceneNames.MoonGrove)]
    public void A_last_machine_that_is_gone_or_locked_for_the_level_falls_back_to_MoonGrove(string last, int level, string opened)
    {
        using var game = new GameWorld();
        game.Store.SetString(ProfileKeys.LastMachine, last);
        game.Store.SetInt(ProfileKeys.Level, level);
        game.Store.SetFloat(ProfileKeys.Coins, 1000);
        Assert.Equal(opened, StartThrough(game));
        Assert.Equal(level, game.World.FindWithTag("Player")!.GetComponent<UserData>()!.level);
    }
}
