/*
 * Runs the slot's extras: the free bonus, the double and triple payouts, and the boosts that
 * change how often the bonus or scatter symbol comes up. A boost panel choice passes the network
 * check, writes its state to userData, closes the panel and calls VideoAds; the triple payout
 * spends a held activation instead. Flags and time left live in userData, and the indicators and
 * buttons mirror them. UpdateBoosts is the frame step: it refreshes those controls and counts the
 * symbol boosts down, and the boost's ReSet method restores the symbol when time runs out.
 */
using System.Collections;
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Rules;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>
    /// Seconds between face swaps, so a full blink takes 0.6. It is also the longest
    /// ShowCollectBonus takes to notice that the bonus was collected.
    /// </summary>
    private const float CollectBlink = 0.3f;

    /// <summary>Collects the timed free bonus: the next bonus game of the rotation with three picks.</summary>
    public void CollectBonus()
    {
        if (Busy || userData is null) return;
        userData.setLastFreeBonus();
        // The pick count has to be in place before CallBonus starts the game, the same order
        // SettleCommittedSpin keeps.
        tempBonusState = rules.GrantedPicks;
        // Clearing the flag is what ends the ShowCollectBonus loop, at its next wake-up.
        userData.freeBonusActive = false;
        CallBonus();
        if (buttonInfo.Length > CollectBonusButton) buttonInfo[CollectBonusButton].sprite?.SetActive(false);
    }

    /// <summary>The collect button blinks while the free bonus waits to be collected.</summary>
    public IEnumerator ShowCollectBonus()
    {
        var button = buttonInfo.Length > CollectBonusButton ? buttonInfo[CollectBonusButton] : null;
        button?.sprite?.SetActive(true);
        while (userData is { freeBonusActive: true })
        {
            // The button is looked up once, but its renderer on every pass; without one the loop
            // keeps waiting and only the blink is lost.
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

    /// <summary>
    /// Unlike notnow, which only closes the panel, this also clears the offer's flag in the
    /// profile.
    /// </summary>
    public void dontofferagain()
    {
        DoubleWinPanel?.SetActive(false);
        if (userData is not null) userData.doubleWinEnabled = false;
    }

    // Choices of the boost panel.

    public void Doublepayout()
    {
        if (!BoostNetworkReady()) return;
        // A double payout is refused while a triple one runs, and the panel then stays open for
        // another choice.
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

    // Triple payout.

    public void TriplexButton()
    {
        if (userData is null) return;
        // Spends first and checks after: holding 1 gives 0 and the payout starts, while holding 0
        // gives -1, which is put back to 0 and starts nothing.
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
        // Sprite 1 is the running face and sprite 0 the available one; the length check covers
        // both indexes.
        if (TripleButtonImage is not null && TriplexTimer.Length > 1)
            TripleButtonImage.Sprite = TriplexTimer[userData.IsTripleX ? 1 : 0];
        PulseTriple();
    }

    /// <summary>The triple button pulses only while an activation can be spent: held, and none running.</summary>
    private void PulseTriple()
    {
        // With 2 held and none running it pulses; with 2 held and one running, or with 0 held, the
        // animated object is hidden. A missing profile counts as no pulse.
        bool pulse = userData is { IsTripleX: false, TripleXBr: > 0 };
        animatorTripleX?.SceneObject.SetActive(pulse);
        if (pulse) animatorTripleX?.Play(TripleAnimation);
        else animatorTripleX?.Stop();
    }

    /// <summary>A new level brings one triple-payout activation.</summary>
    private void GrantTripleActivation()
    {
        if (userData is null) return;
        userData.TripleXBr++;
        ShowTripleControls();
    }

    /// <summary>Opens the triple panel, which says what an activation does, how many are held and how they come.</summary>
    public void TriplePayoutOn()
    {
        if (triplePanelText is not null && userData is not null) triplePanelText.Text = TriplePanelText(userData.TripleXBr);
        TriplePayoutPanel?.SetActive(true);
    }

    /// <summary>
    /// Only exactly 1 takes the singular, so 0 reads "0 activations".
    /// </summary>
    internal static string TriplePanelText(int held) =>
        "One activation makes every win pay triple for 1 minute. You hold " + held.ToString(CultureInfo.InvariantCulture) +
        (held == 1 ? " activation" : " activations") + "; every new level brings one more.";

    public void TriplePayoutQuit() => TriplePayoutPanel?.SetActive(false);

    /// <summary>
    /// Returns the controls to their available look once the time is up; the profile's flag and
    /// timer are not written here.
    /// </summary>
    public void ResetTripleTimer()
    {
        TripleTimerText?.SceneObject.SetActive(false);
        if (TripleButtonImage is not null && TriplexTimer.Length > 0) TripleButtonImage.Sprite = TriplexTimer[0];
        SetTripleClickable(true);
        PulseTriple();
    }

    private const string TripleAnimation = "TripleX";

    private void SetTripleClickable(bool clickable)
    {
        if (TripleX is not null) TripleX.Interactable = clickable;
        if (TripleXButton is not null) TripleXButton.Interactable = clickable;
    }

    // More bonus and more scatter: the bonus or scatter symbol becomes common for a while.

    private Action? _endMoreBonus;
    /// <summary>
    /// Both delegates are made on first use and kept, so UpdateBoosts does not allocate a new one
    /// each frame.
    /// </summary>
    private Action? _endMoreScatter;

    public void SetMoreBonus()
    {
        // The profile's fields go in by reference, so the shared helper writes the flag, saved
        // class and timer straight into progress.
        if (userData is not null)
            StartSymbolBoost(machine.MoreBonusSymbol, ref userData.progress.isMoreBonus, ref userData.progress.tempBonusFrequency, ref userData.progress.moreBonusTimer, bonusTimerObject);
    }

    /// <summary>
    /// Expects a boost to have been started: the saved class is written back without looking at the
    /// running flag.
    /// </summary>
    public void ReSetMoreBonus()
    {
        if (userData is not null) EndSymbolBoost(machine.MoreBonusSymbol, ref userData.progress.isMoreBonus, userData.progress.tempBonusFrequency, bonusTimerObject);
    }

    public void SetMoreScatter()
    {
        if (userData is not null)
            StartSymbolBoost(machine.SymbolOf(SymbolRole.Scatter), ref userData.progress.isMoreScatter, ref userData.progress.tempScatterFrequency, ref userData.progress.moreScatterTimer, scatterTimerObject);
    }

    public void ReSetMoreScatter()
    {
        if (userData is not null) EndSymbolBoost(machine.SymbolOf(SymbolRole.Scatter), ref userData.progress.isMoreScatter, userData.progress.tempScatterFrequency, scatterTimerObject);
    }

    /// <summary>A second grant while running restarts the time and keeps the symbol's own class saved the first time.</summary>
    private void StartSymbolBoost(int icon, ref bool running, ref int savedClass, ref float timer, SceneObject? indicator)
    {
        // While a boost runs, the icon already holds the boosted class; saving that would make the
        // boost permanent.
        if (!running) savedClass = (int)iconInfo[icon].frequency;
        // Boosts from the saved class, not the current one, so repeated grants do not stack.
        iconInfo[icon].frequency = IconInfo.Boosted((IconInfo.Frequency)savedClass);
        running = true;
        indicator?.SetActive(true);
        // Sets the full time instead of adding to what is left.
        timer = Boosts.SymbolBoostSeconds;
    }

    private void EndSymbolBoost(int icon, ref bool running, int savedClass, SceneObject? indicator)
    {
        iconInfo[icon].frequency = (IconInfo.Frequency)savedClass;
        running = false;
        indicator?.SetActive(false);
    }

    /// <summary>Counts a running symbol boost down in the slot scene only, showing its time left.</summary>
    private void TickSymbolBoost(bool running, ref float timer, SceneObject? indicator, Action end)
    {
        if (!running) return;
        timer -= Time.DeltaTime;
        if (indicator is not null) setDisplayedTimer(indicator, timer);
        // The end action clears the running flag, so the next frame returns early and it fires
        // once per boost.
        if (timer <= 0) end();
    }

    public void setDisplayedTimerTriple(UiText text, float seconds) => text.Text = Countdown(seconds);

    public void setDisplayedTimer(SceneObject timer, float seconds)
    {
        if (timer.GetComponentInChildren<BitmapText>() is { } text) ShowCountdown(text, seconds);
    }

    /// <summary>Writes the countdown only when its text changes, so a running timer costs nothing most frames.</summary>
    private static void ShowCountdown(BitmapText text, float seconds)
    {
        int whole = (int)MathF.Max(0, seconds);
        // The length test guards the fixed positions read by CountdownShown; other lengths, such
        // as an empty text or "100:00", are rewritten.
        if (text.Text.Length == 5 && whole == CountdownShown(text.Text)) return;
        text.Text = Countdown(seconds);
    }

    /// <summary>
    /// Reads "mm:ss" back to seconds, skipping the colon at index 2: "04:37" gives 240 + 30 + 7 =
    /// 277, so 277.9 seconds left needs no new text.
    /// </summary>
    private static int CountdownShown(string text) => (text[0] - '0') * 600 + (text[1] - '0') * 60 + (text[3] - '0') * 10 + (text[4] - '0');

    /// <summary>Minutes and seconds left, two digits each ("05:00", "00:59").</summary>
    internal static string Countdown(float seconds)
    {
        // Fractions are cut, not rounded: 125.9 gives 2 minutes and 5 seconds, "02:05".
        int minutes = (int)(seconds / 60);
        int rest = (int)(seconds % 60);
        // A timer can step just past zero in its last frame; negative time shows as "00:00".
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
        // Triple payout displaces double. The test reads the indicator before the next step
        // updates it, so the double payout is reset one pass after the triple indicator lights.
        if (tripleWinIdicator is { ActiveSelf: true } && userData.doubleWinPayout) userData.ResetDoubleWinPayout();
        if (tripleWinIdicator is not null && tripleWinIdicator.ActiveSelf != userData.tripleWinPayout)
            tripleWinIdicator.SetActive(userData.tripleWinPayout);
        if (userData.IsTripleX)
        {
            if (TripleTimerText is not null) setDisplayedTimerTriple(TripleTimerText, userData.tripleWinPayoutTimer);
            // The buttons stay locked while time is left, so a second activation cannot be spent
            // on a running one.
            if (userData.tripleWinPayoutTimer <= 0) ResetTripleTimer();
            else SetTripleClickable(false);
        }
        if (doubleWinIdicator is not null && doubleWinIdicator.ActiveSelf != userData.doubleWinPayout)
            doubleWinIdicator.SetActive(userData.doubleWinPayout);
        // The payout timers are only read here, unlike the symbol boost timers, which the last two
        // steps count down.
        if (userData.doubleWinPayout && doubleWinTimerText is not null) ShowCountdown(doubleWinTimerText, userData.doubleWinPayoutTimer);
        FadeSpinMusic();
        TickSymbolBoost(userData.progress.isMoreBonus, ref userData.progress.moreBonusTimer, bonusTimerObject, _endMoreBonus ??= ReSetMoreBonus);
        TickSymbolBoost(userData.progress.isMoreScatter, ref userData.progress.moreScatterTimer, scatterTimerObject, _endMoreScatter ??= ReSetMoreScatter);
    }
}
