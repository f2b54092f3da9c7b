/*
 * Starts a child process that holds a data directory and rewrites its settings, kills it, and
 * checks what this process then finds. One test follows the lock, which must pass on once the
 * holder is dead. The other repeats start, short wait, kill and load, carrying the last round read
 * into the next check.
 */
using Drovana.Engine;
using Drovana.StoreChurn;

namespace Drovana.Engine.Tests.Storage;

/// <summary>What another process sees of a data directory whose holder is killed.</summary>
public class ProcessDeathTests
{
    private const int Kills = 200;
    private const int Lanes = 4;

    [Fact]
    public void A_second_instance_is_refused_until_the_holder_is_killed()
    {
        using var dir = new TempDirectory();
        using (var holder = ChurnProcess.Start(dir.Path))
        {
            // This relies on the child already holding the directory when Start returns; otherwise
            // Open could win the race and not throw.
            var refused = Assert.Throws<DataDirectoryException>(() => DataDirectory.Open(dir.Path, TestProduct.Identity));
            Assert.Contains("already running", refused.Message);
            Assert.Contains(dir.Path, refused.Message);
            holder.Kill();
        }

        using var data = DataDirectory.Open(dir.Path, TestProduct.Identity);
        Assert.Throws<DataDirectoryException>(() => DataDirectory.Open(dir.Path, TestProduct.Identity));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void A_store_rewritten_in_a_loop_always_loads_a_complete_state_after_sigkill()
    {
        // Lanes of kills run side by side, each on its own directory, to keep the test short.
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => KillRepeatedly(Kills / Lanes, lane));
    }

    private static void KillRepeatedly(int kills, int seed)
    {
        using var dir = new TempDirectory();
        var file = dir.File(DataDirectory.SettingsFileName);
        // The lane number is the seed, so each lane has its own repeatable delays; 200 kills over
        // 4 lanes make 50 each.
        var random = new Random(seed);
        int last = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            using (var child = ChurnProcess.Start(dir.Path))
            {
                Thread.Sleep(random.Next(0, 15));
                child.Kill();
            }

            var log = new Log();
            var store = new SettingsStore(file, log);
            Assert.Empty(log.Lines);
            int? round = ChurnState.ReadRound(store);
            Assert.True(round is not null, $"kill {kill}: the file holds a torn state");
            // An equal round is fine, since the child may die before finishing another write; a
            // lower one means a finished write was lost.
            Assert.True(round >= last, $"kill {kill}: round {round} went back from {last}");
            // Until a first write has completed the file may not exist yet, so its presence is
            // demanded only once last is above 0.
            if (last > 0) Assert.True(File.Exists(file), $"kill {kill}: the file vanished");
            last = round.Value;
        }
        Assert.True(last > 0, "the child never completed a write");
    }
}
