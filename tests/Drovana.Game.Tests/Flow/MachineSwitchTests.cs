/*
 * Checks moves between two machines: the lock on the lobby's second place, the way back from the
 * lobby, the machine a new start chooses, and the progress each machine keeps. SecondMachine
 * exists for tests, so the lobby and the start-up are handed the list that holds it once their
 * scene has loaded, and before the step or key press that depends on it. Tests of a later start
 * chain GameWorlds through Restart, which carries the store over, while others write the store by
 * hand before loading. StartThrough runs the loading screen and returns the scene it opened.
 */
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
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row and disposes it afterwards, so
    /// the static is put back even when a test fails.
    /// </summary>
    public void Dispose() => DefData.mainScene = SceneNames.MoonGrove;

    /// <summary>
    /// The second machine unlocks at level 5, so the rows stand just below, at and just above that
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void The_second_machine_is_locked_below_its_level_labelled_under_the_pointer_and_opens_from_it(int level, bool locked)
    {
        var (game, lobby) = LobbyTests.OpenLobby(level);
        using var _ = game;
        SecondMachine.Register(game.World);
        // This replaces the entries OpenLobby has already drawn once, so the step below is needed
        // before the draw commands show the new ones.
        lobby.slotData = [.. SecondMachine.AndMoonGrove.Select(m => LobbyScene.Entry(game.World.Assets, m))];
        game.World.Input.SetPointer(LobbyTests.EntryPoint(game.World, lobby, 1, down: 0.25f));
        game.Host.Step();

        var icon = LobbyTests.Drawn(game.World, lobby.slotData[1].Icon!).Single();
        Assert.Equal("lobby/CoralCove", icon.Sprite!.Key);
        var locks = LobbyTests.Drawn(game.World, lobby.lockTexture!).ToList();
        Assert.Equal(locked ? 1 : 0, locks.Count);
        // Assert.All passes on an empty list; for the unlocked rows it is the count above that
        // does the checking.
        Assert.All(locks, l => Assert.True(l.Rect.X >= icon.Rect.X && l.Rect.XMax <= icon.Rect.XMax, "the lock stands on the second place"));
        Assert.Equal(locked ? ["Level 5"] : [], LobbyTests.Labels(game.World));
        // MoonGrove is open at these levels, so pointing at it gives no label of its own, and the
        // second machine's label must go when the pointer leaves.
        game.World.Input.SetPointer(LobbyTests.EntryPoint(game.World, lobby, 0, down: 0.25f));
        game.Host.Step();
        Assert.Empty(LobbyTests.Labels(game.World));

        game.Host.Tap(LobbyTests.EntryPoint(game.World, lobby, 1));
        Assert.Equal(locked ? LobbyScene.Name : SecondMachine.Name, game.World.ActiveScene);
    }

    [Fact]
    public void From_the_second_machine_the_lobbys_back_key_returns_to_it()
    {
        // The store is filled before the slot scene loads its profile from it. Level 5 is just
        // enough for the second machine.
        using var slot = new SlotScene(machine: SecondMachine.Definition, beforeLoad: store =>
        {
            store.SetFloat(ProfileKeys.Coins.Name, 1000);
            store.SetInt(ProfileKeys.Level.Name, 5);
        });
        slot.Tap(ButtonInfo.FunctionType.Lobby);
        slot.Host.Step();
        Assert.Equal(LobbyScene.Name, slot.World.ActiveScene);
        // Has to be set before the key is pressed, because the way back leads to a machine that is
        // not a shipped one.
        slot.World.FindComponent<Lobby>()!.machines = SecondMachine.AndMoonGrove;

        slot.Host.PressKey(Key.Escape);
        Assert.Equal(SecondMachine.Name, slot.World.ActiveScene);
    }

    /// <summary>The loading screen of a start on <paramref name="game"/>'s data, choosing among MoonGrove and the second
    /// machine, run until it has opened a slot scene; <paramref name="then"/> checks the loading screen's first frame.</summary>
    private static string StartThrough(GameWorld game, Action? then = null)
    {
        // The order matters: the scene is registered before the start can open it, and the machine
        // list is replaced once the loading scene has made its StartupWork but before the first
        // step runs it. The check in then comes after exactly one step, while the loading screen
        // is still up.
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
        // Three runs pass one store along. The first has no machine played last and opens
        // MoonGrove, the second loads the second machine's scene directly so that it becomes the
        // last one, and the third has to choose it by itself.
        using var game = new GameWorld();
        Assert.Equal(SceneNames.MoonGrove, StartThrough(game));
        game.World.Quit();

        using var second = game.Restart();
        // Without this level the third start would find the second machine locked and fall back to
        // MoonGrove.
        second.Store.SetInt(ProfileKeys.Level.Name, 5);
        SecondMachine.Register(second.World);
        second.Host.LoadScene(SecondMachine.Name);
        second.Host.Step();
        second.World.Quit();

        using var third = second.Restart();
        // The backdrop among the sprites after one frame shows that the loading screen declares
        // the art of the machine it is going to open.
        Assert.Equal(SecondMachine.Name, StartThrough(third, then: () =>
            Assert.Contains(third.World.Assets.Sprites, s => s.Key == SecondMachine.Definition.Theme.Backdrop)));
        Assert.Equal(0, third.World.FaultCount);
    }

    /// <summary>
    /// At level 4 the second machine is one level short, and at 5 it opens. A name that is not in
    /// the machine list falls back even at level 30, so a high level alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(SecondMachine.Name, 4, SceneNames.MoonGrove)]
    [InlineData(SecondMachine.Name, 5, SecondMachine.Name)]
    [InlineData("Sunken Galleon", 30, SceneNames.MoonGrove)]
    [InlineData("", 30, SceneNames.MoonGrove)]
    public void A_last_machine_that_is_gone_or_locked_for_the_level_falls_back_to_MoonGrove(string last, int level, string opened)
    {
        using var game = new GameWorld();
        game.Store.SetString(ProfileKeys.LastMachine.Name, last);
        game.Store.SetInt(ProfileKeys.Level.Name, level);
        game.Store.SetFloat(ProfileKeys.Coins.Name, 1000);
        Assert.Equal(opened, StartThrough(game));
        // Falling back must leave the stored level as it was.
        Assert.Equal(level, game.World.FindWithTag("Player")!.GetComponent<UserData>()!.level);
    }

    /// <summary>A player at level 5 who played the second machine last, while MoonGrove's free-spin series stood at 5
    /// spins left with 300 won and its bet at the third step.</summary>
    private static void SeriesLeftOnMoonGrove(ISettingsStore store)
    {
        // The bet and series keys written here count as MoonGrove's, although LastMachine names
        // the second machine; the test relies on that split. Bet steps count from zero, so 2 is
        // the third step.
        store.SetFloat(ProfileKeys.Coins.Name, 20_000);
        store.SetInt(ProfileKeys.Level.Name, 5);
        store.SetFloat(ProfileKeys.CurrentBet.Name, 2);
        store.SetInt(ProfileKeys.ScattersLeft.Name, 5);
        store.SetFloat(ProfileKeys.TotalFreeCoins.Name, 300);
        store.SetInt(ProfileKeys.ScatterSpinning.Name, 1);
        store.SetString(ProfileKeys.LastMachine.Name, SecondMachine.Name);
    }

    [Fact]
    public void Each_machine_keeps_its_own_bet_and_free_spin_series_through_the_lobby_and_the_wallet_is_shared()
    {
        using var slot = new SlotScene(machine: SecondMachine.Definition, beforeLoad: SeriesLeftOnMoonGrove);
        var profile = slot.Profile;
        var world = slot.World;
        var steps = new Steps(slot.Host);
        steps.Check("MoonGrove's series does not continue on the second machine, whose bet is its own",
            () => profile.progress is { Machine: SecondMachine.Name, scatterSpinning: false, scattersLeft: 0, totalFreeCoins: 0, currentBet: 0 });
        slot.Tap(ButtonInfo.FunctionType.IncreaseBet);
        steps.Check("the second machine's bet goes up a step", () => profile.progress.currentBet == 1);
        // The cost of a spin is the bet per line times the number of lines, read after the raise.
        // The stored data holds no experience, so after one spin the total should equal this cost.
        float bet = slot.Slots.BetPerLine * slot.Slots.lineCount;
        slot.Tap(ButtonInfo.FunctionType.Spin);
        slot.StepUntilStopped();
        // The extra seconds let the spin's results settle, since the values read next are compared
        // exactly after the change of machine.
        slot.Host.StepSeconds(5);
        float coins = profile.coins, experience = profile.experience;
        steps.Check("the spin took its bet from the wallet and gave its experience", () => experience == bet);

        slot.Tap(ButtonInfo.FunctionType.Lobby);
        slot.Host.Step();
        steps.Check("the lobby opens", () => world.ActiveScene == LobbyScene.Name);
        var lobby = world.FindComponent<Lobby>()!;
        lobby.machines = SecondMachine.AndMoonGrove;
        // The shelf draws and opens what is in slotData, so it is replaced along with machines.
        // MoonGrove comes first in the list, which makes it entry 0 for the tap below.
        lobby.slotData = [.. SecondMachine.AndMoonGrove.Select(m => LobbyScene.Entry(world.Assets, m))];
        slot.Host.Step();
        slot.Host.Tap(LobbyTests.EntryPoint(world, lobby, 0));
        slot.Host.Step();
        steps.Check("MoonGrove opens from its place", () => world.ActiveScene == SceneNames.MoonGrove);
        steps.Check("the same profile plays MoonGrove's own progress: its series and its bet",
            () => ReferenceEquals(slot.Profile, profile) && profile.progress is
                { Machine: SceneNames.MoonGrove, scatterSpinning: true, scattersLeft: 5, totalFreeCoins: 300, currentBet: 2 });
        steps.Check("the balance, experience and level are the ones the second machine left",
            () => (profile.coins, profile.experience, profile.level) == (coins, experience, 5));
        // No button is pressed here: the series has to resume by itself, and its count falls below
        // 5 when the next free spin is taken.
        steps.Until("MoonGrove's series goes on with its next free spin", () => profile.progress.scattersLeft < 5, 1200);
        // The setup stored the second machine under this key, so the value shows that opening
        // MoonGrove from the lobby rewrote it.
        Assert.Equal(SceneNames.MoonGrove, world.Store.GetString(ProfileKeys.LastMachine.Name));
    }
}
