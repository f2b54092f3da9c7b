namespace Drovana.Game.Profile;

/// <summary>When a stored key is written and read again.</summary>
public enum StoredLife
{
    /// <summary>Lasts with the profile's save: written at every save, read at creation and on every resume.</summary>
    Saved,

    /// <summary>Written by the operation that changes it; read at creation only.</summary>
    Written,

    /// <summary>Present only while something is owed or under way (a reward, a stake, a spin); absent otherwise, so
    /// it has no default and a new profile never gets it.</summary>
    Pending,
}
