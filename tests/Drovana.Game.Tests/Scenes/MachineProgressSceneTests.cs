/*
 * Loads a stored MoonGrove profile, moves to CoralCove and back in one running game, and compares
 * the progress in play after each move. Series, bet and bonus position belong to the machine,
 * while the coin balance is common to both.
 */
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Profile;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Scenes;

/// <summary>The profile kept across scene loads plays the progress of the machine whose scene is open.</summary>
[Collection(nameof(HandOffHolders))]
public class MachineProgressSceneTests
{
    [Fact]
    public void Moving_between_machines_scenes_keeps_each_ones_series_and_bet_and_shares_the_balance()
    {
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        // The fixture has to be in place under the settings name before the scene opens and reads
        // it.
        File.Copy(Path.Combine(AppContext.BaseDirectory, StoredProfileTests.Fixture), Path.Combine(dir, DataDirectory.SettingsFileName));
        using var scene = new SlotScene(dataDir: dir);
        var profile = scene.Profile;
        var moonGrove = (SceneNames.MoonGrove, 7, 312.5f, true, 2f, 3);
        (string, int, float, bool, float, int) Played() => (profile.machine, profile.progress.scattersLeft,
            profile.progress.totalFreeCoins, profile.progress.scatterSpinning, profile.progress.currentBet, profile.progress.bonusGame);
        Assert.Equal(moonGrove, Played());

        scene.Host.LoadScene(SceneNames.CoralCove);
        scene.Host.Step(2);
        // The stored profile holds no CoralCove progress, so it starts from zeros and the
        // machine's own first bonus game.
        Assert.Equal((SceneNames.CoralCove, 0, 0f, false, 0f, Machines.CoralCove.Rules.FirstBonusGame), Played());
        Assert.Equal(965f, profile.coins);

        scene.Host.LoadScene(SceneNames.MoonGrove);
        scene.Host.Step(2);
        Assert.Equal(moonGrove, Played());
    }
}
