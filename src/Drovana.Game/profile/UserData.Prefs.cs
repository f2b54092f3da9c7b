namespace Drovana.Game.Profile;

public partial class UserData
{
    /// <summary>Writes the lasting fields, flushes the store to disk and logs "User prefs saved"; a failed write is
    /// said as such (the store retries it), never reported as saved.</summary>
    public void SavePrefs()
    {
        Store.SetFloat(ProfileKeys.Coins, coins);
        Store.SetFloat(ProfileKeys.CurrentBet, currentBet);
        Store.SetInt(ProfileKeys.BonusGame, bonusGame);
        Store.SetInt(ProfileKeys.TripleXBr, TripleXBr);
        SetBoolPrefs(ProfileKeys.BlockAllAds, BlockAllAds);
        Store.SetInt(ProfileKeys.JokerBr, jokerBr);
        Store.SetInt(ProfileKeys.InterstitialCounter, interstitialCounter);
        Store.SetInt(ProfileKeys.InterstitialBonusCounter, interstitialBonusCounter);
        SetBoolPrefs(ProfileKeys.FreeBonusActive, freeBonusActive);
        SetBoolPrefs(ProfileKeys.DoubleWinPayout, doubleWinPayout);
        Store.SetFloat(ProfileKeys.DoubleWinPayoutTimer, doubleWinPayoutTimer);
        SetBoolPrefs(ProfileKeys.IsMoreBonus, isMoreBonus);
        SetBoolPrefs(ProfileKeys.TripleWinPayout, tripleWinPayout);
        Store.SetFloat(ProfileKeys.TripleWinPayoutTimer, tripleWinPayoutTimer);
        Store.SetInt(ProfileKeys.TempBonusFrequency, tempBonusFrequency);
        Store.SetFloat(ProfileKeys.MoreBonusTimer, moreBonusTimer);
        SetBoolPrefs(ProfileKeys.IsMoreScatter, isMoreScatter);
        Store.SetInt(ProfileKeys.TempScatterFrequency, tempScatterFrequency);
        Store.SetFloat(ProfileKeys.MoreScatterTimer, moreScatterTimer);
        SetBoolPrefs(ProfileKeys.IsTripleX, IsTripleX);
        if (Store.Save()) Log.Info("User prefs saved");
        else Log.Warn("User prefs not saved yet: the settings file cannot be written");
    }

    /// <summary>Reads the lasting fields back; level and experience are read only at creation.</summary>
    public void LoadPrefs()
    {
        coins = Store.GetFloat(ProfileKeys.Coins);
        currentBet = Store.GetFloat(ProfileKeys.CurrentBet);
        bonusGame = Store.GetInt(ProfileKeys.BonusGame);
        BlockAllAds = GetBoolPrefs(ProfileKeys.BlockAllAds);
        TripleXBr = Store.GetInt(ProfileKeys.TripleXBr);
        interstitialCounter = Store.GetInt(ProfileKeys.InterstitialCounter);
        interstitialBonusCounter = Store.GetInt(ProfileKeys.InterstitialBonusCounter);
        freeBonusActive = GetBoolPrefs(ProfileKeys.FreeBonusActive);
        doubleWinPayoutTimer = Store.GetFloat(ProfileKeys.DoubleWinPayoutTimer);
        doubleWinPayout = GetBoolPrefs(ProfileKeys.DoubleWinPayout);
        isMoreBonus = GetBoolPrefs(ProfileKeys.IsMoreBonus);
        tripleWinPayoutTimer = Store.GetFloat(ProfileKeys.TripleWinPayoutTimer);
        tripleWinPayout = GetBoolPrefs(ProfileKeys.TripleWinPayout);
        tempBonusFrequency = Store.GetInt(ProfileKeys.TempBonusFrequency);
        moreBonusTimer = Store.GetFloat(ProfileKeys.MoreBonusTimer);
        isMoreScatter = GetBoolPrefs(ProfileKeys.IsMoreScatter);
        jokerBr = Store.GetInt(ProfileKeys.JokerBr);
        tempScatterFrequency = Store.GetInt(ProfileKeys.TempScatterFrequency);
        moreScatterTimer = Store.GetFloat(ProfileKeys.MoreScatterTimer);
        IsTripleX = GetBoolPrefs(ProfileKeys.IsTripleX);
        Log.Info("User prefs loaded");
    }

    public void SetBoolPrefs(string prefs, bool value) => Store.SetInt(prefs, value ? 1 : 0);

    /// <summary>True only when the stored int is exactly 1.</summary>
    public bool GetBoolPrefs(string prefs) => Store.GetInt(prefs) == 1;

    public void SetTimePrefs(string prefs, DateTime value)
    {
        lastFreeBonus = PackedDate.EncodeText(value);
        Store.SetString(prefs, lastFreeBonus);
    }

    /// <summary>
    /// Reads a stored date. An absent key stores the current local time first. A text that is not a packed date
    /// (only this component writes these keys, so it means damage) is treated the same way, instead of failing.
    /// </summary>
    public DateTime GetTimePrefs(string prefs)
    {
        lastFreeBonus = Store.GetString(prefs);
        if (PackedDate.TryDecodeText(lastFreeBonus, out var stored)) return stored;
        if (lastFreeBonus.Length > 0) Log.Warn($"stored date under {prefs} is unreadable; using now");
        var now = World.Services.Clock.Now;
        SetTimePrefs(prefs, now);
        return PackedDate.TryDecodeText(lastFreeBonus, out stored) ? stored : now;
    }
}
