using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.History;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Xunit.Abstractions;

namespace Drovana.Game.Tests.App;

/// <summary>
/// The real game in a window, killed with SIGKILL at seeded random moments of a spin, a free-spin series, a double-up
/// guess and each bonus game with its return, again and again on one data directory per lane. After every kill the
/// files hold a balance that the history accounts for, and a last start settles whatever was left open.
/// </summary>
[Collection(nameof(Dice.AllCores))]
public class KillTests(ITestOutputHelper output)
{
    private const int Lanes = 8;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The first-run bet: 1 a line on 40 lines.</summary>
    private const float TotalBet = 40;

    /// <summary>What the lane does before the kill; the plan gives each its kills and the range of the seeded delay
    /// from its mark (the press, the first frame) to the kill.</summary>
    private enum Moment { Spin, FreeSpins, DoubleUp, PickBonus, Wheel, Memory, Dice, HorseRace }

    private static readonly (Moment Moment, int Kills, double MinDelay, double MaxDelay)[] Plan =
    [
        (Moment.Spin, 60, 0, 3.0),
        (Moment.FreeSpins, 45, 0, 6.0),
        (Moment.DoubleUp, 45, 0, 2.5),
        (Moment.PickBonus, 10, 0, 14),
        (Moment.Wheel, 10, 10, 30),
        (Moment.Memory, 10, 7, 14),
        (Moment.Dice, 10, 8, 18),
        (Moment.HorseRace, 10, 20, 50),
    ];

    [KillFact]
    [Trait("Category", "Slow")]
    public void Killing_the_game_at_any_moment_neither_gains_nor_loses_a_coin()
    {
        var random = new Random(2025);
        var kills = Plan.SelectMany(p => Enumerable.Range(0, p.Kills)
                .Select(_ => (p.Moment, Delay: p.MinDelay + random.NextDouble() * (p.MaxDelay - p.MinDelay))))
            .OrderBy(_ => random.Next()).ToArray();
        var faults = new ConcurrentQueue<string>();
        var reached = new ConcurrentDictionary<string, int>();
        var clock = Stopwatch.StartNew();
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
            new KillLane(lane, faults, reached).Run(kills.Where((_, i) => i % Lanes == lane).ToArray()));

        foreach (var (what, count) in reached.OrderBy(r => r.Key, StringComparer.Ordinal)) output.WriteLine($"{count,4}  {what}");
        output.WriteLine($"{kills.Length} kills on {Lanes} lanes in {clock.Elapsed.TotalSeconds:0} s");
        foreach (var fault in faults) output.WriteLine(fault);
        Assert.Empty(faults);
        Assert.Equal(kills.Length, reached.Values.Sum());
    }

    /// <summary>One data directory and one X server; the kills one after another.</summary>
    private sealed class KillLane(int lane, ConcurrentQueue<string> faults, ConcurrentDictionary<string, int> reached)
    {
        private readonly string _dir = Directory.CreateTempSubdirectory("drovana-kill-").FullName;
        private XServer _x = null!;

        public void Run((Moment Moment, double Delay)[] kills)
        {
            using var x = XServer.StartOwn();
            _x = x;
            try
            {
                FirstStart();
                for (int i = 0; i < kills.Length; i++) KillOnce(kills[i].Moment, kills[i].Delay, seed: lane * 1000 + i);
                SettleLast();
            }
            finally
            {
                Directory.Delete(_dir, recursive: true);
            }
        }

        private void KillOnce(Moment moment, double delay, int seed)
        {
            Plant(moment);
            using var game = AppProcess.Start(_dir, _x.Display, "--scene", "MoonGrove", "--seed", seed.ToString(CultureInfo.InvariantCulture));
            game.WaitForLine("UserData variable", Patience);
            Xdotool("mousemove", "512", "450");
            string what = moment switch
            {
                Moment.Spin => SpinThenWait(game, delay),
                Moment.FreeSpins => Sleep(delay, "free spins"),
                Moment.DoubleUp => DoubleUpThenWait(game, delay),
                _ => PlayBonus(game, moment, delay),
            };
            game.KillNow();
            reached.AddOrUpdate(what, 1, (_, n) => n + 1);
            var ledger = Ledger.Read(_dir, fromRecords: false);
            if (Math.Abs(ledger.Unexplained) > 0.01 || Math.Abs(ledger.ExperienceGap(TotalBet)) > 0.01)
                faults.Enqueue($"lane {lane}, after a kill at \"{what}\" ({delay:0.00} s): {ledger}\n{game.Stdout}");
        }

        /// <summary>A first start, quit normally: the first-run profile and the painted art are on disk.</summary>
        private void FirstStart()
        {
            using var game = AppProcess.Start(_dir, _x.Display, "--scene", "MoonGrove");
            game.WaitForLine("UserData variable", Patience);
            game.Signal(15);
            game.WaitForExit(Patience);
        }

        /// <summary>A last start, quit normally once its first frame ran: the records file and the balance agree.</summary>
        private void SettleLast()
        {
            using (var game = AppProcess.Start(_dir, _x.Display, "--scene", "MoonGrove"))
            {
                game.WaitForLine("UserData variable", Patience);
                Thread.Sleep(500);
                game.Signal(15);
                game.WaitForExit(Patience);
            }
            var ledger = Ledger.Read(_dir, fromRecords: true);
            if (Math.Abs(ledger.Unexplained) > 0.01 || Math.Abs(ledger.ExperienceGap(TotalBet)) > 0.01 || ledger.Stake != 0)
                faults.Enqueue($"lane {lane}, after the last start: {ledger}");
        }

        /// <summary>What a moment needs on disk before the start: no rating prompt, a free-spin series, or a spin that brought a bonus
        /// (its bet 0, so that the ledger is not changed by the planting) with the rotation just before the game.</summary>
        private void Plant(Moment moment)
        {
            var store = new SettingsStore(Path.Combine(_dir, DataDirectory.SettingsFileName), new Log());
            // No rating prompt: it would cover the slot at some starts.
            ProfileKeys.ReviewCounter.Write(store, 10);
            ProfileKeys.RateUsCounter.Write(store, 0);
            if (moment == Moment.FreeSpins && !ProfileKeys.ScatterSpinning.Read(store))
            {
                ProfileKeys.ScatterSpinning.Write(store, true);
                ProfileKeys.ScattersLeft.Write(store, 4);
                ProfileKeys.TotalFreeCoins.Write(store, 0);
            }
            int bonus = moment - Moment.PickBonus + 1; // 1 pick game ... 5 horse race
            if (bonus >= 1 && !ProfileKeys.CommittedSpin.In(store))
            {
                ProfileKeys.BonusGame.Write(store, bonus == 1 ? 5 : bonus - 1);
                ProfileKeys.CommittedSpin.Write(store, new CommittedSpin(false, 0, 0, 0, 0, 3, SpinTrigger.BonusGame).Encode());
            }
            store.Save();
        }

        private static string Sleep(double seconds, string what)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            return what;
        }

        /// <summary>Presses Space until a spin is committed, then waits the delay.</summary>
        private string SpinThenWait(AppProcess game, double delay)
        {
            if (!PressUntil(game, "space", "spin committed", TimeSpan.FromSeconds(8))) return Sleep(delay, "spin (none started)");
            // The reels turn for about two seconds after the press.
            return Sleep(delay, delay < 2.2 ? "spin, reels turning" : "spin, stopped");
        }

        /// <summary>Spins until one wins, takes the double-up, guesses red and waits the delay.</summary>
        private string DoubleUpThenWait(AppProcess game, double delay)
        {
            for (int spin = 0; spin < 8; spin++)
            {
                int before = Count(game, "spin settled");
                if (!PressUntil(game, "space", "spin committed", TimeSpan.FromSeconds(8))) break;
                Until(game, () => Count(game, "spin settled") > before, TimeSpan.FromSeconds(8));
                var committed = game.Stdout.Split('\n').Last(l => l.StartsWith("spin committed", StringComparison.Ordinal));
                if (committed.EndsWith(", win 0", StringComparison.Ordinal)) continue;
                Thread.Sleep(300);
                // The Double button, in the middle of the lines and bet row of the 480 x 768 window.
                if (!ClickUntil(game, 240, 511, "frame: first of Blackjack", TimeSpan.FromSeconds(6))) break;
                Thread.Sleep(300);
                Xdotool("key", "r");
                return Sleep(delay, "double-up guess");
            }
            return Sleep(delay, "double-up (not reached)");
        }

        /// <summary>Waits for the bonus scene, plays it with its keys until the delay has passed, and says how far it got.</summary>
        private string PlayBonus(AppProcess game, Moment moment, double delay)
        {
            var scene = moment switch
            {
                Moment.Wheel => "demo",
                Moment.Memory => "memorygame_main",
                Moment.Dice => "demoDice",
                Moment.HorseRace => "HorseRaceGame",
                _ => null,
            };
            // One key a step (null: none); the memory match is left with Escape after a few seconds in it.
            string?[] keys = moment switch
            {
                Moment.Wheel => ["space", "Return"],
                Moment.Memory => [null, null, null, null, null, null, "Escape"],
                Moment.Dice => ["space", "c"],
                Moment.HorseRace => ["1", "Return"],
                _ => [],
            };
            var end = DateTime.UtcNow + TimeSpan.FromSeconds(delay);
            int step = 0;
            while (DateTime.UtcNow < end)
            {
                Thread.Sleep(Math.Min(400, Math.Max(0, (int)(end - DateTime.UtcNow).TotalMilliseconds)));
                if (DateTime.UtcNow >= end) break;
                if (scene is null && Count(game, "frame: first of MoonGrove") == 1)
                    Click(game, 120 + 80 * (step % 4), 250 + 70 * (step / 4 % 3));
                else if (scene is not null && Has(game, "frame: first of " + scene) && Count(game, "frame: first of MoonGrove") == 1
                    && keys[step % keys.Length] is { } key)
                    Xdotool("key", key);
                step++;
            }
            if (scene is null) return "pick game";
            string name = scene;
            if (scene is not null && Count(game, "frame: first of MoonGrove") > 1) return name + ", returned";
            if (scene is not null && Has(game, "frame: first of " + scene)) return name + ", in the scene";
            return name + ", before it";
        }

        private bool PressUntil(AppProcess game, string key, string line, TimeSpan within)
        {
            int before = Count(game, line);
            var deadline = DateTime.UtcNow + within;
            while (DateTime.UtcNow < deadline)
            {
                Xdotool("key", key);
                if (Until(game, () => Count(game, line) > before, TimeSpan.FromMilliseconds(400))) return true;
            }
            return false;
        }

        private bool ClickUntil(AppProcess game, int x, int y, string line, TimeSpan within)
        {
            var deadline = DateTime.UtcNow + within;
            while (DateTime.UtcNow < deadline)
            {
                Click(game, x, y);
                if (Until(game, () => Has(game, line), TimeSpan.FromMilliseconds(500))) return true;
            }
            return false;
        }

        /// <summary>A click at a point of the game's window, held for a few frames so that the game sees the press.</summary>
        private void Click(AppProcess game, int x, int y) =>
            Xdotool("mousemove", "--window", Window(game), x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
                "mousedown", "1", "sleep", "0.1", "mouseup", "1");

        private static bool Until(AppProcess game, Func<bool> done, TimeSpan within)
        {
            var deadline = DateTime.UtcNow + within;
            while (!done())
            {
                if (DateTime.UtcNow >= deadline || game.HasExited) return false;
                Thread.Sleep(20);
            }
            return true;
        }

        private static int Count(AppProcess game, string start) =>
            game.Stdout.Split('\n').Count(l => l.StartsWith(start, StringComparison.Ordinal));

        private static bool Has(AppProcess game, string start) => Count(game, start) > 0;

        private string Window(AppProcess game) => Xdotool("search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];

        private string Xdotool(params string[] args)
        {
            var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.Environment["DISPLAY"] = _x.Display;
            foreach (var a in args) info.ArgumentList.Add(a);
            using var process = Process.Start(info)!;
            var text = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return text.Trim();
        }
    }
}

/// <summary>A fact that drives the game's window with xdotool; skipped, with the reason, where that cannot happen.</summary>
internal sealed class KillFactAttribute : FactAttribute
{
    public KillFactAttribute() =>
        Skip = !XServer.Installed ? "needs Xvfb for windows of its own" : !File.Exists("/usr/bin/xdotool") ? "needs xdotool" : null;
}
