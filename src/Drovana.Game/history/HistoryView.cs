using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.History;

/// <summary>
/// The history panel's face: the session's and the profile's totals, and one page of the kept spins, newest first.
/// It writes its texts only when the history or the page changed.
/// </summary>
public sealed class HistoryView : Component
{
    public SpinHistory? history;
    /// <summary>Per totals row: the session's text and the profile's.</summary>
    public (UiText Session, UiText Profile)[] totals = [];
    /// <summary>Per spin row: time, bet per line, lines, win, what it set off.</summary>
    public UiText[][] rows = [];
    public UiText? pageText;

    private int _page;
    private int _shownVersion = -1;
    private int _shownPage = -1;

    public int Page => _page;

    public int PageCount => history is null ? 1 : Math.Max(1, (history.Entries.Count + rows.Length - 1) / Math.Max(1, rows.Length));

    /// <summary>Older spins.</summary>
    public void NextPage() => _page = Math.Min(_page + 1, PageCount - 1);

    /// <summary>Newer spins.</summary>
    public void PreviousPage() => _page = Math.Max(_page - 1, 0);

    /// <summary>The newest spins: where each opening of the panel starts.</summary>
    public void FirstPage() => _page = 0;

    protected override void Update()
    {
        if (history is null || (history.Version == _shownVersion && _page == _shownPage)) return;
        _shownVersion = history.Version;
        _shownPage = _page;
        ShowTotals(history.Session, history.Profile);
        ShowPage(history.Entries);
    }

    private void ShowTotals(SpinTotals session, SpinTotals profile)
    {
        for (int row = 0; row < totals.Length; row++)
        {
            totals[row].Session.Text = Figure(session, row);
            totals[row].Profile.Text = Figure(profile, row);
        }
    }

    /// <summary>The totals rows, in the order the panel lists them.</summary>
    public static readonly string[] TotalsNames = ["Spins", "Coins bet", "Coins won", "Return", "Biggest win", "Free spins", "Bonus games"];

    private static string Figure(SpinTotals t, int row) => row switch
    {
        0 => Count(t.Spins),
        1 => Coins(t.CoinsBet),
        2 => Coins(t.CoinsWon),
        3 => t.ReturnPercent.ToString("0.0", CultureInfo.InvariantCulture) + " %",
        4 => Coins(t.BiggestWin),
        5 => Count(t.FreeSpins),
        _ => Count(t.BonusGames),
    };

    private void ShowPage(IReadOnlyList<SpinRecord> entries)
    {
        for (int row = 0; row < rows.Length; row++)
        {
            int index = entries.Count - 1 - (_page * rows.Length + row);
            var cells = rows[row];
            if (index < 0)
            {
                foreach (var cell in cells) cell.Text = "";
                continue;
            }
            var e = entries[index];
            cells[0].Text = e.Time.ToString("dd MMM HH:mm", CultureInfo.InvariantCulture);
            cells[1].Text = Coins(e.BetPerLine);
            cells[2].Text = Count(e.Lines);
            cells[3].Text = e.Win > 0 ? Coins(e.Win) : "-";
            cells[4].Text = Triggered(e.Triggered);
        }
        if (pageText is not null)
        {
            int first = Math.Min(entries.Count, _page * rows.Length + 1), last = Math.Min(entries.Count, (_page + 1) * rows.Length);
            pageText.Text = entries.Count == 0 ? "No spins yet" : $"{Count(first)}-{Count(last)} of {Count(entries.Count)}";
        }
    }

    private static string Triggered(SpinTrigger t)
    {
        var parts = new List<string>(3);
        if (t.HasFlag(SpinTrigger.FreeSpins)) parts.Add("Free spins");
        if (t.HasFlag(SpinTrigger.BonusGame)) parts.Add("Bonus");
        if (t.HasFlag(SpinTrigger.BigWin)) parts.Add("Big win");
        return string.Join(", ", parts);
    }

    private static string Count(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Coins as the counters show them: up to 7 significant digits, no grouping.</summary>
    private static string Coins(double amount) => amount.ToString("G7", CultureInfo.InvariantCulture);
}
