/*
 * Drives the leaderboard from the slot scene as a player would, with taps, typed text and key
 * presses, and then reads the board's rows, the score service and the settings store. Player
 * prepares a data directory of its own with scores, a stored name and a balance before the scene
 * loads. A test then taps the leaderboard button, steps the host and looks the board up in the
 * world. The cases follow the name from entry or storage to submission, the ranking of the own
 * row, a corrupt scores file and the way back to the slot scene.
 */
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Leaderboard;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Leaderboard;

/// <summary>
/// Tests in the same xUnit collection do not run in parallel with one another.
/// </summary>
[Collection(nameof(HandOffHolders))]
public class LeaderBoardSceneTests
{
    /// <summary>The slot scene with a balance of 1234.9 coins, a leaderboard file of the given scores (none when
    /// null) and a stored name.</summary>
    private static SlotScene Player(string? name, IEnumerable<(string Name, int Score)>? scores = null, string? file = null)
    {
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        // Scores are submitted through the real leaderboard class, so they reach the disk in its
        // own format. A raw file text, if given, is written afterwards and replaces whatever that
        // file held.
        if (scores is not null)
        {
            var board = new DesktopLeaderboard(dir, new Log());
            foreach (var (n, s) in scores) board.Submit(n, s);
        }
        if (file is not null) File.WriteAllText(Path.Combine(dir, DesktopLeaderboard.FileName), file);
        // The balance and name must be in the store before the scene loads its profile. The
        // fraction in 1234.9 shows that the submitted score is cut to 1234, not rounded up.
        var scene = new SlotScene(dataDir: dir, beforeLoad: store =>
        {
            ProfileKeys.Coins.Write(store, 1234.9f);
            if (name is not null) store.SetString(PlayerName.StoreKey, name);
        });
        return scene;
    }

    private static LeaderBoardSample Board(SlotScene scene) => scene.World.FindComponent<LeaderBoardSample>()!;

    /// <summary>
    /// Even the lowest of these scores, 10,000, beats the player's 1234, so the player ranks at
    /// count + 1 and the highest number leads the list.
    /// </summary>
    private static IEnumerable<(string, int)> Others(int count) => Enumerable.Range(1, count).Select(i => ($"Owl {i}", 10_000 * i));

    /// <summary>
    /// Leading blanks do not use up the limit of 20: two spaces before the 20 letters A to T still
    /// leave all 20, and in the case with 22 letters only U and V are lost.
    /// </summary>
    [Theory]
    // What the player types, and the name the board keeps: trimmed, control and invisible characters and the text
    // markup's '<' and '>' refused, at most 20 characters
    // (a character outside the basic plane that does not fit whole is refused), Backspace taking the last one.
    [InlineData("  Mira  ", "Mira")]
    [InlineData("Mi\u0007ra\tMoon\u001b", "MiraMoon")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklmnopqrst")]
    [InlineData("  ABCDEFGHIJKLMNOPQRST  ", "ABCDEFGHIJKLMNOPQRST")]
    [InlineData(" \t ABCDEFGHIJKLMNOPQRSTUV", "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("Abcdefghijklmnopqrs🌙x", "Abcdefghijklmnopqrsx")]
    [InlineData("Abcdefghijklmnopq🌙x", "Abcdefghijklmnopqx")]
    [InlineData("Mirax\b", "Mira")]
    [InlineData("<size=90>Mi\u200Bra</size>", "size=90Mira/size")]
    public void A_player_without_a_name_gets_the_field_first_and_is_listed_under_the_name_typed(string typed, string kept)
    {
        using var scene = Player(name: null);
        scene.Tap(ButtonInfo.FunctionType.LeaderBoard);
        scene.Host.Step();
        var board = Board(scene);
        Assert.True(board.namePanel!.ActiveSelf);
        Assert.True(board.emptyText!.ActiveSelf);

        // Backspace is pressed between the parts, so "Mirax\b" becomes the text "Mirax", one key
        // press and an empty text.
        var parts = typed.Split('\b');
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0) scene.Host.PressKey(Key.Backspace);
            scene.Host.Type(parts[i]);
        }
        scene.Host.PressKey(Key.Enter);

        Assert.False(board.namePanel.ActiveSelf);
        Assert.Equal(kept, scene.Game.Store.GetString(PlayerName.StoreKey));
        Assert.Equal([new LeaderboardEntry(kept, 1234)], scene.World.Services.Leaderboard.Top(10));
        Assert.True(board.rows[0].IsOwn);
        Assert.Equal((kept, "1,234"), (board.rows[0].Name.Text, board.rows[0].Score.Text));
        Assert.False(board.emptyText.ActiveSelf);
    }

    /// <summary>
    /// Both ways of confirming, the Enter key and the Save button, are tried on the same blank
    /// text; the panel must stay open with nothing stored or submitted.
    /// </summary>
    [Fact]
    public void A_name_of_nothing_but_spaces_is_not_taken()
    {
        using var scene = Player(name: null);
        scene.Tap(ButtonInfo.FunctionType.LeaderBoard);
        scene.Host.Type("   ");
        scene.Host.PressKey(Key.Enter);
        scene.Tap(scene.PanelButton(Board(scene).namePanel!, "Save"));

        Assert.True(Board(scene).namePanel!.ActiveSelf);
        Assert.Equal("", scene.Game.Store.GetString(PlayerName.StoreKey));
        Assert.Empty(scene.World.Services.Leaderboard.Top(10));
    }

    [Theory]
    // With others above, a known player is submitted at once: among the ten shown the row is marked; below them,
    // the player's own row shows the rank.
    [InlineData(4, 5)]
    [InlineData(12, 13)]
    public void A_known_player_is_submitted_at_once_and_the_best_scores_are_listed_with_the_own_row_marked(int others, int rank)
    {
        using var scene = Player("Mira", Others(others));
        scene.Tap(ButtonInfo.FunctionType.LeaderBoard);
        scene.Host.Step();
        var board = Board(scene);

        Assert.False(board.namePanel!.ActiveSelf);
        // With 4 others 5 rows are in use; with 12 others the ten rows are full and the player,
        // 13th, appears in the separate own row.
        Assert.Equal(Math.Min(10, others + 1), board.rows.Count(r => r.Plate.SceneObject.ActiveSelf));
        Assert.Equal($"Owl {others}", board.rows[0].Name.Text);
        var own = rank <= 10 ? board.rows[rank - 1] : board.ownRow!;
        Assert.True(own.IsOwn);
        Assert.Equal((rank.ToString(), "Mira", "1,234"), (own.Rank.Text, own.Name.Text, own.Score.Text));
        // The own row is counted along with the list, so a player marked in both places would fail
        // here.
        Assert.Equal(1, board.rows.Append(board.ownRow!).Count(r => r.IsOwn));
        Assert.Equal(rank <= 10, !board.ownRow!.Plate.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The last case holds only blanks and a control character. Nothing is left after cleaning, so
    /// it is treated like a missing name: the field opens and no score is submitted.
    /// </summary>
    [Theory]
    // A stored name the game did not write this way (the settings file edited by hand) is cleaned as a typed one.
    [InlineData("  Mi\u0000ra \u0085", "Mira")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklmnopqrst")]
    [InlineData(" \t\u0007 ", null)]
    public void A_stored_name_is_cleaned_before_it_is_submitted_and_one_with_nothing_left_is_asked_for_again(string stored, string? listed)
    {
        using var scene = Player(stored);
        scene.Tap(ButtonInfo.FunctionType.LeaderBoard);
        scene.Host.Step();

        Assert.Equal(listed is null, Board(scene).namePanel!.ActiveSelf);
        Assert.Equal(listed is null ? [] : [new LeaderboardEntry(listed, 1234)], scene.World.Services.Leaderboard.Top(10));
    }

    [Fact]
    public void A_corrupt_scores_file_is_put_aside_and_the_board_starts_with_the_player_alone()
    {
        using var scene = Player("Mira", file: "drovana-leaderboard 1\n12\tOwl\nend\t7\n");
        scene.Tap(ButtonInfo.FunctionType.LeaderBoard);
        scene.Host.Step();

        // The player's entry is the only one, so nothing was salvaged from the damaged text, which
        // mentions an Owl.
        Assert.Equal([new LeaderboardEntry("Mira", 1234)], scene.World.Services.Leaderboard.Top(10));
        Assert.True(File.Exists(Path.Combine(scene.Game.DataDir, DesktopLeaderboard.FileName + ".bad")));
        Assert.True(Board(scene).rows[0].IsOwn);
    }

    /// <summary>
    /// The third case has no stored name, so the name field is open when Escape is pressed; the key
    /// must still lead out of the leaderboard.
    /// </summary>
    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    [InlineData("back key in the name field")]
    public void Back_from_the_leaderboard_the_slot_scene_runs_again_and_nothing_in_the_profile_changed(string how)
    {
        using var scene = Player(how == "back key in the name field" ? null : "Mira");
        var profile = scene.Profile;
        // The values are copied out because the profile is expected to stay the same object;
        // comparing it with itself later would prove nothing.
        var before = Snapshot(profile);
        scene.Tap(ButtonInfo.FunctionType.LeaderBoard);
        scene.Host.Step();
        Assert.Equal("LeaderBoardSampleScene", scene.World.ActiveScene);

        if (how == "close button")
        {
            // Single throws if no button or more than one has this name, so the tap cannot go to
            // the wrong one.
            var close = scene.World.FindComponent<Canvas>()!.SceneObject.GetComponentsInChildren<UiButton>()
                .Single(b => b.SceneObject.Name == "Close Button");
            scene.Tap(close);
        }
        else scene.Host.PressKey(Key.Escape);
        scene.Host.Step(3);

        Assert.Equal("MoonGrove", scene.World.ActiveScene);
        Assert.Same(profile, scene.Profile);
        Assert.Equal(before, Snapshot(profile));
        // Submitting cuts the score to whole coins, but the stored balance must keep its fraction.
        Assert.Equal(1234.9f, ProfileKeys.Coins.Read(scene.Game.Store));
        Assert.Equal(0, scene.World.FaultCount);
    }

    /// <summary>
    /// Tuples compare by value, so two snapshots are equal exactly when all seven fields are; a
    /// field left out here goes unchecked.
    /// </summary>
    private static (float, float, int, int, int, float, bool) Snapshot(UserData p) =>
        (p.coins, p.experience, p.level, p.jokerBr, p.progress.bonusGame, p.progress.currentBet, p.isDoubleWinScene);
}
