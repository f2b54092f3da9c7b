/*
 * The first tests feed argument arrays to AppOptions.TryParse and check either the parsed options
 * or the start of the error text. The others skip parsing and hand a ready AppOptions to
 * GameApp.Run, expecting a start that cannot proceed to return exit code 2. Those that touch the
 * disk make their own temporary file or directory and delete it in a finally block.
 */
using Drovana.App;
using Drovana.Engine;

namespace Drovana.Game.Tests.App;

public class AppOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var args = new[] { "--data-dir", "/tmp/d", "--seed", "42", "--scene", "MoonGrove", "--server", "http://127.0.0.1:8080/", "--frames", "120",
            "--screenshot", "shot.PNG", "--fullscreen", "--size", "2560x1080" };

        Assert.True(AppOptions.TryParse(args, out var o, out var error), error);
        // Comparing the whole value also catches an option that lands in the wrong property. The
        // server address loses its trailing slash, and the upper-case .PNG ending is accepted and
        // kept as typed.
        Assert.Equal(new AppOptions
        {
            DataDirectory = "/tmp/d",
            Seed = 42,
            Scene = "MoonGrove",
            Server = "http://127.0.0.1:8080",
            Frames = 120,
            Screenshot = "shot.PNG",
            Fullscreen = true,
            Size = (2560, 1080),
        }, o);
    }

    /// <summary>
    /// With neither switch Fullscreen stays null, which differs from the false of an explicit
    /// --windowed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen", "--windowed" }, false)]
    [InlineData(new[] { "--windowed", "--fullscreen" }, true)]
    [InlineData(new string[0], null)]
    public void The_last_window_mode_wins(string[] args, bool? fullscreen)
    {
        Assert.True(AppOptions.TryParse(args, out var o, out _));
        Assert.Equal(fullscreen, o.Fullscreen);
    }

    /// <summary>
    /// The first string is the reason and the rest are the arguments. 18446744073709551616 is 2 to
    /// the power 64, one more than an unsigned 64-bit integer holds. The shot.jpg row also passes
    /// --frames, so only the file ending is at fault, and 100x720 is well formed but still refused.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--data-dir needs a value", "--data-dir", "")]
    [InlineData("--seed needs a whole number", "--seed", "-1")]
    [InlineData("--seed needs a whole number", "--seed", "18446744073709551616")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--frames needs a whole number", "--frames", "1.5")]
    [InlineData("--screenshot needs a file name ending in .png", "--frames", "5", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "shot.png")]
    [InlineData("--size needs a width and height", "--size", "1280")]
    [InlineData("--size needs a width and height", "--size", "1280x")]
    [InlineData("--size needs a width and height", "--size", "100x720")]
    [InlineData("--size needs a width and height", "--size", "1280x-720")]
    [InlineData("--server needs an http or https address", "--server", "slots.example.net")]
    [InlineData("--server needs an http or https address", "--server", "https://slots.example.net/?bundle=x")]
    public void Bad_options_are_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void An_unknown_scene_exits_2_before_anything_opens()
    {
        Assert.Equal(2, GameApp.Run(new AppOptions { Scene = "NoSuchScene" }));
    }

    [Fact]
    public void An_unusable_data_directory_exits_2()
    {
        // GetTempFileName creates the file, so a directory path beneath it can't be made.
        var file = Path.GetTempFileName();
        try
        {
            Assert.Equal(2, GameApp.Run(new AppOptions { DataDirectory = Path.Combine(file, "data") }));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_second_game_on_the_same_data_directory_exits_2()
    {
        var dir = Directory.CreateTempSubdirectory("drovana-app-").FullName;
        try
        {
            // The directory stays open while Run tries to open it again, and is released before
            // the finally block deletes it.
            using (DataDirectory.Open(dir, DrovanaProduct.Identity))
                Assert.Equal(2, GameApp.Run(new AppOptions { DataDirectory = dir }));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
