using System.Diagnostics;

namespace Drovana.App.Simulation;

/// <summary>
/// Plays the paid spins on worker threads, one random stream and one tally per thread. Thread t plays its share of
/// the spins from the seed's stream t, and the tallies merge in thread order, so a seed and a thread count always
/// give the same figures. A cancellation stops every thread after its current batch.
/// </summary>
public sealed class SimulationRun
{
    private const long Batch = 1 << 14;

    private readonly MachineModel _model;
    private readonly SimulationOptions _options;
    private readonly SlotPlayer[] _players;
    private readonly Thread[] _threads;
    private readonly Stopwatch _clock = new();
    private long _completed;

    public SimulationRun(MachineModel model, SimulationOptions options)
    {
        _model = model;
        _options = options;
        int lines = options.Lines ?? model.LineCount;
        _players = new SlotPlayer[options.Threads];
        _threads = new Thread[options.Threads];
        for (int t = 0; t < options.Threads; t++)
            _players[t] = new SlotPlayer(model, lines, options.BetIndex, StreamSeed(options.Seed, t),
                new Tally(model.Types.Length), options.Faithful);
    }

    /// <summary>Paid spins finished so far, over all threads.</summary>
    public long Completed => Interlocked.Read(ref _completed);

    public TimeSpan Elapsed => _clock.Elapsed;

    public bool Cancelled { get; private set; }

    public void Start(CancellationToken token)
    {
        _clock.Start();
        long share = _options.Spins / _threads.Length;
        long extra = _options.Spins % _threads.Length;
        for (int t = 0; t < _threads.Length; t++)
        {
            SlotPlayer player = _players[t];
            long spins = share + (t < extra ? 1 : 0);
            _threads[t] = new Thread(() => Work(player, spins, token)) { IsBackground = true, Name = $"simulate {t}" };
            _threads[t].Start();
        }
    }

    /// <summary>Waits for every thread; false when <paramref name="timeout"/> passed first.</summary>
    public bool Join(TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        foreach (Thread thread in _threads)
        {
            TimeSpan left = timeout == Timeout.InfiniteTimeSpan ? timeout : timeout - deadline.Elapsed;
            if ((left < TimeSpan.Zero && left != Timeout.InfiniteTimeSpan) || !thread.Join(left))
                return false;
        }
        _clock.Stop();
        return true;
    }

    /// <summary>All threads' tallies, merged in thread order; call after <see cref="Join"/> returned true.</summary>
    public Tally Result()
    {
        var total = new Tally(_model.Types.Length);
        foreach (SlotPlayer player in _players)
            total.Add(player.Tally);
        return total;
    }

    /// <summary>Runs to the end on the calling thread's schedule: start, wait, merge.</summary>
    public static Tally RunToEnd(MachineModel model, SimulationOptions options)
    {
        var run = new SimulationRun(model, options);
        run.Start(CancellationToken.None);
        run.Join(Timeout.InfiniteTimeSpan);
        return run.Result();
    }

    private void Work(SlotPlayer player, long spins, CancellationToken token)
    {
        long done = 0;
        while (done < spins)
        {
            if (token.IsCancellationRequested)
            {
                Cancelled = true;
                return;
            }
            long batch = Math.Min(Batch, spins - done);
            player.Play(batch);
            done += batch;
            Interlocked.Add(ref _completed, batch);
        }
    }

    private static ulong StreamSeed(ulong seed, int thread) => seed + (ulong)thread * 0x9E3779B97F4A7C15UL;
}
