using System.Diagnostics;
using Drovana.StoreChurn;

namespace Drovana.Engine.Tests.Storage;

/// <summary>The store-churning child process: it holds the data directory's lock and rewrites its store until killed.</summary>
internal sealed class ChurnProcess : IDisposable
{
    private static readonly TimeSpan StartDeadline = TimeSpan.FromSeconds(30);
    private readonly Process _process;

    private ChurnProcess(Process process) => _process = process;

    /// <summary>Starts the child and returns once it holds the lock and is writing.</summary>
    public static ChurnProcess Start(string dataDirectory)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(ChurnState).Assembly.Location);
        info.ArgumentList.Add(dataDirectory);
        var child = new ChurnProcess(Process.Start(info)!);
        var ready = child._process.StandardOutput.ReadLineAsync();
        if (!ready.Wait(StartDeadline) || ready.Result != "ready")
        {
            child.Dispose();
            throw new InvalidOperationException("the churn process did not start: " + child._process.StandardError.ReadToEnd());
        }
        return child;
    }

    /// <summary>SIGKILL, then waits until the process is gone.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
