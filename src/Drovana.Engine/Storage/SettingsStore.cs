namespace Drovana.Engine;

/// <summary>
/// The settings store, kept in memory and written to one file. <see cref="Commit"/> writes only when something
/// changed since the last write; <see cref="Save"/> writes at once. A write that fails (full disk, no permission)
/// leaves the previous file as it was, is logged once, and is tried again at the next Commit. Only a regular file
/// of at most <see cref="MaxFileBytes"/> is read. A file that is not ours (not a regular file, too large) or is
/// damaged (format, checksum) is moved aside to "&lt;file&gt;.bad", the earlier ones to ".bad.1" to ".bad.4", and the
/// store starts empty; a file that is there but cannot be read stops the start with
/// <see cref="SettingsStoreException"/>. A number read as the other kind of number converts; a text read as a
/// number, or a number as a text, reads as the fallback with a warning. Main thread only.
/// </summary>
public sealed class SettingsStore : ISettingsStore
{
    public const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log? _log;
    private bool _dirty;
    private bool _failing;

    /// <summary>A store in memory only, with no file; Save and Commit write nothing.</summary>
    public SettingsStore() { }

    /// <summary>A store backed by the file at <paramref name="path"/>, loaded now (a missing file is an empty store).</summary>
    public SettingsStore(string path, Log log)
    {
        _path = Path.GetFullPath(path);
        _log = log;
        Load();
    }

    /// <summary>A stored float converts to the nearest int (halves away from zero), held in the int range.</summary>
    public int GetInt(string key, int fallback = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return fallback;
        return v.Kind switch
        {
            SettingKind.Int => v.Int,
            SettingKind.Float => (int)Math.Clamp(Math.Round(v.Float, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue),
            _ => WrongKind(key, "a number", fallback),
        };
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return fallback;
        return v.Kind switch
        {
            SettingKind.Float => v.Float,
            SettingKind.Int => v.Int,
            _ => WrongKind(key, "a number", fallback),
        };
    }

    public string GetString(string key, string fallback = "") =>
        !_values.TryGetValue(key, out var v) ? fallback
        : v.Kind == SettingKind.Text ? v.Text
        : WrongKind(key, "a text", fallback);

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public bool Save() => Write();

    public void Commit()
    {
        if (_dirty) Write();
    }

    private T WrongKind<T>(string key, string expected, T fallback)
    {
        _log?.Warn($"settings store: \"{key}\" is read as {expected} but holds another kind of value; using \"{fallback}\"");
        return fallback;
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private bool Write()
    {
        if (_path is null)
        {
            _dirty = false;
            return true;
        }
        try
        {
            AtomicFile.Replace(_path, SettingsFormat.Write(_values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            if (!_failing) _log!.Error($"settings store: cannot write {_path}, keeping the previous file ({e.Message})");
            _failing = true;
            return false;
        }
        _dirty = false;
        if (_failing) _log!.Info($"settings store: {_path} written again");
        _failing = false;
        return true;
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            switch (BoundedFile.Read(_path!, MaxFileBytes, out bytes))
            {
                case FileFound.Missing:
                    return;
                case FileFound.NotRegular:
                    PutAside("not a regular file");
                    return;
                case FileFound.TooLarge:
                    PutAside($"larger than {MaxFileBytes} bytes");
                    return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException(
                $"Cannot read the settings file {_path} ({e.Message}). It was left as it is; make it readable or move it away, then start again.", e);
        }

        var refused = new List<string>();
        try
        {
            foreach (var (key, value) in SettingsFormat.Read(bytes, refused)) _values[key] = value;
        }
        catch (FormatException e)
        {
            PutAside($"damaged ({e.Message})");
            return;
        }
        foreach (var key in refused) _log!.Warn($"settings store: dropped \"{key}\", not a finite number");
    }

    /// <summary>Moves the file out of the way as ".bad" (see <see cref="DamagedFiles"/>).</summary>
    private void PutAside(string why)
    {
        if (DamagedFiles.PutAside(_path!) is { } error)
            _log!.Error($"settings store: {_path} is {why} and cannot be moved aside ({error}); starting empty");
        else
            _log!.Error($"settings store: {_path} is {why}; moved to {DamagedFiles.NewestName(_path!)}, starting empty");
    }
}
