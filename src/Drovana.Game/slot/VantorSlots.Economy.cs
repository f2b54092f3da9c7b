using System.Collections;
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Profile;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>Coins per level paid by the level-up reward.</summary>
    private const int LevelRewardPerLevel = 100;

    /// <summary>Pays into the profile (counting at the bet level's speed) and adds to the spin's total win.</summary>
    public void AddCoins(float amount, bool increment)
    {
        userData?.AddCoins(amount, increment, BetIndex);
        totalPayout += amount;
    }

    public void AddExperience(float amount) => userData?.AddExperience(amount);

    /// <summary>The start's step for a level reached in the last run whose banner never paid its reward. Within a run
    /// the banner still waits for its stop (<see cref="UserData.isNextLevel"/>).</summary>
    private void PayDueLevelReward()
    {
        if (userData is null || userData.isNextLevel || !ProfileKeys.LevelRewardDue.In(World.Store)) return;
        Log.Info("level " + userData.level.ToString(CultureInfo.InvariantCulture) + " reached in the last run: its reward is paid now");
        StartRoutine(LevelChange());
    }

    /// <summary>The level-up banner with its reward; the controls stay locked while it shows.</summary>
    public IEnumerator LevelChange()
    {
        if (userData is null) yield break;
        userData.isNextLevel = false;
        spinning = true;
        yield return Wait.Seconds(1f);

        int reward = userData.level * LevelRewardPerLevel;
        if (nextLevel?.Transform.Find("Level Text")?.SceneObject.GetComponent<BitmapText>() is { } text)
            text.Text = LevelBannerText(userData.level);
        // The reward is the level's, not the spin's: it stays out of the spin's win ("Spin Pays").
        userData.AddCoins(reward, true, BetIndex);
        ProfileKeys.LevelRewardDue.Delete(World.Store);
        history?.RewardPaid(reward);
        GrantTripleActivation();
        UpdateText();
        displayWinningEffects = true;
        nextLevel?.SetActive(true);
        nextLevel?.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(5f);

        nextLevel?.SetActive(false);
        spinning = false;
        InterstitialAds();
    }

    /// <summary>The new level, then its reward in smaller white text, each named.</summary>
    internal static string LevelBannerText(int level) =>
        "LEVEL " + level.ToString(CultureInfo.InvariantCulture) + "\n<size=5>\n<color=white>REWARD " +
        Grouped(level * LevelRewardPerLevel) + " COINS</color></size>";
}
