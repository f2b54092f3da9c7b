namespace Drovana.Engine;

/// <summary>
/// The folder holding the settings file and the logs: an explicit one (the app's --data-dir), else the product's
/// data folder in "$XDG_DATA_HOME", else in "~/.local/share". Opening it creates it if missing and takes its instance
/// lock; disposing releases the lock.
/// </summary>
public sealed class DataDirectory : IDisposable
{
    public const string SettingsFileName = "settings.txt";
    public const string RecordsFileName = "records.txt";

    private readonly InstanceLock _lock;

    private DataDirectory(string path, InstanceLock instanceLock)
    {
        Path = path;
        _lock = instanceLock;
    }

    /// <summary>The full path of the folder.</summary>
    public string Path { get; }

    /// <summary>Where the settings store keeps its file.</summary>
    public string SettingsFile => System.IO.Path.Combine(Path, SettingsFileName);

    /// <summary>Where the game's records (the spin history) are kept, in the settings store's own format.</summary>
    public string RecordsFile => System.IO.Path.Combine(Path, RecordsFileName);

    /// <summary>Resolves, creates and locks the folder, or throws <see cref="DataDirectoryException"/>.</summary>
    public static DataDirectory Open(string? explicitDirectory, ProductIdentity product)
    {
        var path = explicitDirectory ?? DefaultPath(product.DataFolder,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        try
        {
            path = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataDirectoryException($"Cannot use the data directory {path}: {e.Message}", e);
        }
        return new DataDirectory(path, InstanceLock.Acquire(path, product.Name));
    }

    /// <summary>The default folder for the given environment; a relative or empty XDG_DATA_HOME is ignored, as the
    /// XDG rules say.</summary>
    internal static string DefaultPath(string folder, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(xdgDataHome, folder);
        if (string.IsNullOrEmpty(home))
            throw new DataDirectoryException("Cannot find the home directory for the data directory; start with --data-dir DIR.");
        return System.IO.Path.Combine(home, ".local", "share", folder);
    }

    public void Dispose() => _lock.Dispose();
}
