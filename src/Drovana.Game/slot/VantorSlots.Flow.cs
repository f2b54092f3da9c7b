using Drovana.Game.Flow;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    private const string DoubleUpScene = "Blackjack";
    private const string LeaderBoardScene = "LeaderBoardSampleScene";

    private bool Busy => spinning || userData is null || userData.inBonusGame || userData.scatterSpinning;

    /// <summary>Leaves for the double-up game with the last spin's win as the stake.</summary>
    public void Double()
    {
        if (Busy || userData is null) return;
        Score.coins = userData.coins;
        BetScore.coins = totalPayout;
        if (!userData.winDoubleBet) return;
        // The stake leaves the balance only when the game can really be entered.
        if (!World.Scenes.Contains(DoubleUpScene))
        {
            Log.Warn("double-up game is not available");
            return;
        }
        userData.winDoubleBet = false;
        userData.isDoubleWinScene = true;
        userData.coins -= totalPayout;
        World.LoadScene(DoubleUpScene);
    }

    /// <summary>Leaves for the online leaderboard; nothing is paid on return.</summary>
    public void LeaderBoard()
    {
        if (Busy || userData is null) return;
        Score.coins = userData.coins;
        BetScore.coins = totalPayout;
        if (World.Scenes.Contains(LeaderBoardScene)) World.LoadScene(LeaderBoardScene);
        else Log.Warn("leaderboard is not available");
    }

    /// <summary>Quitting after the double-up game handed its amount back but before this scene's first frame paid it
    /// still pays it.</summary>
    protected override void OnQuit()
    {
        if (userData is not null) DoubleUpReturn.PayOnQuit(userData, Log);
    }

    /// <summary>Closes an external bonus game after the return to the slot scene.</summary>
    public void EndExternalBonusGame()
    {
        ShowUserData();
        displayWinningEffects = true;
        if (userData is null) return;
        userData.inBonusGame = false;
        userData.inExternalBonusGame = false;
        freeSpinfire?.SetActive(userData.scatterSpinning);
    }

    public void HideUserData()
    {
        World.Find("CoinInfo")?.SetActive(false);
        World.Find("ExpInfo")?.SetActive(false);
        World.Find("LevelInfo")?.SetActive(false);
    }

    public void ShowUserData()
    {
        userData?.objCoinInfo?.SetActive(true);
        userData?.objExpInfo?.SetActive(true);
        userData?.objLevelInfo?.SetActive(true);
    }
}
