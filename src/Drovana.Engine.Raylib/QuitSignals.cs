using System.Runtime.InteropServices;

namespace Drovana.Engine.Raylib;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT (logout, shutdown, a closed terminal, Ctrl+C) ask the game to quit the way the
/// window's close button does. The handler runs on a thread of its own, so it only notes the signal and cancels its
/// default ending; the host's loop sees <see cref="Received"/> and runs the quit hooks on the main thread. A second
/// signal while the first is pending is not held back, so a hung game still ends.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile int _signal;

    public QuitSignals()
    {
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT }
            .Select(s => PosixSignalRegistration.Create(s, OnSignal))];
    }

    public bool Received => _signal != 0;

    /// <summary>The signal's name, such as "SIGTERM".</summary>
    public string Name => ((PosixSignal)_signal).ToString();

    /// <summary>The exit code a shell expects of a process ended by the signal: 128 and its number.</summary>
    public int ExitCode => 128 + (PosixSignal)_signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref _signal, (int)context.Signal, 0) == 0) context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
