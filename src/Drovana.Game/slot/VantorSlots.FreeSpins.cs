using System.Collections;
using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    private const float FirstFreeSpinDelay = 2f;
    private const float FreeSpinInterval = 1.5f;
    private const float BannerHoldBack = 1.6f;
    private const float FreeSpinBannerTime = 2.1f;
    private const float FreeSpinSummaryTime = 3f;

    /// <summary>Runs a free-spin series: one spin every 1.5 s after the reels stop, with no deduction.</summary>
    public void EngageScatters()
    {
        if (userData is null) return;
        if (spinning)
        {
            scatterTimer = FreeSpinInterval;
            return;
        }
        scatterTimer -= Time.DeltaTime;
        if (scatterTimer >= 0) return;
        // The plate takes the info line's place from the first free spin on, so until then the line still shows the
        // awarding spin's win or a note (why autoplay stopped) that the series' own spins keep.
        if (scatterObject is { ActiveSelf: false })
        {
            scatterObject.SetActive(true);
            infoWord?.SetActive(false);
        }
        // Counted before the spin so that the spin's commit holds the series as it stands after it.
        userData.progress.scattersLeft--;
        Spin(0);
        scatterTimer = FreeSpinInterval;
        if (userData.progress.scattersLeft != 0) return;
        scatterObject?.SetActive(false);
        ClearInfoNote();
        infoWord?.SetActive(true);
    }

    /// <summary>Free spins a stop awards start or extend a series.</summary>
    private void AwardFreeSpins(int spins)
    {
        if (userData is null) return;
        scatterTimer = FirstFreeSpinDelay;
        userData.progress.scattersLeft += spins;
        if (!userData.progress.scatterSpinning) SetFreeSpinBack();
        userData.progress.scatterSpinning = true;
        StartRoutine(ShowBigFreeSpin(spins));
        if (tempBonusState != 0 || specialAudio is null || audioInfo.Length <= FreeSpinsSound) return;
        if (specialAudio.IsPlaying) specialAudio.Stop();
        specialAudio.Volume = audioInfo[FreeSpinsSound].audioVolume;
        if (audioInfo[FreeSpinsSound].audioClip is { } clip) specialAudio.PlayOneShot(clip, 1f);
    }

    /// <summary>After a spin with no free spins left: restore the buttons, close a finished series and pay its total.</summary>
    private void SettleFreeSpins()
    {
        if (userData is null) return;
        if (IsShown(BonusSpinPanel)) DarkenButtons();
        else LightenButtons();
        if (userData.progress.scatterSpinning)
        {
            ReSetFreeSpinBack();
            totalPayout = 0;
        }
        userData.progress.scatterSpinning = false;
        AddCoins(userData.progress.totalFreeCoins, true);
        userData.progress.totalFreeCoins = 0;
    }

    public IEnumerator ShowBigFreeSpin(int scattersLeft)
    {
        freeSpinTotalText?.SceneObject.SetActive(false);
        numOfSpins?.SceneObject.SetActive(true);
        bigFreeSpins?.SetActive(true);
        if (numOfSpins is not null) numOfSpins.Text = scattersLeft.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(FreeSpinBannerTime);
        bigFreeSpins?.SetActive(false);
    }

    /// <summary>The end of a series: the free-spin banner again, with what the whole series won.</summary>
    public IEnumerator ShowFreeSpinSummary(float total)
    {
        numOfSpins?.SceneObject.SetActive(false);
        if (freeSpinTotalText is not null)
        {
            freeSpinTotalText.Text = "WON " + Grouped(total);
            freeSpinTotalText.SceneObject.SetActive(true);
        }
        bigFreeSpins?.SetActive(true);
        yield return Wait.Seconds(FreeSpinSummaryTime);
        bigFreeSpins?.SetActive(false);
    }

    /// <summary>The free-spin look and music.</summary>
    public void SetFreeSpinBack()
    {
        if (background?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            tempBackgroundImage = renderer.Sprite;
            renderer.Sprite = freeSpinBackgroundImage;
        }
        if (backgroundSpinAudio is null) return;
        tempBackGroundSpinAudio = backgroundSpinAudio.Clip;
        backgroundSpinAudio.Clip = freeSpinAudioClip;
        backgroundSpinAudio.Play();
    }

    /// <summary>Back to the normal look; the music returns with the next spin.</summary>
    public void ReSetFreeSpinBack()
    {
        if (background?.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = tempBackgroundImage;
        if (backgroundSpinAudio is not null) backgroundSpinAudio.Clip = tempBackGroundSpinAudio;
    }

    /// <summary>A banner holds back the next free spin (the argument is not read).</summary>
    public void ScatterTimerAdd(float value)
    {
        if (userData is { progress.scatterSpinning: true }) scatterTimer += BannerHoldBack;
    }

    /// <summary>Accepts the bonus offer: the next bonus game of the rotation, with three picks.</summary>
    public void BonusSpinWin()
    {
        (tempBonusState, int counter) = SpinSettlement.AcceptOffer(rules);
        CallBonus();
        BonusSpinPanel?.SetActive(false);
        if (userData is not null) userData.progress.counterBonus = counter;
        LightenButtons();
    }
}
