/*
 * Writes the game's icon to a PNG file at a chosen size. Run lets Parse accept or refuse the
 * arguments as a whole and touches the disk only after that. The exit code is 0 for success or
 * help, 1 when the file cannot be written and 2 for bad arguments.
 */
using System.Globalization;
using Drovana.Art;

namespace Drovana.App;

/// <summary><c>drovana icon --size N --out FILE.png</c>: writes the game's icon at that size, for desktop menus and
/// packages.</summary>
public static class IconCommand
{
    public static readonly string Usage =
        $"usage: drovana icon --size N --out FILE.png   (N from {AppIcon.MinSize} to {AppIcon.MaxSize})";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args is ["--help" or "-h"])
        {
            output.WriteLine(Usage);
            return 0;
        }
        if (Parse(args) is not (int size, string path))
        {
            error.WriteLine(Usage);
            return 2;
        }
        try
        {
            File.WriteAllBytes(path, AppIcon.Png(size));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"drovana: cannot write {path}: {e.Message}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Takes the two options in either order and needs both. An odd count leaves the last argument
    /// unread by the loop, so the parity test at the end rejects it.
    /// </summary>
    private static (int Size, string Path)? Parse(IReadOnlyList<string> args)
    {
        int? size = null;
        string? path = null;
        for (int i = 0; i + 1 < args.Count; i += 2)
        {
            switch (args[i])
            {
                // NumberStyles.None takes digits only, so "+64" is refused. A repeated option
                // fails its null test and falls to default.
                case "--size" when size is null && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                        && n >= AppIcon.MinSize && n <= AppIcon.MaxSize:
                    size = n;
                    break;
                case "--out" when path is null && args[i + 1].EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    path = args[i + 1];
                    break;
                default:
                    return null;
            }
        }
        return args.Count % 2 == 0 && size is { } s && path is { } p ? (s, p) : null;
    }
}
