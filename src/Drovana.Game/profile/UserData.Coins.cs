using System.Globalization;
using System.Numerics;
using Drovana.Game.Rules;

namespace Drovana.Game.Profile;

public partial class UserData
{
    /// <summary>Experience bar's full horizontal scale.</summary>
    private const float ExpBarLength = 42f;

    /// <summary>
    /// Credits the wallet. With <paramref name="increment"/> the display counts up starting at
    /// <paramref name="speed"/> × 10 coins per second; otherwise a gain shows at once with the add sound.
    /// </summary>
    public void AddCoins(float amount, bool increment, int speed)
    {
        wallet.Credit(amount);
        incrementMuliplier = speed * 10;
        fluxInc = amount / 500f + 4f;
        if (amount >= 0 && !increment)
        {
            fluxCoins = coins;
            if (sound is not null && audioInfo.Length > 1)
            {
                sound.Loop = false;
                sound.Clip = audioInfo[1].audioClip;
                sound.Volume = audioInfo[1].audioVolume;
                sound.Play();
            }
        }
        UpdateUserInfo();
    }

    /// <summary>Debits a bet or a stake from the wallet; the display follows at once.</summary>
    public void Debit(float amount)
    {
        wallet.Debit(amount);
        fluxCoins = coins;
        UpdateUserInfo();
    }

    /// <summary>Puts the free-spin series as it stands into the store (written with the next save).</summary>
    public void StoreFreeSpins() => progress.SaveSeries(Store);

    /// <summary>Adds experience and reaches at most one new level per award.</summary>
    public void AddExperience(float amount)
    {
        if (wallet.AddExperience(amount)) isNextLevel = true;
        UpdateUserInfo();
        UpdateExpBar();
    }

    public void UpdateUserInfo()
    {
        if (coinText is not null) coinText.Text = WholeNumber(fluxCoins);
        if (levelText is not null) levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        if (expText is not null) expText.Text = WholeNumber(experience) + " / " + WholeNumber(experienceToLevel);
    }

    private void UpdateExpBar()
    {
        if (expBar is null) return;
        var scale = expBar.Transform.LocalScale;
        float span = experienceToLevel - lastLevelExperience;
        float share = span == 0 ? 0 : (experience - lastLevelExperience) / span;
        expBar.Transform.LocalScale = new Vector3(share * ExpBarLength, scale.Y, scale.Z);
    }

    /// <summary>The displayed balance counts up towards the balance, speeding up every frame; a spend shows at once.</summary>
    private void CountDisplayedCoins()
    {
        if (fluxCoins < coins)
        {
            fluxCoins = MathF.Min(coins, fluxCoins + incrementMuliplier * Time.DeltaTime);
            incrementMuliplier = (int)(incrementMuliplier + fluxInc);
            if (coinText is not null) coinText.Text = WholeNumber(fluxCoins);
            if (sound is not null && !sound.IsPlaying)
            {
                if (audioInfo.Length > 0 && sound.Clip != audioInfo[0].audioClip)
                {
                    sound.Clip = audioInfo[0].audioClip;
                    sound.Volume = audioInfo[0].audioVolume;
                }
                if (audioInfo.Length > 0) sound.Volume = audioInfo[0].audioVolume;
                sound.Play();
            }
        }
        if (fluxCoins > coins)
        {
            fluxCoins = coins;
            if (coinText is not null) coinText.Text = WholeNumber(fluxCoins);
        }
        if (fluxCoins == coins && sound is not null && sound.Loop) sound.Loop = false;
    }

    /// <summary>An amount with no decimals, rounded to the nearest whole number.</summary>
    internal static string WholeNumber(float value) => value.ToString("F0", CultureInfo.InvariantCulture);
}
