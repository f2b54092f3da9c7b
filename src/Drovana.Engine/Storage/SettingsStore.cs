namespace Drovana.Engine;

/// <summary>
/// The settings store, kept in memory and written to one file. <see cref="Commit"/> writes only when something
/// changed since the last write; <see cref="Save"/> writes at once. A write that fails (full disk, no permission)
/// leaves the previous file as it was, is logged once, and is tried again at the next Commit. A file that cannot be
/// read or parsed is moved aside to "&lt;file&gt;.bad" and the store starts empty. Main thread only.
/// </summary>
public sealed class SettingsStore : ISettingsStore
{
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

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Text ? v.Text : fallback;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void Save() => Write();

    public void Commit()
    {
        if (_dirty) Write();
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private void Write()
    {
        if (_path is null)
        {
            _dirty = false;
            return;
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
            return;
        }
        _dirty = false;
        if (_failing) _log!.Info($"settings store: {_path} written again");
        _failing = false;
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path!);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside($"unreadable ({e.Message})");
            return;
        }

        var refused = new List<string>();
        try
        {
            foreach (var (key, value) in SettingsFormat.Read(bytes, refused)) _values[key] = value;
        }
        catch (FormatException e)
        {
            MoveAside($"corrupt ({e.Message})");
            return;
        }
        foreach (var key in refused) _log!.Warn($"settings store: dropped \"{key}\", not a finite number");
    }

    private void MoveAside(string why)
    {
        var bad = _path + ".bad";
        try
        {
            File.Move(_path!, bad, overwrite: true);
            _log!.Error($"settings store: {_path} is {why}; moved to {bad}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log!.Error($"settings store: {_path} is {why} and cannot be moved aside ({e.Message}); starting empty");
        }
    }
}
