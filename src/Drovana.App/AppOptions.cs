/*
 * Turns the command line into an immutable AppOptions record. TryParse walks the arguments once
 * from left to right, replacing the record with a changed copy for each option, so a repeated
 * option takes its last value. It stops at the first fault and gives the reason in error; the rule
 * that ties two options together is checked after the walk. The subcommands named in Usage, such
 * as icon, are not handled here and would be reported as unknown options.
 */
using System.Globalization;
using Drovana.Engine;

namespace Drovana.App;

/// <summary>The options of a game run, parsed from the command line.</summary>
public sealed record AppOptions
{
    public const string Usage =
        "usage: drovana [--data-dir DIR] [--seed N] [--scene NAME] [--server URL] [--frames N [--screenshot FILE.png]]\n" +
        "               [--fullscreen | --windowed] [--size WxH]\n" +
        "       drovana --version\n" +
        "       drovana icon --size N --out FILE.png\n" +
        "       drovana machine export NAME [--out FILE.json] | check FILE.json\n" +
        "       drovana simulate --help";

    public string? DataDirectory { get; init; }

    /// <summary>
    /// Null means no seed was given, which differs from 0, a valid seed.
    /// </summary>
    public ulong? Seed { get; init; }

    public string? Scene { get; init; }

    /// <summary>The game server's address, in place of the one in server.json.</summary>
    public string? Server { get; init; }

    /// <summary>
    /// At least 1 when set by TryParse; null when not given.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>
    /// TryParse accepts this only together with Frames.
    /// </summary>
    public string? Screenshot { get; init; }

    /// <summary>The window mode asked for on the command line; null leaves it to the player's stored setting.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>The window's size in pixels to open with; null gives the start scene's own shape.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Help { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Reads the options; false with a one-line reason for anything unknown, missing or malformed.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        // Set before any check, so the caller gets a record even on failure, holding what was read
        // up to the fault.
        options = new AppOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Options without a value: continue moves the outer loop on, past the value handling
            // below. Help and version don't end the walk, so a later fault still makes the parse
            // fail.
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    continue;
                case "--version":
                    options = options with { ShowVersion = true };
                    continue;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    continue;
                case "--windowed":
                    options = options with { Fullscreen = false };
                    continue;
            }
            // Checked before the value, so an unknown last option is reported as unknown, not as
            // lacking a value. A new option needs an entry here and a case below: without the
            // entry it is refused, without the case its value is dropped.
            if (arg is not ("--data-dir" or "--seed" or "--scene" or "--server" or "--frames" or "--screenshot" or "--size"))
            {
                error = $"unknown option {arg}";
                return false;
            }
            // An empty string counts as a missing value.
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a value";
                return false;
            }
            // Steps over the value so that the loop doesn't read it as the next option.
            string value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--server":
                    // What is stored is the host that ParseHost returns, not the text typed; null
                    // from it is the refusal.
                    if (ServerSettings.ParseHost(value) is not { } host)
                    {
                        error = $"--server needs an http or https address without query, not {value}";
                        return false;
                    }
                    options = options with { Server = host };
                    break;
                case "--screenshot":
                    // Case is ignored, so "A.PNG" passes; whether the file can be written is not
                    // tested here.
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--screenshot needs a file name ending in .png";
                        return false;
                    }
                    options = options with { Screenshot = value };
                    break;
                case "--seed":
                    // NumberStyles.None takes digits alone, so "-1", "+5" and " 7" fail, as does a
                    // number too large for ulong.
                    if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = $"--seed needs a whole number from 0 to {ulong.MaxValue}, not {value}";
                        return false;
                    }
                    options = options with { Seed = seed };
                    break;
                case "--size":
                    if (ParseSize(value) is not { } size)
                    {
                        error = $"--size needs a width and height from {MinSide} to {MaxSide} pixels such as 1280x720, not {value}";
                        return false;
                    }
                    options = options with { Size = size };
                    break;
                case "--frames":
                    // "0" parses but is refused by the second test; "3000000000" overflows int and
                    // fails the first.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not {value}";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
            }
        }
        // Waits for the end of the loop because the order is free: "--screenshot a.png --frames
        // 10" is valid.
        if (options.Screenshot is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames N";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Both limits are themselves allowed, and the --size message quotes them.
    /// </summary>
    private const int MinSide = 200, MaxSide = 8192;

    /// <summary>
    /// Splits at the first lower-case x: "1280x720" has it at index 4 and gives (1280, 720).
    /// "1280X720", "x720" and "300x300x300" give null, the last because "300x300" is no number, and
    /// "199x720" fails the range.
    /// </summary>
    private static (int, int)? ParseSize(string value)
    {
        int x = value.IndexOf('x');
        // The missing x must be tested first, as AsSpan would throw on a length of -1.
        if (x < 0 ||
            !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int width) ||
            !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int height) ||
            width is < MinSide or > MaxSide || height is < MinSide or > MaxSide)
            return null;
        return (width, height);
    }
}
