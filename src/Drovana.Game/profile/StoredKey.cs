using Drovana.Engine;

namespace Drovana.Game.Profile;

/// <summary>A key of the settings store with the type its value is stored as, its default and its life.</summary>
public abstract class StoredKey(string name, StoredLife life)
{
    public string Name { get; } = name;

    public StoredLife Life { get; } = life;

    /// <summary>Writes the default when the key is absent; a pending key is left absent.</summary>
    public abstract void Seed(ISettingsStore store);

    /// <summary>Whether the store holds the key: for a pending key, whether something is owed.</summary>
    public bool In(ISettingsStore store) => store.HasKey(Name);

    public void Delete(ISettingsStore store) => store.DeleteKey(Name);

    public override string ToString() => Name;
}

/// <summary>
/// A typed stored key. An int is stored as an int, a float as a float, text as text and a boolean as the int 1 or 0
/// (only exactly 1 reads true); an absent key reads its default.
/// </summary>
public sealed class StoredKey<T> : StoredKey
{
    public StoredKey(string name, T @default, StoredLife life) : base(name, life)
    {
        if (@default is not (int or float or bool or string))
            throw new ArgumentException($"stored key \"{name}\" has a type the store cannot hold: {typeof(T).Name}");
        Default = @default;
    }

    public T Default { get; }

    public T Read(ISettingsStore store) => (T)(Default switch
    {
        int fallback => (object)store.GetInt(Name, fallback),
        float fallback => store.GetFloat(Name, fallback),
        bool fallback => store.GetInt(Name, fallback ? 1 : 0) == 1,
        _ => store.GetString(Name, (string)(object)Default!),
    });

    public void Write(ISettingsStore store, T value)
    {
        switch (value)
        {
            case int n: store.SetInt(Name, n); break;
            case float f: store.SetFloat(Name, f); break;
            case bool b: store.SetInt(Name, b ? 1 : 0); break;
            default: store.SetString(Name, (string)(object)value!); break;
        }
    }

    public override void Seed(ISettingsStore store)
    {
        if (Life != StoredLife.Pending && !store.HasKey(Name)) Write(store, Default);
    }

    /// <summary>The same key under another name and default: one machine's copy of a progress key.</summary>
    public StoredKey<T> As(string name, T @default) => new(name, @default, Life);
}
