using System.Diagnostics;

namespace Drovana.Game.Tests.App;

/// <summary>
/// One private Xvfb server for the windowed game runs of this test process, on the first free display number from
/// 90, ended when the process ends. A server of our own instead of xvfb-run per run: parallel xvfb-runs race for
/// display numbers and their clean-up can fail, which would be taken for the game's exit code.
/// </summary>
internal sealed class XServer : IDisposable
{
    private const string Xvfb = "/usr/bin/Xvfb";
    private static readonly Lazy<XServer> Started = new(Start);
    private readonly Process _process;

    private XServer(Process process, string display)
    {
        _process = process;
        Display = display;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
    }

    public static bool Installed => File.Exists(Xvfb);

    public static XServer Shared => Started.Value;

    /// <summary>The DISPLAY value of the server, such as ":90".</summary>
    public string Display { get; }

    /// <summary>A server of the caller's own, for games that take keys and clicks side by side: each needs the pointer
    /// over its own window. Ended by <see cref="Dispose"/>.</summary>
    public static XServer StartOwn() => Start();

    public void Dispose() => Stop();

    private static readonly Lock Starting = new();

    /// <summary>One start at a time in this process, so that two servers of ours never race for one number.</summary>
    private static XServer Start()
    {
        lock (Starting) return StartFree();
    }

    private static XServer StartFree()
    {
        for (int n = 90; n < 190; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock")) continue;
            var info = new ProcessStartInfo(Xvfb)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1024x900x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            var process = Process.Start(info)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (!process.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && DateTime.UtcNow < deadline)
                Thread.Sleep(20);
            if (!process.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new XServer(process, $":{n}");
            if (!process.HasExited) process.Kill();
            process.Dispose(); // taken meanwhile by another server: try the next number
        }
        throw new InvalidOperationException("no free X display number between :90 and :189");
    }

    /// <summary>Ends the server with SIGTERM, so it removes its lock and socket files.</summary>
    private void Stop() => AppProcess.Kill(_process.Id, 15);
}
