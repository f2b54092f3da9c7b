using Drovana.Engine;
using Drovana.Game.Flow;

namespace Drovana.Game.Leaderboard;

/// <summary>
/// The leaderboard screen: on its first frame it submits the player's stored name with the balance handed over
/// (<see cref="Score"/>) and lists the best scores with the player's own row marked (below the list when it is not
/// among them). A player without a name is asked for one first. Its close button and the back key go back to the
/// slot scene.
/// </summary>
public sealed class LeaderBoardSample : Component
{
    public LeaderboardRow[] rows = [];
    /// <summary>The player's row when it is not among <see cref="rows"/>.</summary>
    public LeaderboardRow? ownRow;
    public SceneObject? emptyText;
    public SceneObject? namePanel;
    public NameField? nameField;
    public string playerName = "";

    private ILeaderboard Board => World.Services.Leaderboard;

    protected override void Start()
    {
        playerName = PlayerName.Clean(World.Store.GetString(PlayerName.StoreKey));
        namePanel?.SetActive(playerName.Length == 0);
        if (playerName.Length > 0) Submit();
        else ShowScores();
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
        var all = Board.Top(LeaderboardTable.Capacity);
        int own = -1;
        for (int i = 0; i < all.Count && own < 0; i++)
            if (playerName.Length > 0 && all[i].Name == playerName) own = i;
        for (int i = 0; i < rows.Length; i++)
        {
            if (i < all.Count) rows[i].Show(i + 1, all[i], i == own);
            else rows[i].Hide();
        }
        if (own >= rows.Length) ownRow?.Show(own + 1, all[own], own: true);
        else ownRow?.Hide();
        emptyText?.SetActive(all.Count == 0);
    }
}
