using Drovana.Engine;

namespace Drovana.Game.Profile;

/// <summary>The field of <typeparamref name="TOwner"/> a stored value lives in.</summary>
public delegate ref T FieldRef<in TOwner, T>(TOwner owner);

/// <summary>A stored key bound to the field that holds its value, so that loading and saving walk one table.</summary>
public abstract class StoredField<TOwner>
{
    public abstract StoredKey Key { get; }

    public abstract void Load(TOwner owner, ISettingsStore store);

    public abstract void Save(TOwner owner, ISettingsStore store);

    public static StoredField<TOwner> Of<T>(StoredKey<T> key, FieldRef<TOwner, T> field) => new Bound<T>(key, field);

    private sealed class Bound<T>(StoredKey<T> key, FieldRef<TOwner, T> field) : StoredField<TOwner>
    {
        public override StoredKey Key => key;

        public override void Load(TOwner owner, ISettingsStore store) => field(owner) = key.Read(store);

        public override void Save(TOwner owner, ISettingsStore store) => key.Write(store, field(owner));
    }
}
