/*
 * Checks the profile's life on its own, without the slot scene: first run, pause and resume, quit
 * and restart, and bad or unwritable settings. Make instantiates the profile from a template, and
 * that counts as one start: it reads the store, fills in what is absent and raises the launch
 * counters. Values a test wants read at the start must therefore be stored before Make, while
 * later changes go through the profile or World.Pause. Restart gives a new game that reads what
 * the previous one stored.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Profile;

public class UserDataTests
{
    /// <summary>
    /// The rules are set inside the template, so the profile has them as soon as it is made; the
    /// first-run test sees this as bonus position 4.
    /// </summary>
    private static readonly Prefab Template = new("UserData", o =>
    {
        o.Tag = "Player";
        o.AddComponent<AudioSource>();
        o.AddComponent<UserData>().rules = Machines.MoonGrove.Rules;
    });

    /// <summary>The profile alone, made as the slot scene's template makes it (without its displays).</summary>
    internal static UserData Make(GameWorld game) =>
        game.World.Instantiate(Template, Vector3.Zero, Quaternion.Identity).GetComponent<UserData>()!;

    [Fact]
    public void An_empty_store_gives_the_first_run_profile()
    {
        using var game = new GameWorld();
        var profile = Make(game);
        Assert.Equal((1000f, 1, 0f, 1000f, 0f, 1, 4), (profile.coins, profile.level, profile.experience,
            profile.experienceToLevel, profile.progress.currentBet, profile.jokerBr, profile.progress.bonusGame));
        // The shown amount starts level with the balance, so nothing counts up on the first run.
        Assert.Equal(1000f, profile.fluxCoins);
        // With no date stored, the start time is taken and written back, so a new player's first
        // bonus is counted from the first start.
        Assert.Equal(game.Clock.Now, profile.lastFreeBonusDate);
        Assert.Equal(PackedDate.EncodeText(game.Clock.Now), ProfileKeys.LastFreeBonus.Read(game.Store));
        Assert.Equal(2, ProfileKeys.ReviewCounter.Read(game.Store));
        Assert.Equal(1, ProfileKeys.RateUsCounter.Read(game.Store));
        Assert.True(profile.SceneObject.KeptAcrossLoads);
        // 172,800 s is two days. Assert.Single also fails if a start schedules more than one
        // notification.
        Assert.Equal(LocalNotification(172800), Assert.Single(game.Notifications.Scheduled));
        Assert.Contains("User prefs loaded", game.Log.Lines);
    }

    private static LocalNotification LocalNotification(int seconds) => new(1, "Drovana Slots",
        "Your bonus is ready, click here to collect", TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds),
        Color.FromBytes(255, 68, 68), true, true, true, "app_icon");

    [Fact]
    public void The_free_bonus_clock_is_logged_once_a_minute_though_it_is_looked_at_every_five_seconds()
    {
        using var game = new GameWorld();
        Make(game);
        game.Host.FrameTime = 0.5f;
        game.Host.StepSeconds(10 * 60);
        int lines = game.Log.Lines.Count(l => l.StartsWith("Free bonus clock ", StringComparison.Ordinal));
        // Ten minutes at 0.5 s a frame are 1,200 frames and about 120 looks. One line a minute
        // gives 10, or 11 when both ends of the span are logged.
        Assert.InRange(lines, 10, 11);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_exactly_one_reads_true(int stored, bool expected)
    {
        using var game = new GameWorld();
        var profile = Make(game);
        // Written straight to the store after the profile was made, so GetBoolPrefs has to read
        // the store at the time of the call.
        game.Store.SetInt("AgreeBool", stored);
        Assert.Equal(expected, profile.GetBoolPrefs("AgreeBool"));
    }

    [Fact]
    public void Pause_and_resume_keep_every_saved_field_and_leave_run_only_fields_alone()
    {
        using var game = new GameWorld();
        var profile = Make(game);
        profile.SetBalance(4321.5f);
        profile.progress.currentBet = 3;
        profile.TripleXBr = 2;
        profile.doubleWinPayout = true;
        profile.doubleWinPayoutTimer = 123.25f;
        profile.progress.isMoreScatter = true;
        profile.progress.scattersLeft = 6;
        // This counter does not survive into a later run, so keeping 17 shows that the load on
        // resume leaves it alone and does not reset it.
        profile.progress.counterBonus = 17;
        // Pausing saves and resuming loads, so the fields set above must pass through the store
        // and come back the same.
        game.World.Pause(true);
        game.World.Pause(false);
        Assert.Equal((4321.5f, 3f, 2, true, 123.25f, true), (profile.coins, profile.progress.currentBet, profile.TripleXBr,
            profile.doubleWinPayout, profile.doubleWinPayoutTimer, profile.progress.isMoreScatter));
        Assert.Equal((6, 17), (profile.progress.scattersLeft, profile.progress.counterBonus));
        Assert.Contains("User on pause True save prefs", game.Log.Lines);
        Assert.Contains("User on pause False load prefs", game.Log.Lines);
    }

    [Fact]
    public void Level_and_experience_are_not_reread_on_resume()
    {
        using var game = new GameWorld();
        var profile = Make(game);
        game.World.Pause(true);
        // Changes the store behind the profile's back between pause and resume; a reread would
        // give level 9 and 9999 experience.
        ProfileKeys.Level.Write(game.Store, 9);
        ProfileKeys.Experience.Write(game.Store, 9999);
        game.World.Pause(false);
        Assert.Equal((1, 0f), (profile.level, profile.experience));
    }

    [Fact]
    public void A_restart_reads_what_the_last_run_stored()
    {
        using var game = new GameWorld();
        var profile = Make(game);
        profile.AddCoins(250, false, 0);
        profile.AddExperience(1500);
        profile.progress.currentBet = 2;
        // The bet was set directly on the field and the test calls no save, so it must be stored
        // by the time the game has quit.
        game.World.Quit();
        using var next = game.Restart();
        var again = Make(next);
        // 1000 + 250 = 1250 coins. 1500 experience passes the first threshold of 1000, which
        // becomes lastLevelExperience, and level 2 then runs up to 4000.
        Assert.Equal((1250f, 2, 1500f, 4000f, 1000f, 2f), (again.coins, again.level, again.experience,
            again.experienceToLevel, again.lastLevelExperience, again.progress.currentBet));
    }

    [Fact]
    public void The_rating_prompt_comes_at_the_third_start_and_then_every_fifth()
    {
        using var game = new GameWorld();
        var due = new List<int>();
        var current = game;
        // Thirteen starts cover the first prompt at 3 and two full gaps of five, at 8 and 13, and
        // would also reveal a prompt in between.
        for (int start = 1; start <= 13; start++)
        {
            if (Make(current).review) due.Add(start);
            current.World.Quit();
            current = current.Restart();
        }
        Assert.Equal([3, 8, 13], due);
    }

    [Fact]
    public void An_unreadable_stored_date_is_replaced_by_now()
    {
        using var game = new GameWorld();
        ProfileKeys.LastFreeBonus.Write(game.Store, "not a date");
        // Moves the clock away from the time the game was created, so the replaced date can only
        // match if it is taken when the profile starts.
        game.Clock.Advance(TimeSpan.FromDays(3));
        var profile = Make(game);
        Assert.Equal(game.Clock.Now, profile.lastFreeBonusDate);
        Assert.Equal(PackedDate.EncodeText(game.Clock.Now), ProfileKeys.LastFreeBonus.Read(game.Store));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_not_reported_as_saved()
    {
        using var game = new GameWorld();
        var profile = Make(game);
        // A directory that is not empty in the temp file's place makes every write fail.
        Directory.CreateDirectory(Path.Combine(game.DataDir, "settings.txt.tmp", "busy"));
        // Earlier saves may already have logged this line, so the test compares counts instead of
        // looking for its absence.
        int before = game.Log.Lines.Count(l => l == "User prefs saved");

        profile.SavePrefs();

        Assert.Equal(before, game.Log.Lines.Count(l => l == "User prefs saved"));
        Assert.Contains("warning: User prefs not saved yet: the settings file cannot be written", game.Log.Lines);
    }

    [Fact]
    public void Coins_stored_as_an_int_are_read_and_saved_again_as_the_same_amount()
    {
        var dir = Directory.CreateTempSubdirectory("drovana-test-").FullName;
        // Coins carry the int letter here although the game writes them as a float, and Level
        // carries the float letter; both must still read as their amounts.
        File.WriteAllText(Path.Combine(dir, "settings.txt"), "drovana-settings 1\ni\tCoins\t500\nf\tLevel\t3\nend\t2\n");
        using var game = new GameWorld(dataDir: dir);
        var profile = Make(game);
        Assert.Equal((500f, 3), (profile.coins, profile.level));

        game.World.Quit();
        using var next = game.Restart();
        // Reads the key from the new run's store without making a profile, so the value is what
        // the last run left in the file.
        Assert.Equal(500f, ProfileKeys.Coins.Read(next.Store));
    }
}
