using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.History;

/// <summary>
/// The record of play, on the profile object so that it lasts the whole run: the last <see cref="Capacity"/> paid
/// spins (oldest first), this run's totals and the profile's totals. It is kept in the device's records store
/// (<see cref="PlatformServices.Records"/>: the settings store's format and durability, in a file of its own), written
/// after every spin. A damaged records file is put aside by the store and the history starts empty; an entry that does
/// not read back is dropped with a warning; the store never holds more than <see cref="Capacity"/> entries.
/// </summary>
public sealed class SpinHistory : Component
{
    public const int Capacity = 100;
    public const string TotalsKey = "HistoryTotals";
    public const string EntryKeyPrefix = "History.";

    private readonly List<SpinRecord> _entries = new(Capacity);

    /// <summary>The kept paid spins, oldest first.</summary>
    public IReadOnlyList<SpinRecord> Entries => _entries;

    public SpinTotals Session { get; } = new();

    public SpinTotals Profile { get; private set; } = new();

    /// <summary>Grows with every change, so a view redraws only when something was added.</summary>
    public int Version { get; private set; }

    private ISettingsStore Store => World.Services.Records;

    public static string EntryKey(int index) => EntryKeyPrefix + index.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => Load();

    /// <summary>
    /// The settle step of a spin: a paid spin joins the list and both totals; a free spin adds to the free-spin count
    /// and the wins.
    /// </summary>
    public void SpinStopped(float betPerLine, int lines, float win, bool free, SpinTrigger triggered)
    {
        if (free)
        {
            Session.AddFreeSpin(win);
            Profile.AddFreeSpin(win);
        }
        else
        {
            var record = new SpinRecord(World.Services.Clock.Now, betPerLine, lines, win, triggered);
            if (_entries.Count == Capacity) _entries.RemoveAt(0);
            _entries.Add(record);
            Session.AddPaidSpin(record.TotalBet, win);
            Profile.AddPaidSpin(record.TotalBet, win);
        }
        Save();
    }

    /// <summary>Coins paid outside a spin's lines (a bonus game's prize, the pick game's picks, a level's reward):
    /// they count in both totals' coins won.</summary>
    public void RewardPaid(float amount)
    {
        if (amount <= 0) return;
        Session.AddReward(amount);
        Profile.AddReward(amount);
        Save();
    }

    public void BonusGameStarted()
    {
        Session.AddBonusGame();
        Profile.AddBonusGame();
        Save();
    }

    private void Save()
    {
        Version++;
        var store = Store;
        store.SetString(TotalsKey, Profile.Encode());
        for (int i = 0; i < _entries.Count; i++) store.SetString(EntryKey(i), _entries[i].Encode());
        store.Save();
    }

    private void Load()
    {
        var store = Store;
        if (store.HasKey(TotalsKey))
        {
            if (SpinTotals.TryDecode(store.GetString(TotalsKey), out var totals)) Profile = totals;
            else Log.Warn("history: the stored totals do not read; starting them again");
        }
        for (int i = 0; store.HasKey(EntryKey(i)); i++)
        {
            if (SpinRecord.TryDecode(store.GetString(EntryKey(i)), out var record)) _entries.Add(record);
            else Log.Warn($"history: entry {i} does not read; dropped");
        }
        // A list longer than the capacity (written by hand) keeps its newest entries.
        if (_entries.Count > Capacity) _entries.RemoveRange(0, _entries.Count - Capacity);
        int stored = 0;
        while (store.HasKey(EntryKey(stored))) stored++;
        if (stored != _entries.Count)
        {
            for (int i = _entries.Count; i < stored; i++) store.DeleteKey(EntryKey(i));
            Save();
        }
    }
}
