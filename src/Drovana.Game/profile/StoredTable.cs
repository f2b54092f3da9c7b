using Drovana.Engine;

namespace Drovana.Game.Profile;

/// <summary>The stored fields of one owner, walked as a whole: a new profile's defaults, the load and the save.</summary>
public sealed class StoredTable<TOwner>(params StoredField<TOwner>[] fields)
{
    public IReadOnlyList<StoredField<TOwner>> Fields => fields;

    /// <summary>Gives every absent key its default, then reads every field: what a start does.</summary>
    public void Open(TOwner owner, ISettingsStore store)
    {
        foreach (var field in fields) field.Key.Seed(store);
        foreach (var field in fields) field.Load(owner, store);
    }

    /// <summary>Reads the saved fields again (a resume).</summary>
    public void Load(TOwner owner, ISettingsStore store)
    {
        foreach (var field in fields)
            if (field.Key.Life == StoredLife.Saved) field.Load(owner, store);
    }

    /// <summary>Writes the saved fields (the profile's save).</summary>
    public void Save(TOwner owner, ISettingsStore store)
    {
        foreach (var field in fields)
            if (field.Key.Life == StoredLife.Saved) field.Save(owner, store);
    }

    /// <summary>Writes every field, saved or written where it changes.</summary>
    public void SaveAll(TOwner owner, ISettingsStore store)
    {
        foreach (var field in fields) field.Save(owner, store);
    }
}
