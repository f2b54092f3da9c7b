using System.Net;

namespace Drovana.Server.Tests;

/// <summary>The settings file "ConfigFile" names, as the installed service is started: read over appsettings.json,
/// under the command line.</summary>
public sealed class ConfigFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("drovana-config-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    // The file's country, the command line's (null: none), the reply.
    [InlineData("DE", null, "DE|1")]
    [InlineData("DE", "US", "US|0")]
    public async Task The_named_file_overrides_the_defaults_and_the_command_line_overrides_it(string fileCountry, string? commandLine, string reply)
    {
        string file = Path.Combine(_dir, "appsettings.json");
        File.WriteAllText(file, $$"""{ "Country": { "Default": "{{fileCountry}}" }, "Ads": { "other.app": { "Video": 3 } } }""");
        string[] settings = commandLine is null ? [$"--ConfigFile={file}"] : [$"--ConfigFile={file}", $"--Country:Default={commandLine}"];
        await using var server = await RunningServer.Start(settings: settings);
        Assert.Equal(reply, await server.Http.GetStringAsync("/slots/country-code.php"));
        Assert.Equal("ad|1|1|3|2|keyFromServer|no", await server.Http.GetStringAsync("/slots/sourceads.php?bundle=other.app"));
        // The game's own bundle from appsettings.json is still there beside the file's.
        Assert.Equal(HttpStatusCode.OK, (await server.Http.GetAsync("/slots/sourceads.php?bundle=com.kelmora.drovanaslotsV9")).StatusCode);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"Country\": ")]
    public async Task A_missing_or_malformed_file_stops_the_start(string? content)
    {
        string file = Path.Combine(_dir, "appsettings.json");
        if (content is not null) File.WriteAllText(file, content);
        var error = await Assert.ThrowsAnyAsync<Exception>(() => RunningServer.Start(settings: [$"--ConfigFile={file}"]));
        Assert.Contains("appsettings.json", error.Message);
    }
}
