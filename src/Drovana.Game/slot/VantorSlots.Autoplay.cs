using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>
/// Autoplay: the Autoplay button beside Spin opens a panel of run lengths and stop conditions; a run then presses Spin
/// for the player between spins, through the same <see cref="Spin"/> with the same refusals. It waits out free spins,
/// the pick game and the banners, and stops on a ticked condition, on any open panel, on a departure, on a refused
/// spin, on the player's press of Spin (or Space) and when the window loses focus, saying why on the info line. A
/// full-screen ad only holds it: the run goes on when the ad closes. It never answers a prompt.
/// </summary>
public partial class VantorSlots
{
    /// <summary>Seconds between a stop and the next autoplay spin, so the result can be seen.</summary>
    private const float AutoplayPause = 1f;

    public AutoplayRun autoplay = new();
    public SceneObject? AutoplayPanel;
    /// <summary>The remaining count, on the Spin button while a run goes on.</summary>
    public BitmapText? autoplayCounter;
    public SceneObject? autoplayBadge;
    /// <summary>The Spin button's face during a run, and its own.</summary>
    public Sprite? stopButtonUp;
    private Sprite? spinButtonUp;
    public UiText? autoplayFeatureText;
    public UiText? autoplayWinText;
    public UiText? autoplayBalanceText;
    private float _autoplayWait;

    /// <summary>Opens the autoplay panel (the Autoplay button, or A). Refused while the reels spin or a run goes on.</summary>
    public void Autoplay()
    {
        if (Busy || autoplay.Running || AutoplayPanel is null) return;
        ShowAutoplayChoices();
        AutoplayPanel.SetActive(true);
    }

    public void AutoplayQuit() => AutoplayPanel?.SetActive(false);

    /// <summary>Starts a run of <paramref name="spins"/> spins from the panel.</summary>
    public void StartAutoplay(int spins)
    {
        AutoplayPanel?.SetActive(false);
        if (Busy) return;
        autoplay.Start(spins);
        _autoplayWait = 0;
        ShowAutoplayCounter();
    }

    public void StopAutoplay()
    {
        autoplay.Stop();
        ShowAutoplayCounter();
    }

    /// <summary>Stops the run and says why on the info line.</summary>
    private void StopAutoplay(string why)
    {
        if (!autoplay.Running) return;
        StopAutoplay();
        SayOnInfoLine("Autoplay stopped: " + why);
    }

    public void ToggleAutoplayFeature()
    {
        autoplay.StopOnFeature = !autoplay.StopOnFeature;
        ShowAutoplayChoices();
    }

    public void NextAutoplayWinLimit()
    {
        autoplay.StopOnWinOver = AutoplayRun.Next(AutoplayRun.WinMultiples, autoplay.StopOnWinOver);
        ShowAutoplayChoices();
    }

    public void NextAutoplayBalanceLimit()
    {
        autoplay.StopBelowBalance = AutoplayRun.Next(AutoplayRun.BalanceLimits, autoplay.StopBelowBalance);
        ShowAutoplayChoices();
    }

    /// <summary>The frame's autoplay step: stop when something asks the player, else spin when the slot is idle.</summary>
    private void RunAutoplay()
    {
        if (!autoplay.Running || userData is null) return;
        if (AnyPanelOpen || userData.inExternalBonusGame)
        {
            StopAutoplay(userData.inExternalBonusGame ? "a bonus game started" : "a panel opened");
            return;
        }
        if (spinning || AutoplayWaits) return;
        _autoplayWait -= Time.DeltaTime;
        if (_autoplayWait > 0) return;
        if (!autoplay.MaySpend(userData.coins, GetTotalBet()))
        {
            StopAutoplay(GetTotalBet() > userData.coins
                ? "not enough coins for " + Grouped(GetTotalBet())
                : "balance under " + Grouped(autoplay.StopBelowBalance));
            return;
        }
        Spin(GetTotalBet());
        if (!spinning)
        {
            Log.Info("autoplay: spin refused, stopping");
            StopAutoplay(AnyPanelOpen ? "a panel opened" : "the spin was refused");
            return;
        }
        autoplay.Spent();
        ShowAutoplayCounter();
    }

    /// <summary>Told by the last reel's stop: a ticked condition ends the run; otherwise the next spin waits a moment.</summary>
    private void AutoplaySpinStopped(float win, bool feature)
    {
        if (!autoplay.Running) return;
        _autoplayWait = AutoplayPause * PaceFactor;
        if (!autoplay.StopsAfter(win, GetTotalBet(), feature)) return;
        StopAutoplay(feature && autoplay.StopOnFeature ? "a feature started" : "a win over " + Amount(autoplay.StopOnWinOver) + "x bet");
    }

    /// <summary>The player's press of Spin during a run stops it; while the reels are idle the press does nothing more.</summary>
    private bool AutoplayTakesSpinPress()
    {
        if (!autoplay.Running) return false;
        StopAutoplay("you pressed STOP");
        return !spinning;
    }

    /// <summary>Free spins, the pick game, a bonus about to start and the banners hold the next spin back.</summary>
    private bool AutoplayWaits =>
        userData is null || userData.progress.scattersLeft > 0 || userData.progress.scatterSpinning || userData.inBonusGame || tempBonusState > 0 ||
        IsShown(bigWin) || IsShown(fiveOfKind) || IsShown(bigFreeSpins) || IsShown(nextLevel);

    /// <summary>Any panel over the reels: the prompts that ask the player something and those the player opened.</summary>
    private bool AnyPanelOpen =>
        showPayTable || IsShown(BonusSpinPanel) || IsShown(QuitPanel) || IsShown(DoubleWinPanel) || IsShown(boostPanel) ||
        IsShown(isOutofMoney) || IsShown(RateUsPanel) || IsShown(MenuPanel) || IsShown(InfoPanel) ||
        IsShown(TriplePayoutPanel) || IsShown(NoInternetPanel) || IsShown(SettingsPanel) || IsShown(HistoryPanel) ||
        IsShown(AutoplayPanel);

    /// <summary>Losing focus (the world's pause) stops a run: nobody is watching. A full-screen ad's pause does not:
    /// the world stands still behind it and the run goes on once it closes.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused && !World.PausedForAd) StopAutoplay("the window lost focus");
    }

    /// <summary>While a run goes on the Spin button reads STOP (a press stops the run) with the count on its badge.</summary>
    private void ShowAutoplayCounter()
    {
        autoplayBadge?.SetActive(autoplay.Running);
        if (buttonInfo.Length > 0 && buttonInfo[0] is { functionType: ButtonInfo.FunctionType.Spin } spin && stopButtonUp is not null)
        {
            spinButtonUp ??= spin.buttonUp;
            spin.buttonUp = autoplay.Running ? stopButtonUp : spinButtonUp;
            if (spin.sprite?.GetComponent<SpriteRenderer>() is { } renderer && renderer.Sprite != spin.buttonDown) renderer.Sprite = spin.buttonUp;
        }
        if (autoplay.Running && autoplayCounter is not null) autoplayCounter.Text = autoplay.Remaining.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowAutoplayChoices()
    {
        if (autoplayFeatureText is not null) autoplayFeatureText.Text = autoplay.StopOnFeature ? "ON" : "OFF";
        if (autoplayWinText is not null)
            autoplayWinText.Text = autoplay.StopOnWinOver > 0 ? "over " + Amount(autoplay.StopOnWinOver) + "x bet" : "OFF";
        if (autoplayBalanceText is not null)
            autoplayBalanceText.Text = autoplay.StopBelowBalance > 0 ? "under " + Amount(autoplay.StopBelowBalance) : "OFF";
    }
}
