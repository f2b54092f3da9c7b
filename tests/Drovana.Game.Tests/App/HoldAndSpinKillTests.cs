using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Profile;
using Drovana.Game.Slot.Machines;
using Xunit.Abstractions;

namespace Drovana.Game.Tests.App;

/// <summary>
/// The real game in a window, killed with SIGKILL at seeded moments of a hold-and-spin round it resumes from the
/// disk: after each kill the round is either still stored with the balance untouched, or gone with the balance
/// holding its pay once.
/// </summary>
[Collection(nameof(Dice.AllCores))]
public class HoldAndSpinKillTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly string Key = ProfileKeys.HoldAndSpinRound(SceneNames.CoralCove).Name;

    // A full grid at a total bet of 25: its coins (15 of 1) and the Grand pay at once, with no respins left to
    // draw, so the pay is known.
    private const string FullGrid = "25|1;3;1,1,1,1,1,1,1,1,1,1,1,1,1,1,1";
    private static readonly float Pay = (float)((15 + Machines.CoralCove.HoldAndSpin!.Jackpots.Grand) * 25);

    [KillFact]
    [Trait("Category", "Slow")]
    public void Killing_the_game_during_a_round_pays_it_once()
    {
        string dir = Directory.CreateTempSubdirectory("drovana-holdspin-kill-").FullName;
        using var x = XServer.StartOwn();
        var random = new Random(2027);
        var outcomes = new Dictionary<string, int>();
        try
        {
            float coins = Ledger.StartBalance;
            for (int kill = 0; kill < 12; kill++)
            {
                var store = Store(dir);
                if (!store.HasKey(Key))
                {
                    store.SetString(Key, FullGrid);
                    ProfileKeys.ReviewCounter.Write(store, 10);
                    ProfileKeys.RateUsCounter.Write(store, 0);
                    store.Save();
                }
                double delay = random.NextDouble() * 7;
                using (var game = AppProcess.Start(dir, x.Display, "--scene", SceneNames.CoralCove))
                {
                    game.WaitForLine("UserData variable", Patience);
                    Thread.Sleep(TimeSpan.FromSeconds(delay));
                    game.KillNow();
                }
                store = Store(dir);
                float now = store.GetFloat(ProfileKeys.Coins.Name, Ledger.StartBalance);
                string outcome = store.HasKey(Key) ? "still open" : "paid";
                outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
                output.WriteLine($"kill {kill} at {delay.ToString("0.00", CultureInfo.InvariantCulture)} s: {outcome}, coins {now}");
                Assert.Equal(store.HasKey(Key) ? coins : coins + Pay, now);
                coins = now;
            }
            Assert.True(outcomes.Count == 2, "the kills should fall both before and after the pay");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static SettingsStore Store(string dir) => new(Path.Combine(dir, DataDirectory.SettingsFileName), new Log());
}
