/*
 * Runs the game as a process for its version and icon commands and checks exit code, output and
 * the picture written. Each test case has its own temporary directory, deleted by Dispose, so a
 * case that must write nothing can simply expect it empty. Patience limits each wait for the
 * process.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Drovana.Game.Tests.App;

/// <summary>The commands the packages are made with: the version the game reports and the icon it paints.</summary>
public class VersionAndIconTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _dir = Directory.CreateTempSubdirectory("drovana-icon-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_version_printed_is_the_projects_version_property()
    {
        using var game = AppProcess.StartCommand(window: false, "--version");
        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Equal($"drovana {ProjectVersion()}\n", game.Stdout);
    }

    [Theory]
    [InlineData(48)]
    [InlineData(512)]
    public void The_icon_is_a_png_of_the_size_asked_with_the_mark_inside_a_clear_margin(int size)
    {
        var path = Path.Combine(_dir, "icon.png");
        // The process has to end before the picture is decoded, or the file could be missing or
        // half written.
        using (var game = AppProcess.StartCommand(window: false, "icon", "--size", size.ToString(), "--out", path))
            Assert.Equal(0, game.WaitForExit(Patience));

        using var icon = SKBitmap.Decode(path);
        Assert.NotNull(icon);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        Assert.Equal(0, icon.GetPixel(size - 1, size - 1).Alpha);
        // The middle half each way must be fully opaque: for size 48, x and y from 12 to 35.
        // Gathering its colours lets the last assertion tell a painted mark from a flat fill.
        var inside = new HashSet<SKColor>();
        for (int y = size / 4; y < size * 3 / 4; y++)
            for (int x = size / 4; x < size * 3 / 4; x++)
            {
                Assert.Equal(255, icon.GetPixel(x, y).Alpha);
                inside.Add(icon.GetPixel(x, y));
            }
        Assert.True(inside.Count > 20, $"only {inside.Count} colours inside the icon");
    }

    /// <summary>
    /// In turn: a size too small, one too large, a name that is not .png, no --out, no --size,
    /// --out without a value, and --size given twice.
    /// </summary>
    [Theory]
    [InlineData("--size", "8", "--out", "x.png")]
    [InlineData("--size", "2048", "--out", "x.png")]
    [InlineData("--size", "64", "--out", "x.jpg")]
    [InlineData("--size", "64")]
    [InlineData("--out", "x.png")]
    [InlineData("--size", "64", "--out")]
    [InlineData("--size", "64", "--size", "64", "--out", "x.png")]
    public void A_malformed_icon_command_prints_the_usage_exits_2_and_writes_nothing(params string[] args)
    {
        // Only the file names start with x, so they alone move into the test's directory, where a
        // file written by mistake would be found below.
        var rooted = args.Select(a => a.StartsWith('x') ? Path.Combine(_dir, a) : a).ToArray();
        using var game = AppProcess.StartCommand(window: false, ["icon", .. rooted]);
        Assert.Equal(2, game.WaitForExit(Patience));
        Assert.StartsWith("usage: drovana icon", game.Stderr);
        Assert.Empty(Directory.GetFiles(_dir));
    }

    /// <summary>The Version property of the repository's build properties, the one place it is set.</summary>
    private static string ProjectVersion()
    {
        // Climbs from the test binaries' directory to the nearest build properties file and looks
        // no further. Single throws unless that file has exactly one Version element.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var props = Path.Combine(dir.FullName, "Directory.Build.props");
            if (File.Exists(props)) return XDocument.Load(props).Descendants("Version").Single().Value;
        }
        throw new InvalidOperationException("no Directory.Build.props above the tests");
    }
}
