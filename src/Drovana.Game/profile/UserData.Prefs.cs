namespace Drovana.Game.Profile;

public partial class UserData
{
    /// <summary>The profile's own stored fields; the wallet and the machine progress keep theirs.</summary>
    private static readonly StoredTable<UserData> Fields = new(
        StoredField<UserData>.Of(ProfileKeys.DoubleWinPayoutTimer, u => ref u.doubleWinPayoutTimer),
        StoredField<UserData>.Of(ProfileKeys.TripleWinPayoutTimer, u => ref u.tripleWinPayoutTimer),
        StoredField<UserData>.Of(ProfileKeys.DoubleWinPayout, u => ref u.doubleWinPayout),
        StoredField<UserData>.Of(ProfileKeys.TripleWinPayout, u => ref u.tripleWinPayout),
        StoredField<UserData>.Of(ProfileKeys.IsTripleX, u => ref u.IsTripleX),
        StoredField<UserData>.Of(ProfileKeys.TripleXBr, u => ref u.TripleXBr),
        StoredField<UserData>.Of(ProfileKeys.JokerBr, u => ref u.jokerBr),
        StoredField<UserData>.Of(ProfileKeys.BlockAllAds, u => ref u.BlockAllAds),
        StoredField<UserData>.Of(ProfileKeys.FreeBonusActive, u => ref u.freeBonusActive),
        StoredField<UserData>.Of(ProfileKeys.InterstitialCounter, u => ref u.interstitialCounter),
        StoredField<UserData>.Of(ProfileKeys.InterstitialBonusCounter, u => ref u.interstitialBonusCounter),
        StoredField<UserData>.Of(ProfileKeys.ReviewCounter, u => ref u.reviewCounter),
        StoredField<UserData>.Of(ProfileKeys.RateUsCounter, u => ref u.counterrateUs));

    /// <summary>Writes the saved fields, flushes the store to disk and logs "User prefs saved"; a failed write is
    /// said as such (the store retries it), never reported as saved.</summary>
    public void SavePrefs()
    {
        wallet.Save();
        Fields.Save(this, Store);
        progress.Save(Store);
        if (Store.Save()) Log.Info("User prefs saved");
        else Log.Warn("User prefs not saved yet: the settings file cannot be written");
    }

    /// <summary>Reads the saved fields back; level and experience, the series and the counters stay as they are.</summary>
    public void LoadPrefs()
    {
        wallet.Reload();
        Fields.Load(this, Store);
        progress.Load(Store);
        Log.Info("User prefs loaded");
    }

    public void SetBoolPrefs(string prefs, bool value) => Store.SetInt(prefs, value ? 1 : 0);

    /// <summary>True only when the stored int is exactly 1.</summary>
    public bool GetBoolPrefs(string prefs) => Store.GetInt(prefs) == 1;

    public void SetTimePrefs(StoredKey<string> prefs, DateTime value)
    {
        lastFreeBonus = PackedDate.EncodeText(value);
        prefs.Write(Store, lastFreeBonus);
    }

    /// <summary>
    /// Reads a stored date. An absent key stores the current local time first. A text that is not a packed date
    /// (only this component writes these keys, so it means damage) is treated the same way, instead of failing.
    /// </summary>
    public DateTime GetTimePrefs(StoredKey<string> prefs)
    {
        lastFreeBonus = prefs.Read(Store);
        if (PackedDate.TryDecodeText(lastFreeBonus, out var stored)) return stored;
        if (lastFreeBonus.Length > 0) Log.Warn($"stored date under {prefs} is unreadable; using now");
        var now = World.Services.Clock.Now;
        SetTimePrefs(prefs, now);
        return PackedDate.TryDecodeText(lastFreeBonus, out stored) ? stored : now;
    }
}
