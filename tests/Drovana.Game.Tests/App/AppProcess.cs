using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Drovana.App;

namespace Drovana.Game.Tests.App;

/// <summary>
/// The game as a player starts it: the built executable in a process of its own, on a data directory of the test's,
/// its output collected. With a window it runs on the tests' private X server (<see cref="XServer"/>) when Xvfb is
/// installed, else on the display of the session.
/// </summary>
internal sealed partial class AppProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();

    private AppProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(_stdout, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_stderr, e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Why a windowed run cannot happen here, or null when it can.</summary>
    public static string? NoWindowReason =>
        XServer.Installed || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? null
        : "needs Xvfb or a display for the game's window";

    public string Stdout => Read(_stdout);

    public string Stderr => Read(_stderr);

    public static AppProcess Start(string dataDir, bool window, params string[] args) =>
        Launch(window && XServer.Installed ? XServer.Shared.Display : null, ["--data-dir", dataDir, .. args]);

    /// <summary>The game on the X display given (null: the session's own).</summary>
    public static AppProcess Start(string dataDir, string? display, params string[] args) =>
        Launch(display, ["--data-dir", dataDir, .. args]);

    /// <summary>The executable with exactly <paramref name="args"/>, for the commands that keep no data.</summary>
    public static AppProcess StartCommand(bool window, params string[] args) =>
        StartCommand(window, new Dictionary<string, string>(), args);

    /// <summary>The same with more environment variables.</summary>
    public static AppProcess StartCommand(bool window, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Launch(window && XServer.Installed ? XServer.Shared.Display : null, args, environment);

    private static AppProcess Launch(string? display, string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.FileName = DotnetHost;
        if (display is not null) info.Environment["DISPLAY"] = display;
        foreach ((string name, string value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        info.ArgumentList.Add(typeof(GameApp).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        return new AppProcess(Process.Start(info)!);
    }

    /// <summary>Waits for the exit and gives its code; fails the test when the game has not ended in time.</summary>
    public int WaitForExit(TimeSpan within)
    {
        Assert.True(_process.WaitForExit(within), $"the game did not end within {within.TotalSeconds} s:\n{Stdout}\n{Stderr}");
        _process.WaitForExit(); // the output is complete only after this
        return _process.ExitCode;
    }

    /// <summary>Waits until standard output holds <paramref name="line"/>.</summary>
    public void WaitForLine(string line, TimeSpan within) => WaitForLine(line, l => l == line, within);

    /// <summary>Waits until standard output holds a line that <paramref name="matches"/>, described by
    /// <paramref name="line"/>.</summary>
    public void WaitForLine(string line, Func<string, bool> matches, TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (!Stdout.Split('\n').Any(matches))
        {
            Assert.False(_process.HasExited, $"the game ended before \"{line}\":\n{Stdout}\n{Stderr}");
            Assert.True(DateTime.UtcNow < deadline, $"no \"{line}\" within {within.TotalSeconds} s:\n{Stdout}\n{Stderr}");
            Thread.Sleep(20);
        }
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>SIGKILL, then waits until the process is gone.</summary>
    public void KillNow()
    {
        Kill(_process.Id, 9);
        _process.WaitForExit();
    }

    /// <summary>Sends a signal to the game's process.</summary>
    public void Signal(int signal) => Assert.Equal(0, Kill(_process.Id, signal));

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    private static void Append(StringBuilder sb, string? line)
    {
        if (line is null) return;
        lock (sb) sb.Append(line).Append('\n');
    }

    private static string Read(StringBuilder sb)
    {
        lock (sb) return sb.ToString();
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    internal static partial int Kill(int pid, int signal);
}
