using System.Diagnostics;

namespace Drovana.Server.Tests;

/// <summary>The published server program ("drovana-server.dll" beside the tests) run as a process of its own on a
/// free loopback port, for what only a separate process shows (being killed).</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, string url)
    {
        _process = process;
        Url = url;
    }

    public string Url { get; }

    /// <summary>Starts the server with the settings as command-line options and waits until "/health" answers.</summary>
    public static async Task<ServerProcess> Start(int port, params string[] settings)
    {
        string url = $"http://127.0.0.1:{port}";
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "drovana-server.dll"));
        foreach (var arg in (string[])[$"--Urls={url}", "--Logging:LogLevel:Default=Warning", .. settings]) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new ServerProcess(process, url);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var watch = Stopwatch.StartNew();
        while (true)
        {
            Assert.False(process.HasExited, $"the server ended with {(process.HasExited ? process.ExitCode : 0)}");
            try
            {
                if ((await http.GetAsync(url + "/health")).IsSuccessStatusCode) return server;
            }
            catch (HttpRequestException) { }
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the server did not start");
            await Task.Delay(50);
        }
    }

    /// <summary>SIGKILL: no shutdown, no flush.</summary>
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
