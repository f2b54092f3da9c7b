using Drovana.Engine;
using Drovana.Game.Handoff;

namespace Drovana.Game.Leaderboard;

/// <summary>
/// The leaderboard screen: on its first frame it submits the player's stored name with the balance handed over
/// (<see cref="Score"/>) and lists the best scores with the player's own row marked (below the list when it is not
/// among them). A player without a name is asked for one first. Its close button and the back key go back to the
/// slot scene. With a server the board is the server's, redrawn whenever a newer one arrives; while the server does
/// not answer it is the last one fetched, marked "offline".
/// </summary>
public sealed class LeaderBoardSample : Component
{
    public LeaderboardRow[] rows = [];
    /// <summary>The player's row when it is not among <see cref="rows"/>.</summary>
    public LeaderboardRow? ownRow;
    public SceneObject? emptyText;
    /// <summary>Says where the board comes from: nothing for this machine's own, "online", "offline", "connecting…".</summary>
    public UiText? statusText;
    public SceneObject? namePanel;
    public NameField? nameField;
    public string playerName = "";

    private ILeaderboard Board => World.Services.Leaderboard;
    private int _shown = -1;

    protected override void Start()
    {
        playerName = PlayerName.Clean(World.Store.GetString(PlayerName.StoreKey));
        namePanel?.SetActive(playerName.Length == 0);
        if (playerName.Length > 0) Submit();
        else
        {
            Board.Refresh();
            ShowScores();
        }
    }

    protected override void Update()
    {
        if (Board.Version != _shown) ShowScores();
    }

    /// <summary>The name field's Save: a name with something left after cleaning is kept and submitted.</summary>
    public void SaveName()
    {
        var name = PlayerName.Clean(nameField?.Text ?? "");
        if (name.Length == 0) return;
        playerName = name;
        World.Store.SetString(PlayerName.StoreKey, name);
        namePanel?.SetActive(false);
        Submit();
    }

    public void Close() => World.LoadScene(DefData.mainScene);

    private void Submit()
    {
        Board.Submit(playerName, new Score().getCoins());
        ShowScores();
    }

    private void ShowScores()
    {
        _shown = Board.Version;
        var view = Board.View(playerName);
        for (int i = 0; i < rows.Length; i++)
        {
            if (i < view.Top.Count) rows[i].Show(view.Top[i]);
            else rows[i].Hide();
        }
        if (view.Own is { Rank: > 0 } own && own.Rank > rows.Length) ownRow?.Show(own with { Own = true });
        else ownRow?.Hide();
        emptyText?.SetActive(view.Top.Count == 0);
        if (statusText is not null) statusText.Text = StatusOf(view.Source);
    }

    public static string StatusOf(LeaderboardSource source) => source switch
    {
        LeaderboardSource.Online => "online",
        LeaderboardSource.Offline => "offline",
        LeaderboardSource.Connecting => "connecting…",
        _ => "",
    };
}
