/*
 * Checks that the registered slot machines are consistent in themselves and that the scenes, the
 * slot controller and the lobby take their settings from them. The theories pass scene names as
 * test data and look the machine up again inside the test, so each machine is reported as its own
 * case. The controller test builds a changed copy of one machine and plays a fixed window on it,
 * while the scene and lobby tests load through a GameWorld and step it once before looking.
 */
using Drovana.Game.Base;
using Drovana.Game.Scenes;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Slot;

public class MachinesTests
{
    public static TheoryData<string> MachineScenes() => new(Machines.All.Select(m => m.SceneName));

    [Theory]
    [MemberData(nameof(MachineScenes))]
    public void Every_machine_of_the_registry_is_whole(string sceneName)
    {
        var machine = Machines.All.Single(m => m.SceneName == sceneName);
        var grid = machine.Grid;
        Assert.All(machine.Lines, line =>
        {
            Assert.Equal(grid.Reels, line.Reels);
            for (int r = 0; r < line.Reels; r++) Assert.InRange(line[r], 0, grid.Rows - 1);
        });
        Assert.Equal(machine.Lines.Length, machine.Lines.Distinct().Count());
        // The table is indexed by the number of scatters, from none to a full window, hence one
        // entry more than there are cells: 21 for a window of 5 by 4.
        Assert.Equal(grid.Cells + 1, machine.FreeSpins.Length);
        Assert.InRange(machine.IconsPerReel, grid.Rows, int.MaxValue);
        // The pieces of a stacked wild have consecutive symbol ids from FirstId, and each must
        // itself be a wild.
        for (int piece = 0; piece < machine.StackedWild.Pieces; piece++)
            Assert.Equal(SymbolRole.Wild, machine.Symbols[machine.StackedWild.FirstId + piece].Role);
        // The boosts make the scatter and the bonus symbol (else the coin) common: each machine has one scatter and
        // at most one bonus symbol; a machine with a coin has the hold-and-spin feature over its window.
        Assert.Single(machine.Symbols, s => s.Role == SymbolRole.Scatter);
        Assert.InRange(machine.Symbols.Count(s => s.Role == SymbolRole.Bonus), 0, 1);
        Assert.InRange(machine.Symbols.Count(s => s.Role == SymbolRole.Coin), 0, 1);
        Assert.Contains(machine.Symbols[machine.MoreBonusSymbol].Role, new[] { SymbolRole.Bonus, SymbolRole.Coin });
        Assert.Equal(machine.HasSymbol(SymbolRole.Coin), machine.HoldAndSpin is not null);
        if (machine.HoldAndSpin is { } feature)
        {
            Assert.Empty(feature.Validate());
            Assert.Equal(grid.Cells, feature.CellCount);
        }
        Assert.Equal(machine.PickObjects, machine.PickPrizes.Length);
        // Ascending order together with a first amount above zero makes all the bets positive.
        Assert.Equal(machine.BetAmounts.Order(), machine.BetAmounts);
        Assert.True(machine.BetAmounts[0] > 0);
    }

    public static TheoryData<string> PlayableScenes() => new(GameScenes.Playable.Select(m => m.SceneName));

    [Theory]
    [MemberData(nameof(PlayableScenes))]
    public void Every_playable_machine_has_a_scene(string sceneName)
    {
        using var game = new GameWorld();
        game.Host.LoadScene(sceneName);
        game.Host.Step();
        Assert.Equal(sceneName, game.World.ActiveScene);
    }

    [Fact]
    public void The_slot_controller_takes_its_window_lines_wild_and_bets_from_the_machine()
    {
        // The with expression copies the machine, so the registry's own entry stays as it was for
        // other tests.
        var machine = Machines.MoonGrove with
        {
            Lines = Machines.MoonGrove.Lines[..20],
            BetAmounts = [1, 3, 7],
            FreeSpins = [0, 0, 0, 5, 9, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26],
        };
        using var scene = new SlotScene(machine: machine);
        var slots = scene.Slots;
        Assert.Equal((5, 4, 14), (slots.numOfReels, slots.numOfSlots, slots.wildIconID));
        Assert.Equal((20, 20), (slots.linesInfo.lineInfo.Length, slots.lineCount));
        Assert.Equal("Playing 20 lines.Good Luck!", slots.infoWordDefault);
        // maxBet is the index of the last bet and not an amount: three bets give 2, and the bet
        // there is 7.
        Assert.Equal((2, 7f), (slots.maxBet, slots.betAmounts[^1]));

        // Three scatters award what the machine's table says.
        slots.faceIcons = [7, 0, 1, 2, 7, 0, 1, 2, 7, 0, 1, 2, 3, 4, 5, 6, 3, 4, 5, 6];
        slots.CalculatePayout();
        Assert.Equal(5, slots.spin.FreeSpins);
    }

    [Fact]
    public void The_lobby_lists_the_playable_machines_first_each_at_its_level()
    {
        using var game = new GameWorld();
        game.Host.LoadScene(LobbyScene.Name);
        game.Host.Step();
        var lobby = game.World.FindComponent<Drovana.Game.Flow.Lobby>()!;
        var machines = GameScenes.Playable;
        Assert.Equal(machines.Select(m => (m.SceneName, m.LevelToUnlock)),
            lobby.slotData.Take(machines.Length).Select(e => (e.sceneName, e.levelToUnlock)));
        // Slots of the lobby after the playable machines carry an empty scene name.
        Assert.All(lobby.slotData.Skip(machines.Length), e => Assert.Equal("", e.sceneName));
        Assert.Equal(SceneNames.MoonGrove, machines[0].SceneName);
    }
}
