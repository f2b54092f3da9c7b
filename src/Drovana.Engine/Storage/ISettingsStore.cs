namespace Drovana.Engine;

/// <summary>
/// The key-value settings store: int, float and text values. Absent keys read 0, 0.0 and ""; an int read as a float,
/// or a float as an int, converts. Changes are written at most once per frame (<see cref="Commit"/>) and at every
/// explicit <see cref="Save"/>.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Writes everything to disk now; false when the write failed (the changes stay pending for a retry).</summary>
    bool Save();

    /// <summary>Writes pending changes, if any; called by the world at the end of every frame.</summary>
    void Commit();
}
