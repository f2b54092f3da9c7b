using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Rules;

namespace Drovana.Game.Profile;

/// <summary>
/// One machine's progress: its bonus rotation position and offer counters, its free-spin series, its boosted symbols
/// and its bet. Kept under that machine's own keys: MoonGrove's are the plain names of <see cref="ProfileKeys"/>, any
/// other machine's are its scene name, a dot and the plain name ("Reef.CurrentBet"), so that no machine's progress
/// reaches another. The offer counters live for the run only, as they always have.
/// </summary>
public sealed class MachineProgress
{
    /// <summary>The bonus rotation's position: the bonus game the next bonus brings.</summary>
    public int bonusGame;
    /// <summary>Spin requests since the last bonus offer, and how many make the next one due.</summary>
    public int counterBonus;
    public int nextBonus;
    public int scattersLeft;
    public bool scatterSpinning;
    public float totalFreeCoins;
    public bool isMoreBonus;
    public int tempBonusFrequency;
    public float moreBonusTimer;
    public bool isMoreScatter;
    public int tempScatterFrequency;
    public float moreScatterTimer;
    /// <summary>The bet's index in the machine's bet table.</summary>
    public float currentBet;

    private readonly StoredTable<MachineProgress> _fields;
    private readonly StoredTable<MachineProgress> _series;

    public MachineProgress(string machine, MachineRules rules)
    {
        Machine = machine;
        nextBonus = rules.BonusOfferSpins;
        _series = new(
            Field(ProfileKeys.ScattersLeft, p => ref p.scattersLeft),
            Field(ProfileKeys.TotalFreeCoins, p => ref p.totalFreeCoins),
            Field(ProfileKeys.ScatterSpinning, p => ref p.scatterSpinning));
        _fields = new(
        [
            Field(ProfileKeys.BonusGame, p => ref p.bonusGame, rules.FirstBonusGame),
            Field(ProfileKeys.CurrentBet, p => ref p.currentBet),
            Field(ProfileKeys.IsMoreBonus, p => ref p.isMoreBonus),
            Field(ProfileKeys.TempBonusFrequency, p => ref p.tempBonusFrequency),
            Field(ProfileKeys.MoreBonusTimer, p => ref p.moreBonusTimer),
            Field(ProfileKeys.IsMoreScatter, p => ref p.isMoreScatter),
            Field(ProfileKeys.TempScatterFrequency, p => ref p.tempScatterFrequency),
            Field(ProfileKeys.MoreScatterTimer, p => ref p.moreScatterTimer),
            .. _series.Fields,
        ]);
    }

    /// <summary>The scene name of the machine this progress belongs to.</summary>
    public string Machine { get; }

    /// <summary>The name <paramref name="key"/> is stored under for <paramref name="machine"/>.</summary>
    public static string KeyName(string machine, StoredKey key) =>
        machine == SceneNames.MoonGrove ? key.Name : machine + "." + key.Name;

    /// <summary>Gives absent keys their defaults and reads every value: the start of a run, or a switch to this
    /// machine. A series' spins left and total are held at 0 or more.</summary>
    public void Open(ISettingsStore store)
    {
        _fields.Open(this, store);
        scattersLeft = Math.Max(0, scattersLeft);
        totalFreeCoins = Math.Max(0, totalFreeCoins);
    }

    /// <summary>Reads the saved values again (on resume); the series and the offer counters stay as they are.</summary>
    public void Load(ISettingsStore store) => _fields.Load(this, store);

    /// <summary>Writes the saved values (the profile's save).</summary>
    public void Save(ISettingsStore store) => _fields.Save(this, store);

    /// <summary>Writes the free-spin series as it stands.</summary>
    public void SaveSeries(ISettingsStore store) => _series.SaveAll(this, store);

    /// <summary>Writes everything this machine keeps: before the profile leaves it for another.</summary>
    public void Close(ISettingsStore store) => _fields.SaveAll(this, store);

    private StoredField<MachineProgress> Field<T>(StoredKey<T> key, FieldRef<MachineProgress, T> field) =>
        Field(key, field, key.Default);

    private StoredField<MachineProgress> Field<T>(StoredKey<T> key, FieldRef<MachineProgress, T> field, T @default) =>
        StoredField<MachineProgress>.Of(key.As(KeyName(Machine, key), @default), field);
}
