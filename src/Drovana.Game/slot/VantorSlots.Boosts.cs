using System.Collections;
using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    private const float CollectBlink = 0.3f;
    private const float BoostSeconds = 120f;
    private const int FreeBonusPicks = 3;

    /// <summary>Collects the timed free bonus: the next bonus game of the rotation with three picks.</summary>
    public void CollectBonus()
    {
        if (Busy || userData is null) return;
        userData.setLastFreeBonus();
        tempBonusState = FreeBonusPicks;
        userData.freeBonusActive = false;
        CallBonus();
        if (buttonInfo.Length > 9) buttonInfo[9].sprite?.SetActive(false);
    }

    /// <summary>The collect button blinks while the free bonus waits to be collected.</summary>
    public IEnumerator ShowCollectBonus()
    {
        var button = buttonInfo.Length > 9 ? buttonInfo[9] : null;
        button?.sprite?.SetActive(true);
        while (userData is { freeBonusActive: true })
        {
            if (button?.sprite?.GetComponent<SpriteRenderer>() is { } renderer)
                renderer.Sprite = collectBonusButtonLight ? collectBonusButtonUpLight : button.buttonUp;
            collectBonusButtonLight = !collectBonusButtonLight;
            yield return Wait.Seconds(CollectBlink);
        }
    }

    // Answers of the double-payout offer.

    public void watchnow()
    {
        if (!World.Services.Network.IsReachable)
        {
            NoInternetPanel?.SetActive(true);
            DoubleWinPanel?.SetActive(false);
            return;
        }
        DoubleWinPanel?.SetActive(false);
        userData?.SetDoubleWinPayout();
        VideoAds();
    }

    public void notnow() => DoubleWinPanel?.SetActive(false);

    public void dontofferagain()
    {
        DoubleWinPanel?.SetActive(false);
        if (userData is not null) userData.doubleWinEnabled = false;
    }

    // Choices of the boost panel.

    public void Doublepayout()
    {
        if (!BoostNetworkReady()) return;
        if (userData is null || userData.tripleWinPayout) return;
        userData.SetDoubleWinPayout();
        boostPanel?.SetActive(false);
        VideoAds();
    }

    public void Morebonus()
    {
        if (!BoostNetworkReady()) return;
        SetMoreBonus();
        boostPanel?.SetActive(false);
        VideoAds();
    }

    public void MoreScater()
    {
        if (!BoostNetworkReady()) return;
        SetMoreScatter();
        boostPanel?.SetActive(false);
        VideoAds();
    }

    public void quitboostpanel() => boostPanel?.SetActive(false);

    /// <summary>Without network a boost cannot be granted: the no-connection panel replaces the boost panel.</summary>
    private bool BoostNetworkReady()
    {
        if (World.Services.Network.IsReachable) return true;
        NoInternetPanel?.SetActive(true);
        boostPanel?.SetActive(false);
        return false;
    }

    /// <summary>Requests a rewarded video; the boost is granted whether or not it is watched.</summary>
    public void VideoAds() => userData?.ads?.RewardedVideo();

    // Triple payout.

    public void TriplexButton()
    {
        if (userData is null) return;
        userData.TripleXBr--;
        if (userData.TripleXBr < 0) userData.TripleXBr = 0;
        else
        {
            userData.SetTripleWinPayout();
            userData.IsTripleX = true;
            if (TripleButtonImage is not null && TriplexTimer.Length > 1) TripleButtonImage.Sprite = TriplexTimer[1];
            TriplePayoutPanel?.SetActive(false);
            animatorTripleX?.Stop();
            TripleTimerText?.SceneObject.SetActive(true);
        }
        if (TripleBrText is not null) TripleBrText.Text = userData.TripleXBr.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The triple-payout controls as the profile left them: counting down, or available and animated.</summary>
    private void ShowTripleControls()
    {
        if (userData is null) return;
        if (TripleBrText is not null) TripleBrText.Text = userData.TripleXBr.ToString(CultureInfo.InvariantCulture);
        TripleTimerText?.SceneObject.SetActive(userData.IsTripleX);
        if (TripleButtonImage is not null && TriplexTimer.Length > 1)
            TripleButtonImage.Sprite = TriplexTimer[userData.IsTripleX ? 1 : 0];
        if (userData.IsTripleX) animatorTripleX?.Stop();
        else animatorTripleX?.Play(TripleAnimation);
    }

    public void TriplePayoutOn() => TriplePayoutPanel?.SetActive(true);

    public void TriplePayoutQuit() => TriplePayoutPanel?.SetActive(false);

    public void ResetTripleTimer()
    {
        TripleTimerText?.SceneObject.SetActive(false);
        if (TripleButtonImage is not null && TriplexTimer.Length > 0) TripleButtonImage.Sprite = TriplexTimer[0];
        SetTripleClickable(true);
        animatorTripleX?.Play(TripleAnimation);
    }

    private const string TripleAnimation = "TripleX";

    private void SetTripleClickable(bool clickable)
    {
        if (TripleX is not null) TripleX.Interactable = clickable;
        if (TripleXButton is not null) TripleXButton.Interactable = clickable;
    }

    // More bonus and more scatter.

    public void SetMoreBonus()
    {
        if (userData is null) return;
        if (!userData.isMoreBonus) userData.tempBonusFrequency = (int)iconInfo[8].frequency;
        SetBonusFrequency();
        userData.isMoreBonus = true;
        bonusTimerObject?.SetActive(true);
        userData.moreBonusTimer = BoostSeconds;
    }

    public void ReSetMoreBonus()
    {
        if (userData is null) return;
        iconInfo[8].frequency = (IconInfo.Frequency)userData.tempBonusFrequency;
        userData.isMoreBonus = false;
        bonusTimerObject?.SetActive(false);
    }

    public void SetMoreScatter()
    {
        if (userData is null) return;
        if (!userData.isMoreScatter) userData.tempScatterFrequency = (int)iconInfo[7].frequency;
        SetScatterFrequency();
        userData.isMoreScatter = true;
        scatterTimerObject?.SetActive(true);
        userData.moreScatterTimer = BoostSeconds;
    }

    public void ReSetMoreScatter()
    {
        if (userData is null) return;
        iconInfo[7].frequency = (IconInfo.Frequency)userData.tempScatterFrequency;
        userData.isMoreScatter = false;
        scatterTimerObject?.SetActive(false);
    }

    public void setDisplayedTimerTriple(UiText text, float seconds) => text.Text = Countdown(seconds);

    public void setDisplayedTimer(SceneObject timer, float seconds)
    {
        if (timer.GetComponentInChildren<BitmapText>() is { } text) text.Text = Countdown(seconds);
    }

    /// <summary>Minutes and seconds left, two digits each ("05:00", "00:59").</summary>
    internal static string Countdown(float seconds)
    {
        int minutes = (int)(seconds / 60);
        int rest = (int)(seconds % 60);
        if (seconds < 0) minutes = rest = 0;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }

    /// <summary>Boost indicators and timers; the spin-music fade runs between the triple and the more-bonus steps.</summary>
    private void UpdateBoosts()
    {
        if (userData is null)
        {
            FadeSpinMusic();
            return;
        }
        if (tripleWinIdicator is { ActiveSelf: true } && userData.doubleWinPayout) userData.ResetDoubleWinPayout();
        if (tripleWinIdicator is not null && tripleWinIdicator.ActiveSelf != userData.tripleWinPayout)
            tripleWinIdicator.SetActive(userData.tripleWinPayout);
        if (userData.IsTripleX)
        {
            if (TripleTimerText is not null) setDisplayedTimerTriple(TripleTimerText, userData.tripleWinPayoutTimer);
            if (userData.tripleWinPayoutTimer <= 0) ResetTripleTimer();
            else SetTripleClickable(false);
        }
        if (doubleWinIdicator is not null && doubleWinIdicator.ActiveSelf != userData.doubleWinPayout)
            doubleWinIdicator.SetActive(userData.doubleWinPayout);
        FadeSpinMusic();
        if (userData.isMoreBonus)
        {
            userData.moreBonusTimer -= Time.DeltaTime;
            if (bonusTimerObject is not null) setDisplayedTimer(bonusTimerObject, userData.moreBonusTimer);
            if (userData.moreBonusTimer <= 0) ReSetMoreBonus();
        }
        if (userData.isMoreScatter)
        {
            userData.moreScatterTimer -= Time.DeltaTime;
            if (scatterTimerObject is not null) setDisplayedTimer(scatterTimerObject, userData.moreScatterTimer);
            if (userData.moreScatterTimer <= 0) ReSetMoreScatter();
        }
    }
}
