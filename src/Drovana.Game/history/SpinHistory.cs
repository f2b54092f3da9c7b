using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.History;

/// <summary>
/// The record of play, on the profile object so that it lasts the whole run: the last <see cref="Capacity"/> paid
/// spins (oldest first), this run's totals and the profile's totals. It is kept in the device's records store
/// (<see cref="PlatformServices.Records"/>: the settings store's format and durability, in a file of its own), written
/// after every spin. A damaged records file is put aside by the store and the history starts empty; an entry that does
/// not read back is dropped with a warning; the store never holds more than <see cref="Capacity"/> entries.
/// <para>Every write first puts the totals and the newest entry into the settings store (<see cref="MirrorKey"/>) and
/// saves it, so they reach the disk in the same write as the balance the caller has just changed; the records file
/// follows. A process killed between the two writes leaves the records one step behind, and the next start takes
/// the step from the settings store: the history and the balance always agree.</para>
/// </summary>
public sealed class SpinHistory : Component
{
    public const int Capacity = 100;
    public const string TotalsKey = "HistoryTotals";
    public const string EntryKeyPrefix = "History.";
    /// <summary>In the records: the number of the last write. In the settings: that number, the totals and the newest
    /// entry, "number|totals|entry".</summary>
    public const string SequenceKey = "HistorySequence";
    public const string MirrorKey = "HistoryMirror";

    private readonly List<SpinRecord> _entries = new(Capacity);

    /// <summary>The kept paid spins, oldest first.</summary>
    public IReadOnlyList<SpinRecord> Entries => _entries;

    public SpinTotals Session { get; } = new();

    public SpinTotals Profile { get; private set; } = new();

    /// <summary>Grows with every change, so a view redraws only when something was added.</summary>
    public int Version { get; private set; }

    private long _sequence;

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

    /// <summary>A stake the caller has just taken to the double-up (negative) or what it handed back (positive).</summary>
    public void DoubleUpPaid(float amount)
    {
        Session.AddDoubleUp(amount);
        Profile.AddDoubleUp(amount);
        Save();
    }

    private void Save()
    {
        Version++;
        _sequence++;
        var newest = _entries.Count > 0 ? _entries[^1].Encode() : "";
        World.Store.SetString(MirrorKey, string.Create(CultureInfo.InvariantCulture, $"{_sequence}|{Profile.Encode()}|{newest}"));
        World.Store.Save();
        var store = Store;
        store.SetString(SequenceKey, _sequence.ToString(CultureInfo.InvariantCulture));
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
        long.TryParse(store.GetString(SequenceKey), NumberStyles.None, CultureInfo.InvariantCulture, out _sequence);
        int stored = 0;
        while (store.HasKey(EntryKey(stored))) stored++;
        bool behind = CatchUp();
        if (stored != _entries.Count || behind)
        {
            for (int i = _entries.Count; i < stored; i++) store.DeleteKey(EntryKey(i));
            Save();
        }
    }

    /// <summary>Takes the last write from the settings store when the records file did not get it. True if it did.</summary>
    private bool CatchUp()
    {
        var parts = World.Store.GetString(MirrorKey).Split('|');
        if (parts.Length != 3 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long sequence) ||
            sequence <= _sequence)
            return false;
        if (!SpinTotals.TryDecode(parts[1], out var totals))
        {
            Log.Warn("history: the totals kept beside the balance do not read; keeping the records as they are");
            return false;
        }
        Profile = totals;
        if (SpinRecord.TryDecode(parts[2], out var newest) && (_entries.Count == 0 || _entries[^1] != newest))
        {
            if (_entries.Count == Capacity) _entries.RemoveAt(0);
            _entries.Add(newest);
        }
        _sequence = sequence;
        Log.Info("history: the last spin's record taken from the settings store");
        return true;
    }
}
