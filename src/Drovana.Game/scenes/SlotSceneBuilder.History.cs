using System.Numerics;
using Drovana.Engine;
using Drovana.Game.History;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    private const int HistoryWidth = 460;
    private const int HistoryHeight = 740;
    private const int HistoryRows = 10;
    private const float TotalsRowHeight = 22;
    private const float SpinRowHeight = 24;

    /// <summary>The spin-list columns: caption, left edge and width in reference pixels from the board's middle.</summary>
    private static readonly (string Caption, float X, float Width)[] SpinColumns =
    [
        ("Time", -180, 100), ("Bet", -80, 50), ("Lines", -34, 46), ("Win", 12, 62), ("Set off", 76, 110),
    ];

    /// <summary>
    /// The history panel, opened from the menu: the totals of this session beside the profile's, then the kept spins
    /// ten to a page, newest first, with buttons for older and newer pages.
    /// </summary>
    private void BuildHistoryPanel(Transform root)
    {
        var panel = Panel(root, "HistoryPanel", "history", HistoryWidth, HistoryHeight);
        var board = panel.Transform.GetChild(0);
        var view = panel.AddComponent<HistoryView>();

        float y = -HistoryHeight / 2f + 122;
        BoardText(board, "This session", new Rect(-40, y - 10, 110, 20), Gold, 14, TextAnchor.MiddleRight);
        BoardText(board, "All time", new Rect(70, y - 10, 100, 20), Gold, 14, TextAnchor.MiddleRight);
        var totals = new (UiText, UiText)[HistoryView.TotalsNames.Length];
        for (int i = 0; i < totals.Length; i++)
        {
            y += TotalsRowHeight;
            BoardText(board, HistoryView.TotalsNames[i], new Rect(-180, y - 10, 150, 20), Moonlight, 15, TextAnchor.MiddleLeft);
            totals[i] = (BoardText(board, "", new Rect(-40, y - 10, 110, 20), Color.White, 15, TextAnchor.MiddleRight),
                BoardText(board, "", new Rect(70, y - 10, 100, 20), Color.White, 15, TextAnchor.MiddleRight));
        }
        view.totals = totals;

        y += 36;
        foreach (var (caption, x, width) in SpinColumns)
            BoardText(board, caption, new Rect(x, y - 10, width, 20), Gold, 14, TextAnchor.MiddleLeft);
        var rows = new UiText[HistoryRows][];
        for (int r = 0; r < HistoryRows; r++)
        {
            y += SpinRowHeight;
            if (r % 2 == 0) RowBand(board, y);
            rows[r] = SpinColumns.Select(c => BoardText(board, "", new Rect(c.X, y - 10, c.Width, 20), Moonlight, 14, TextAnchor.MiddleLeft)).ToArray();
        }
        view.rows = rows;

        y += 48;
        StepButton(board, "Newer", "<", -150, y, view.PreviousPage);
        view.pageText = BoardText(board, "", new Rect(-90, y - 12, 180, 24), Moonlight, 15, TextAnchor.MiddleCenter);
        StepButton(board, "Older", ">", 150 - StepButtonSize, y, view.NextPage);
        PanelButton(panel, "Close", 0, () => _slots.HistoryQuit());
        _slots.HistoryPanel = panel;
    }

    /// <summary>A faint band behind every other spin row, so a row reads across.</summary>
    private void RowBand(Transform board, float y)
    {
        var band = _world.CreateObject("Row Band", board).AddComponent<UiImage>();
        band.Color = new Color(0.55f, 0.6f, 1f, 0.08f);
        band.RaycastTarget = false;
        band.Anchor = new Vector2(0.5f, 0.5f);
        band.Rect = new Rect(-190, y - 11, 380, 22);
    }
}
