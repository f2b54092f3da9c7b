using System.Collections;
using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>Each winning line's turn: shown with its frames for the first part, dark for the rest.</summary>
    private const float LineTurn = 1f;
    private const float LineLit = 0.75f;
    private const float DimAlpha = 0.2f;
    private const float DoubleBlink = 0.3f;
    private const float BannerTime = 1.9f;

    /// <summary>Clips of a banner's animation that the banners play, if the scene gave it them.</summary>
    public const string BannerShowClip = "Show";
    public const string BannerExitClip = "Exit";

    /// <summary>Cycles through the winning lines one per second until the cycle is switched off.</summary>
    public IEnumerator ChangeWiningLine()
    {
        winningLineCount = 0;
        int shown = 0;
        while (displayWinningLine)
        {
            int guard = linesInfo.lineInfo.Length;
            while (!linesInfo.lineInfo[winningLineCount].winner && guard-- > 0) IncWinningLineCount();
            HideAllLines();
            effectsTimer = 0;
            AnimateLineIcons();
            yield return Wait.Seconds(LineTurn);
            IncWinningLineCount();
            if (displayWinningLine && LineShowDone(++shown))
            {
                // Turbo's single pass is over: the window comes back to full light.
                displayWinningLine = false;
                HideAllLines();
                LightIcons();
            }
        }
    }

    public void IncWinningLineCount()
    {
        winningLineCount++;
        if (winningLineCount >= linesInfo.lineInfo.Length) winningLineCount = 0;
    }

    public void HideAllLines()
    {
        foreach (var line in linesInfo.lineInfo) line.lineParent?.SetActive(false);
        HideSquares();
    }

    /// <summary>Dims the window and frames and animates the current line's winning cells.</summary>
    public void AnimateLineIcons()
    {
        DarkIcons();
        var line = linesInfo.lineInfo[winningLineCount];
        for (int j = 0; j < line.winningIconIDs.Length; j++)
        {
            int r = payoutOrder == PayoutOrder.fromLeft ? j : numOfReels - 1 - j;
            int cell = reelInfo[r].slotOrder.Length - 1 - (int)line.LineNumbers[r];
            StartRoutine(AnimateIcon(r, cell));
        }
    }

    public void DarkIcons() => SetWindowAlpha(DimAlpha);

    public void LightIcons() => SetWindowAlpha(1f);

    private void SetWindowAlpha(float alpha)
    {
        foreach (var reel in reelInfo)
        {
            var strip = reel.slotOrder;
            for (int k = 0; k < numOfSlots && k < strip.Length; k++)
                if (strip[strip.Length - 1 - k].sprite?.GetComponent<SpriteRenderer>() is { } renderer)
                    renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Frames a winning cell in its line's colour and plays its symbol's frames once.</summary>
    public IEnumerator AnimateIcon(int r, int s)
    {
        var cell = reelInfo[r].slotOrder[s];
        var line = linesInfo.lineInfo[winningLineCount];
        if (!cell.canAnimate) yield break;
        var point = linePositions[line.lineNumbers[r]];
        var frame = square[r];
        frame.position(new Vector2(point.X, point.Y));
        frame.setColor(line.thisColor);
        frame.setActive(true);
        CutLine(r);
        var renderer = cell.sprite?.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Material.Color = Color.White;
        var icon = iconInfo[cell.ID];
        for (int i = 0; i < icon.spriteAnimation.Length; i++)
        {
            if (renderer is not null && !cell.sprite!.IsDestroyed) renderer.Sprite = icon.spriteAnimation[i];
            if (spinning) continue;
            yield return Wait.Seconds(icon.animatedFramesPerSecond);
            if (!spinning && i == icon.spriteAnimation.Length - 1 && renderer is not null && !cell.sprite!.IsDestroyed)
                renderer.Sprite = icon.sprite;
        }
    }

    /// <summary>The Double button alternates between its lit and normal faces while a double-up is offered.</summary>
    public IEnumerator BlinkWinBet()
    {
        var button = buttonInfo.Length > DoubleButton ? buttonInfo[DoubleButton] : null;
        button?.sprite?.SetActive(userData?.winDoubleBet == true);
        while (userData?.winDoubleBet == true)
        {
            var renderer = button?.sprite?.GetComponent<SpriteRenderer>();
            if (winBetButtonLight)
            {
                if (renderer is not null) renderer.Sprite = winBetButtonUpLight;
                if (button is not null) button.buttonUp = winBetButtonUpLight;
                winBetButtonLight = false;
            }
            else
            {
                if (renderer is not null) renderer.Sprite = tempButtonUp;
                if (button is not null) button.buttonUp = tempButtonUp;
                winBetButtonLight = true;
            }
            yield return Wait.Seconds(DoubleBlink);
        }
        button?.sprite?.SetActive(false);
    }

    /// <summary>Withdraws the double-up offer and gives the Double button its own faces back.</summary>
    public void setDefaultButtonLeaderBoard()
    {
        if (buttonInfo.Length > DoubleButton)
        {
            var button = buttonInfo[DoubleButton];
            button.buttonUp = tempButtonUp;
            button.buttonDown = tempButtonDown;
            if (button.sprite?.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = button.buttonUp;
        }
        if (userData is not null) userData.winDoubleBet = false;
    }

    /// <summary>The big-win banner, counting up with the balance display. A banner animated by the scene plays its
    /// <see cref="BannerShowClip"/> as it appears and its <see cref="BannerExitClip"/> so that the clip ends when the
    /// banner's time is up; the clip's end event hides it then.</summary>
    public IEnumerator ShowBigWin(float payout)
    {
        if (bigWinText is not null) bigWinText.Text = "0";
        if (userData is not null) userData.oldCoins = userData.coins - payout;
        bigWin?.SetActive(true);
        var animation = bigWin?.GetComponent<Animation>();
        animation?.Play(BannerShowClip);
        ScatterTimerAdd(BannerTime);
        float shown = payout / 500f + BannerTime;
        if (animation?.GetClip(BannerExitClip) is { } exit && exit.Length < shown)
        {
            // A clip started by a routine already counts that frame's time, so it starts one frame later.
            yield return Wait.Seconds(shown - exit.Length + Time.DeltaTime);
            animation.Play(BannerExitClip);
            yield break;
        }
        yield return Wait.Seconds(shown);
        bigWin?.SetActive(false);
    }

    /// <summary>The five-of-a-kind banner above the reels, with the spin's win, so the winning line stays in view.</summary>
    public IEnumerator ShowFiveOfKind(float payout)
    {
        if (fiveOfKindText is not null) fiveOfKindText.Text = Grouped(payout);
        fiveOfKind?.SetActive(true);
        ScatterTimerAdd(BannerTime);
        yield return Wait.Seconds(BannerTime);
        fiveOfKind?.SetActive(false);
    }

    /// <summary>The current winning line shows for 0.75 s of its second and is dark for the rest.</summary>
    private void UpdateLineBlink()
    {
        if (!displayWinningLine || linesInfo.lineInfo.Length == 0) return;
        effectsTimer += Time.DeltaTime;
        var lineObject = linesInfo.lineInfo[winningLineCount].lineParent;
        if (effectsTimer < LineLit)
        {
            if (lineObject is { ActiveSelf: false }) lineObject.SetActive(true);
        }
        else if (effectsTimer > LineLit)
        {
            if (lineObject is { ActiveSelf: true }) lineObject.SetActive(false);
            HideSquares();
            if (effectsTimer >= LineTurn) effectsTimer = 0;
        }
    }

    /// <summary>While large-win effects are on, coins rain exactly while the balance display is rolling.</summary>
    private void UpdateCoinShower()
    {
        if (!displayWinningEffects || userData is null || coinShowerEmission is null) return;
        bool rolling = userData.fluxCoins != userData.coins;
        if (rolling && !coinShowerEmission.Emitting) coinShowerEmission.Emitting = true;
        else if (!rolling && coinShowerEmission.Emitting) coinShowerEmission.Emitting = false;
    }

    /// <summary>The banner counts the win up with the balance; outside free spins the WIN counter and the info line
    /// show the same amount meanwhile, so the screen shows one amount for the win.</summary>
    private void UpdateBigWinCounter()
    {
        if (bigWin is not { ActiveSelf: true } || bigWinText is null || userData is null) return;
        string counted = Profile.UserData.WholeNumber(userData.fluxCoins - userData.oldCoins);
        bigWinText.Text = counted;
        if (userData.progress.scatterSpinning) return;
        if (WinCounter() is { } win) win.Text = counted;
        if (_infoNote is null && infoWord?.GetComponent<BitmapText>() is { } info) info.Text = infoWordWin + " " + counted;
    }

    private BitmapText? WinCounter()
    {
        foreach (var display in displayInfo)
            if (display.functionType == DisplayInfo.FunctionType.TotalWin) return display.textObject;
        return null;
    }
}
