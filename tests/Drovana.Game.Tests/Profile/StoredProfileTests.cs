/*
 * Checks that an older settings file loads into the profile unchanged, and that a second machine's
 * progress stays apart from the first one's while both use one wallet. Each fixture test copies
 * the file to a fresh directory, makes a profile on it, changes or saves it, and compares the
 * written lines with the fixture's. The profile exposes one machine at a time through progress,
 * and Play switches which one that is. The wallet test starts from an empty store instead.
 */
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Profile;
using Drovana.Game.Rules;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Profile;

/// <summary>
/// A settings file as the game wrote it before each machine kept its own progress: a free-spin series running (7 left,
/// 312.5 won), a more-scatter boost, a double payout, ad counters and the bet raised to the third step.
/// </summary>
public class StoredProfileTests
{
    internal const string Fixture = "Profile/Fixtures/moongrove-settings.txt";

    /// <summary>A second machine, with rules of its own for a new machine's rotation and offer.</summary>
    private const string Reef = "Reef";
    /// <summary>
    /// Both changed values show up in a machine's first progress, so the test can tell that a new
    /// machine starts from its own rules and not from MoonGrove's.
    /// </summary>
    private static readonly MachineRules ReefRules = Machines.MoonGrove.Rules with { FirstBonusGame = 2, BonusOfferSpins = 7 };

    private static UserData Make(GameWorld game) => UserDataTests.Make(game);

    /// <summary>
    /// The game writes to its data directory, so it gets a copy; the fixture itself must stay as it
    /// is, since the expected lines are read from it.
    /// </summary>
    private static GameWorld FromFixture()
    {
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        File.Copy(Path.Combine(AppContext.BaseDirectory, Fixture), Path.Combine(dir, DataDirectory.SettingsFileName));
        return new GameWorld(dataDir: dir);
    }

    /// <summary>The file's value lines by key ("f\tCoins\t965"); the header and the checked end line left out.</summary>
    private static Dictionary<string, string> Lines(string file) => File.ReadAllLines(file)
        .Where(l => l.Split('\t') is [_, _, _] && !l.StartsWith("end\t", StringComparison.Ordinal))
        .ToDictionary(l => l.Split('\t')[1]);

    /// <summary>The fixture's lines as a start leaves them: the rating prompt's two launch counters count it.</summary>
    private static Dictionary<string, string> FixtureAfterAStart()
    {
        var lines = Lines(Path.Combine(AppContext.BaseDirectory, Fixture));
        lines["ReviewCounter"] = "i\tReviewCounter\t3";
        lines["rateUsCounter"] = "i\trateUsCounter\t2";
        return lines;
    }

    /// <summary>
    /// Reads the progress of the machine being played, so MoonGrove must be the current one when
    /// this is called.
    /// </summary>
    private static void AssertMoonGroveAsStored(UserData profile)
    {
        var p = profile.progress;
        Assert.Equal((SceneNames.MoonGrove, 2f, 3, Machines.MoonGrove.Rules.BonusOfferSpins), (p.Machine, p.currentBet, p.bonusGame, p.nextBonus));
        Assert.Equal((7, 312.5f, true), (p.scattersLeft, p.totalFreeCoins, p.scatterSpinning));
        Assert.Equal((true, 2, 120f, false, 0, 0f), (p.isMoreScatter, p.tempScatterFrequency, p.moreScatterTimer,
            p.isMoreBonus, p.tempBonusFrequency, p.moreBonusTimer));
    }

    [Fact]
    public void A_file_the_game_wrote_before_loads_every_value_unchanged_and_saves_the_same_lines_again()
    {
        using var game = FromFixture();
        var profile = Make(game);

        Assert.Equal((965f, 40f, 1, 0f, 1000f), (profile.coins, profile.experience, profile.level,
            profile.lastLevelExperience, profile.experienceToLevel));
        AssertMoonGroveAsStored(profile);
        Assert.Equal((true, 300f, false, 0f, false, 0), (profile.doubleWinPayout, profile.doubleWinPayoutTimer,
            profile.tripleWinPayout, profile.tripleWinPayoutTimer, profile.IsTripleX, profile.TripleXBr));
        Assert.Equal((2, 1, 1, false, false), (profile.interstitialCounter, profile.interstitialBonusCounter,
            profile.jokerBr, profile.BlockAllAds, profile.freeBonusActive));
        // A date that does not decode would be replaced by the current time, so the text must
        // decode and the profile must hold that very date.
        Assert.True(PackedDate.TryDecodeText("-8584343380854775808", out var lastBonus));
        Assert.Equal(lastBonus, profile.lastFreeBonusDate);
        // The log shows whole coins: the 312.5 won appears as 312, while the profile keeps the
        // fraction.
        Assert.Contains("free spins resumed: 7 left, 312 won so far", game.Log.Lines);

        // Stores the running series before the save, so that its keys are among the lines compared
        // below.
        profile.StoreFreeSpins();
        profile.SavePrefs();

        Assert.Equal(FixtureAfterAStart(), Lines(Path.Combine(game.DataDir, DataDirectory.SettingsFileName)));
    }

    [Fact]
    public void A_second_machine_keeps_its_own_progress_under_its_own_keys_and_shares_the_wallet()
    {
        using var game = FromFixture();
        var profile = Make(game);

        profile.Play(Reef, ReefRules);
        // Keeps hold of Reef's progress object, because profile.progress refers to another machine
        // after the next Play.
        var reef = profile.progress;
        Assert.Equal((Reef, 0f, 2, 7, 0), (reef.Machine, reef.currentBet, reef.bonusGame, reef.nextBonus, reef.counterBonus));
        Assert.Equal((0, 0f, false, false), (reef.scattersLeft, reef.totalFreeCoins, reef.scatterSpinning, reef.isMoreScatter));
        Assert.Equal(965f, profile.coins);

        (reef.currentBet, reef.bonusGame, reef.counterBonus) = (4, 5, 9);
        (reef.scattersLeft, reef.totalFreeCoins, reef.scatterSpinning) = (3, 10, true);
        // Debited while Reef is being played, yet it must show in MoonGrove's balance: 965 - 40 =
        // 925.
        profile.Debit(40);
        profile.Play(SceneNames.MoonGrove, Machines.MoonGrove.Rules);

        AssertMoonGroveAsStored(profile);
        // Reef's counter was set to 9, so 0 here shows that the counter is not shared between
        // machines.
        Assert.Equal((0, 925f), (profile.progress.counterBonus, profile.coins));
        profile.SavePrefs();
        var expected = FixtureAfterAStart();
        expected["Coins"] = "f\tCoins\t925";
        var written = Lines(Path.Combine(game.DataDir, DataDirectory.SettingsFileName));
        // Apart from the keys that start with "Reef.", the file must match the old one in every
        // line but the coins.
        Assert.Equal(expected, written.Where(l => !l.Key.StartsWith(Reef + ".", StringComparison.Ordinal))
            .ToDictionary(l => l.Key, l => l.Value));
        // Reef is no longer the current machine when SavePrefs runs, but its changed values must
        // still reach the file.
        Assert.Equal(("f\tReef.CurrentBet\t4", "i\tReef.ScattersLeft\t3", "i\tReef.BonusGame\t5"),
            (written["Reef.CurrentBet"], written["Reef.ScattersLeft"], written["Reef.BonusGame"]));

        game.World.Quit();
        using var next = game.Restart();
        var again = Make(next);
        AssertMoonGroveAsStored(again);
        again.Play(Reef, ReefRules);
        Assert.Equal((4f, 5, 3, 10f, true), (again.progress.currentBet, again.progress.bonusGame,
            again.progress.scattersLeft, again.progress.totalFreeCoins, again.progress.scatterSpinning));
        // The counter was 9 when the first run left Reef; unlike the bet and the free spins, it
        // starts again at 0 in a later run.
        Assert.Equal(0, again.progress.counterBonus);
    }

    [Fact]
    public void The_wallet_counts_every_debit_and_credit_and_stores_the_balance_with_each()
    {
        using var game = new GameWorld();
        var profile = Make(game);
        profile.Debit(40);
        profile.AddCoins(125.5f, true, 1);
        profile.Debit(10);

        // 1000 - 40 + 125.5 - 10 = 1075.5. Debits and credits add up separately, to 50 and 125.5,
        // instead of being netted.
        Assert.Equal((50d, 125.5d, 1075.5f), (profile.wallet.Debited, profile.wallet.Credited, profile.coins));
        // No save is called in this test, so the store must have received the balance with the
        // last debit.
        Assert.Equal(1075.5f, ProfileKeys.Coins.Read(game.Store));
    }
}
