using System.Text;

namespace Drovana.Engine;

/// <summary>
/// The app's resources: data files shipped with the program under assets/resources, loaded by name (the file is the
/// name with ".json"). Files are read whole, only when regular and at most <see cref="MaxBytes"/> long.
/// </summary>
public sealed class ResourceFolder(string? directory)
{
    public const int MaxBytes = 64 * 1024;

    private static readonly Lazy<ResourceFolder> ShippedFolder = new(() => new ResourceFolder(FindShipped()));

    /// <summary>assets/resources beside the program, else in the nearest parent folder that has one (a source
    /// checkout, where tests and tools run).</summary>
    public static ResourceFolder Shipped => ShippedFolder.Value;

    public string? Directory { get; } = directory;

    /// <summary>The text of the named resource, or false with what was found instead (missing, not a regular file,
    /// too large, unreadable, not UTF-8).</summary>
    public bool TryLoad(string name, out string text, out string problem)
    {
        text = "";
        if (Directory is null)
        {
            problem = "no resource folder";
            return false;
        }
        var path = Path.Combine(Directory, name + ".json");
        try
        {
            switch (BoundedFile.Read(path, MaxBytes, out var bytes))
            {
                case FileFound.Missing: problem = "missing"; return false;
                case FileFound.NotRegular: problem = "not a regular file"; return false;
                case FileFound.TooLarge: problem = $"larger than {MaxBytes} bytes"; return false;
            }
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            problem = "unreadable (" + e.Message + ")";
            return false;
        }
    }

    /// <summary>The <c>file:</c> address of a page (any file, by its full name) in this folder; null when there is
    /// no such regular file.</summary>
    public string? PageAddress(string fileName)
    {
        if (Directory is null) return null;
        var path = Path.Combine(Directory, fileName);
        return File.Exists(path) ? new Uri(Path.GetFullPath(path)).AbsoluteUri : null;
    }

    /// <summary>Whether <paramref name="url"/> is the <c>file:</c> address of a regular file directly in this folder.</summary>
    public bool HoldsPage(string url)
    {
        if (Directory is null || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || !uri.IsFile) return false;
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0) return false;
        var path = Path.GetFullPath(uri.LocalPath);
        return Path.GetDirectoryName(path) == Path.GetFullPath(Directory).TrimEnd(Path.DirectorySeparatorChar)
            && File.Exists(path) && !File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint);
    }

    private static string? FindShipped()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "resources");
            if (System.IO.Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
