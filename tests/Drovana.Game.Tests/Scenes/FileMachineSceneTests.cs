using System.Text.Json.Nodes;
using Drovana.Engine;
using Drovana.Game.Flow;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Scenes;

/// <summary>A machine read from a file in the data directory: its place in the lobby, its stage and its pays.</summary>
public class FileMachineSceneTests
{
    private const string Name = "MoonMist";
    private const int PayFactor = 10;
    private const int Level = 3;

    /// <summary>A fresh data directory with MoonGrove's export as "MoonMist": every pay ten times MoonGrove's, the
    /// leaf drawn by CoralCove's dolphin, CoralCove's three-row frame and backdrop; beside it a file cut short
    /// and a copy named after the lobby's scene.</summary>
    private static string DataDirectory()
    {
        string dir = Directory.CreateTempSubdirectory("drovana-filemachine-").FullName;
        string folder = Directory.CreateDirectory(Path.Combine(dir, MachineFiles.Folder)).FullName;
        JsonObject file = MachineFileTests.Exported();
        file["name"] = Name;
        file["levelToUnlock"] = Level;
        foreach (JsonNode? symbol in file["symbols"]!.AsArray())
        {
            if ((string?)symbol!["name"] == "leaf") symbol["name"] = "dolphin";
            if (symbol["pays"] is JsonObject pays)
                foreach (string run in pays.Select(p => p.Key).ToList())
                    pays[run] = (double)pays[run]! * PayFactor;
        }
        file["theme"]!["reelFrame"] = Machines.CoralCove.Theme.ReelFrame;
        file["theme"]!["backdrop"] = Machines.CoralCove.Theme.Backdrop;
        File.WriteAllText(Path.Combine(folder, "moonmist.json"), file.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "broken.json"), "{ \"name\": \"Broken\", ");
        file["name"] = LobbyScene.Name;
        File.WriteAllText(Path.Combine(folder, "scene.json"), file.ToJsonString());
        return dir;
    }

    [Theory]
    [InlineData(Level - 1, LobbyScene.Name)]
    [InlineData(Level, Name)]
    public void The_file_machine_takes_the_place_after_the_built_in_ones_locked_by_its_level_and_broken_or_clashing_files_are_left_out(
        int level, string opened)
    {
        using var game = new GameWorld(dataDir: DataDirectory());
        ProfileKeys.Level.Write(game.Store, level);
        game.Host.LoadScene(LobbyScene.Name);
        var lobby = game.World.FindComponent<Lobby>()!;
        game.Host.Step();

        int place = GameScenes.Playable.Length;
        Assert.Equal((Name, Level), (lobby.slotData[place].sceneName, lobby.slotData[place].levelToUnlock));
        Assert.Equal(Lobby.Placeholder, lobby.slotData[place + 1].Icon!.Name);
        Assert.Contains(game.Log.Lines, l => l.StartsWith("warning: machine broken.json left out: (file): is not JSON", StringComparison.Ordinal));
        Assert.Contains("warning: machine Lobby is not in the lobby: 'Lobby' is one of the game's scenes", game.Log.Lines);
        game.Host.Tap(LobbyTests.EntryPoint(game.World, lobby, place));
        Assert.Equal(opened, game.World.ActiveScene);
    }

    [Fact]
    public void Its_stage_draws_each_symbol_by_its_built_in_name_and_sizes_the_three_row_frame_for_four_rows()
    {
        using var scene = new SlotScene(dataDir: DataDirectory(), scene: Name);
        string[] keys = [.. scene.Slots.iconInfo.Select(i => i.sprite!.Key)];
        Assert.Equal(Machines.MoonGrove.Symbols.Select(s => s.ArtKey == "leaf" ? "coralsymbol/dolphin" : Machines.MoonGrove.Theme.SymbolArt + s.ArtKey), keys);

        var frame = scene.World.Find("Reel Frame")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Machines.CoralCove.Theme.ReelFrame, frame.Sprite!.Key);
        float height = frame.Sprite.Size.Y * frame.Transform.LocalScale.Y;
        Assert.Equal(2 * new MoonGroveStage().FrameHalfHeight, height, 3);
    }

    [Fact]
    public void A_spin_pays_by_the_edited_table()
    {
        // The file keeps MoonGrove's strips, so a seed lands the same window on both and only the pays differ.
        for (ulong seed = 1; seed < 60; seed++)
        {
            float built = Won(new SlotScene(seed));
            float fromFile = Won(new SlotScene(seed, dataDir: DataDirectory(), scene: Name));
            Assert.Equal(built * PayFactor, fromFile, 2);
            if (built > 0) return;
        }
        Assert.Fail("no seed below 60 lands a line win");
    }

    /// <summary>What one spin at the scene's bet pays into the balance.</summary>
    private static float Won(SlotScene scene)
    {
        using var _ = scene;
        scene.Profile.SetBalance(5000);
        float bet = scene.Slots.GetTotalBet();
        scene.Slots.Spin(bet);
        scene.StepUntilStopped();
        return scene.Profile.coins - (5000 - bet);
    }
}
