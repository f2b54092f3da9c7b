using Drovana.Engine;
using Drovana.Game.Rules;

namespace Drovana.Game.Profile;

/// <summary>
/// The profile-wide wallet: the balance, experience and level every machine shares. The balance changes only by
/// <see cref="Debit"/> (a bet, a stake) and <see cref="Credit"/> (a payout, a prize handed back, a gift, a level's reward),
/// each stored at once; the totals of both since the wallet was made let a ledger check every coin.
/// </summary>
public sealed class Wallet(ISettingsStore store)
{
    private float _coins;
    private float _experience;
    private float _lastLevelExperience;
    private float _experienceToLevel;
    private int _level;

    private static readonly StoredTable<Wallet> Fields = new(
        StoredField<Wallet>.Of(ProfileKeys.Coins, w => ref w._coins),
        StoredField<Wallet>.Of(ProfileKeys.Experience, w => ref w._experience),
        StoredField<Wallet>.Of(ProfileKeys.LastLevelExperience, w => ref w._lastLevelExperience),
        StoredField<Wallet>.Of(ProfileKeys.ExperienceToLevel, w => ref w._experienceToLevel),
        StoredField<Wallet>.Of(ProfileKeys.Level, w => ref w._level));

    public float Coins => _coins;
    public float Experience => _experience;
    public float LastLevelExperience => _lastLevelExperience;
    public float ExperienceToLevel => _experienceToLevel;
    public int Level => _level;

    /// <summary>Everything debited since the wallet was made.</summary>
    public double Debited { get; private set; }

    /// <summary>Everything credited since the wallet was made.</summary>
    public double Credited { get; private set; }

    /// <summary>Gives absent keys their defaults (a new profile's 1000 coins at level 1) and reads every value.</summary>
    public void Open() => Fields.Open(this, store);

    /// <summary>Reads the saved value, the balance, again, as the profile's load does on resume; experience and level
    /// (written at each award) stay.</summary>
    public void Reload() => Fields.Load(this, store);

    /// <summary>Writes the saved value, the balance.</summary>
    public void Save() => Fields.Save(this, store);

    public void Debit(float amount)
    {
        _coins -= amount;
        Debited += amount;
        Save();
    }

    public void Credit(float amount)
    {
        _coins += amount;
        Credited += amount;
        Save();
    }

    /// <summary>Adds experience on the level curve, which reaches at most one new level per award; true when it did.</summary>
    public bool AddExperience(float amount)
    {
        bool levelUp = LevelCurve.Award(amount, ref _experience, ref _lastLevelExperience, ref _experienceToLevel, ref _level);
        ProfileKeys.Experience.Write(store, _experience);
        if (!levelUp) return false;
        Fields.SaveAll(this, store);
        // Written with the level, so that a run killed before the banner pays the reward still owes it.
        ProfileKeys.LevelRewardDue.Write(store, _level);
        return true;
    }
}
