using System.Diagnostics;

namespace Drovana.Simulation;

/// <summary>
/// Plays the paid spins of a run's random streams, one worker thread, one random stream and one tally per stream.
/// A run of T streams (<c>--threads T</c>) gives stream s its share of the spins from the seed's stream s; a shard
/// plays a contiguous part of the streams, so shards together play exactly the streams of the whole run. The tallies
/// merge in stream order, so a seed and a stream count always give the same figures, in one process or in shards. A
/// cancellation stops every thread after its current batch.
/// </summary>
public sealed class SimulationRun
{
    private const long Batch = 1 << 14;

    private readonly MachineModel _model;
    private readonly SimulationOptions _options;
    private readonly int _lines;
    private readonly SlotPlayer?[] _players;
    private readonly Thread[] _threads;
    private readonly Stopwatch _clock = new();
    private long _completed;

    public SimulationRun(MachineModel model, SimulationOptions options)
    {
        _model = model;
        _options = options;
        _lines = options.Lines ?? model.LineCount;
        (int first, int count) = options.Shard.Streams(options.Threads);
        FirstStream = first;
        _players = new SlotPlayer?[count];
        _threads = new Thread[count];
        for (int i = 0; i < count; i++)
            Spins += StreamSpins(first + i);
    }

    /// <summary>The first of this run's streams among the whole run's.</summary>
    public int FirstStream { get; }

    /// <summary>Paid spins this run plays: all of them, or a shard's part.</summary>
    public long Spins { get; }

    /// <summary>Paid spins finished so far, over all threads.</summary>
    public long Completed => Interlocked.Read(ref _completed);

    public TimeSpan Elapsed => _clock.Elapsed;

    public bool Cancelled { get; private set; }

    public void Start(CancellationToken token)
    {
        _clock.Start();
        for (int i = 0; i < _threads.Length; i++)
        {
            int index = i;
            _threads[i] = new Thread(() => Work(index, token))
            {
                IsBackground = true, Name = $"simulate {FirstStream + i}",
            };
            _threads[i].Start();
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

    /// <summary>Each stream's tally, in stream order; call after <see cref="Join"/> returned true.</summary>
    public Tally[] StreamTallies() => _players.Select(p => p!.Tally).ToArray();

    /// <summary>All streams' tallies, merged in stream order; call after <see cref="Join"/> returned true.</summary>
    public Tally Result() => Merge(_model, StreamTallies());

    /// <summary>Tallies of consecutive streams added up in their order, from an empty tally.</summary>
    public static Tally Merge(MachineModel model, IEnumerable<Tally> streams)
    {
        var total = new Tally(model.Types.Length);
        foreach (Tally tally in streams)
            total.Add(tally);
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

    private long StreamSpins(int stream) =>
        _options.Spins / _options.Threads + (stream < _options.Spins % _options.Threads ? 1 : 0);

    private void Work(int index, CancellationToken token)
    {
        // Built on its own thread, so that what one thread writes on every spin shares no cache line with another's.
        int stream = FirstStream + index;
        var player = new SlotPlayer(_model, _lines, _options.BetIndex, StreamSeed(_options.Seed, stream),
            new Tally(_model.Types.Length), _options.Faithful);
        _players[index] = player;
        long spins = StreamSpins(stream);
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

    private static ulong StreamSeed(ulong seed, int stream) => seed + (ulong)stream * 0x9E3779B97F4A7C15UL;
}
