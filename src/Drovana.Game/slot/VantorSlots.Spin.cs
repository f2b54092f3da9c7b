using System.Collections;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Handoff;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>Seconds the spin music keeps its volume after the last spin start before it fades.</summary>
    private const float SpinMusicHold = 5f;
    private const float SpinMusicVolume = 0.3f;
    private const float SpinMusicFadePerSecond = 0.08f;

    private const float OutOfMoneyThreshold = 100f;

    /// <summary>Bet per line: the bet table's entry at the profile's bet index.</summary>
    public float BetPerLine => betAmounts[BetIndex];

    private int BetIndex => userData is null ? 0 : (int)userData.progress.currentBet;

    /// <summary>The slot scene's first frame.</summary>
    protected override void Start()
    {
        Log.Info("varable");
        Log.Info("start");
        Log.Info("userData.isDoubleWinScene " + (userData?.isDoubleWinScene == true ? "True" : "False"));
        if (doubleWinIdicator?.GetComponent<SpriteRenderer>() is { } indicator)
            indicator.Material.Color = indicator.Material.Color.WithAlpha(1);
        if (userData is not null)
        {
            userData.objCoinInfo ??= World.Find("CoinInfo");
            userData.objExpInfo ??= World.Find("ExpInfo");
            userData.objLevelInfo ??= World.Find("LevelInfo");
        }
        Input.SimulateMouseWithTouches = true;
        // The machine the mini-games, the lobby and the leaderboard come back to.
        DefData.mainScene = World.ActiveScene;
        ReturnFromMiniGames();
        ShowTripleControls();
        slotCamera = World.Find("SlotCamera");
        World.Services.ScreenSleep.NeverSleep = true;
        if (reelInfo.Length > 0 && reelInfo[0].slotOrder.Length > 0)
        {
            spriteSize = reelInfo[0].slotOrder[0].size.X;
            spriteSizeY = reelInfo[0].slotOrder[0].size.Y;
        }
        background = World.Find("Classic Background");
        MakeSquares();
        ApplyActiveSymbolBoosts();
        if (userData?.freeBonusActive == true) StartRoutine(ShowCollectBonus());
        SettleDoubleUpStake();
        SettlePickGame();
        SettleCommittedSpin();
        ResumeHoldAndSpin();
        ShowRestingCoins();
        PayDueLevelReward();
        if (userData?.progress.scatterSpinning == true)
        {
            // A series resumed from the last run: its look, and a moment before its next spin.
            SetFreeSpinBack();
            scatterTimer = FirstFreeSpinDelay;
        }
        if (infoWord?.GetComponent<BitmapText>() is { } info) info.Text = infoWordDefault;
        UpdateText();
        ShowLastSpinNotice();
        if (slotCamera?.GetComponent<Camera>() is { } camera) camera.Aspect = 0.625f;
        if (userData?.review == true) RateUsPanel?.SetActive(true);
    }

    /// <summary>The frame's work, in a fixed order.</summary>
    protected override void Update()
    {
        if (prevIconCount != iconsPerReel) GenerateNewReels();
        if (generatingLine) GenerateNewLine();
        HandleInput();
        HandleShortcuts();
        RunAutoplay();
        UpdateBonusFades();
        if (spinning) MoveReels();
        UpdateCoinShower();
        UpdateLineBlink();
        if (userData is { progress.scattersLeft: > 0 })
        {
            if (scatterCountObject is not null)
            {
                var count = userData.progress.scattersLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (scatterCountObject.Text != count) scatterCountObject.Text = count;
            }
            // A bonus game starting or running, or the bonus offer waiting for its answer, holds the series.
            if (!userData.inBonusGame && tempBonusState == 0 && _round is null && !IsShown(BonusSpinPanel)) EngageScatters();
        }
        SpringBackReels();
        HandleBackKey();
        UpdateBoosts();
        UpdateBigWinCounter();
        ShowWaitingInterstitial();
    }

    /// <summary>Starts a spin that costs <paramref name="Deduction"/> coins (0 for a free spin). Refusals are silent.</summary>
    public void Spin(float Deduction)
    {
        if (userData is not null)
        {
            if (!userData.progress.scatterSpinning) userData.progress.counterBonus++;
            if (userData.winDoubleBet) setDefaultButtonLeaderBoard();
            if (!userData.tripleWinPayout && userData.doubleWinEnabled && !userData.doubleWinPayout && !userData.progress.scatterSpinning)
            {
                userData.counterDoubleWin++;
                if (userData.counterDoubleWin == userData.nextDoubleWinPopup)
                {
                    DoubleWinPanel?.SetActive(true);
                    userData.counterDoubleWin = 0;
                    return;
                }
            }
        }
        if (spinning || userData is null || userData.inBonusGame || _round is not null) return;
        // Only a request that could start a spin looks at the balance: during a spin the bet is already taken.
        if (userData.coins < OutOfMoneyThreshold) isOutofMoney?.SetActive(true);
        if (Deduction > userData.coins) return;

        effectsTimer = 0;
        totalPayout = userData.progress.scatterSpinning ? userData.progress.totalFreeCoins : 0;
        displayWinningEffects = false;
        displayWinningLine = false;
        if (coinShowerEmission is not null) coinShowerEmission.Emitting = false;

        GenerateLineInfo();
        DarkenButtons();
        HideSquares();
        bigWin?.SetActive(false);
        // The series' own spins keep a note; it goes with the series' last spin or the player's next action.
        if (!userData.progress.scatterSpinning) ClearInfoNote();
        UpdateText();

        isBackGroundAudioFadeOut = false;
        backGroundAudioTimer = SpinMusicHold;
        if (backgroundSpinAudio is not null)
        {
            backgroundSpinAudio.Volume = SpinMusicVolume;
            if (!backgroundSpinAudio.IsPlaying) backgroundSpinAudio.Play();
        }

        spinning = true;
        if (sendDimondsEmission is not null)
        {
            sendDimondsEmission.Emitting = true;
            sendDimondsEmission.Play();
        }

        userData.Debit(Deduction);
        AddExperience(BetPerLine * lineCount);

        GenerateNewReels();
        CalculatePayout();
        DrawWindowCoins(userData.progress.scatterSpinning);
        CommitSpin();

        foreach (var reel in reelInfo)
        {
            reel.spinning = true;
            if (reel.reel?.GetComponent<AudioSource>() is not { } source) continue;
            source.Volume = audioInfo.Length > ReelStopSound ? audioInfo[ReelStopSound].audioVolume : source.Volume;
            source.RolloffMode = AudioRolloffMode.Linear;
            source.SpatialBlend = 0;
        }
    }

    /// <summary>Accelerates the reels and moves each spinning reel towards its stop point, never past it.</summary>
    private void MoveReels()
    {
        float t = Math.Clamp(Time.DeltaTime * ReelAcceleration, 0f, 1f);
        curSpinSpeed += (ReelTopSpeed - curSpinSpeed) * t;
        for (int key = 0; key < numOfReels && key < reelInfo.Length; key++)
        {
            var info = reelInfo[key];
            if (!info.spinning || info.reel is null) continue;
            float stop = info.targetPosition - reboundAmount;
            float y = MoveTowards(info.reel.Transform.Position.Y, stop, curSpinSpeed * Time.DeltaTime);
            RepositionReel(key, y);
            // Compare the value computed here, not the one read back through the transform, so the stop is exact.
            if (y == stop && info.spinning) StopReel(key);
        }
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Stopped reels below their target ease back up to it.</summary>
    private void SpringBackReels()
    {
        float t = Math.Clamp(reboundSpeed * Time.DeltaTime, 0f, 1f);
        for (int r = 0; r < reelInfo.Length; r++)
        {
            var info = reelInfo[r];
            if (info.spinning || info.reel is null) continue;
            float y = info.reel.Transform.Position.Y;
            if (y < info.targetPosition) RepositionReel(r, y + (info.targetPosition - y) * t);
        }
    }

    /// <summary>The spin music holds its volume for a while after the last spin start, then fades out and stops.</summary>
    private void FadeSpinMusic()
    {
        if (backGroundAudioTimer > 0)
        {
            backGroundAudioTimer -= Time.DeltaTime;
            if (backGroundAudioTimer <= 0) isBackGroundAudioFadeOut = true;
        }
        if (!isBackGroundAudioFadeOut || backgroundSpinAudio is null || backgroundSpinAudio.Volume <= 0) return;
        float volume = backgroundSpinAudio.Volume - SpinMusicFadePerSecond * Time.DeltaTime;
        if (volume < 0)
        {
            backgroundSpinAudio.Stop();
            volume = 0;
        }
        backgroundSpinAudio.Volume = volume;
    }

    /// <summary>A reel reached its stop point; the last one settles the spin.</summary>
    public void StopReel(int key)
    {
        var info = reelInfo[key];
        info.spinning = false;
        if (audioInfo.Length > ReelStopSound && audioInfo[ReelStopSound].audioClip is { } click)
            info.reel?.GetComponent<AudioSource>()?.PlayOneShot(click, 1f);
        if (key != numOfReels - 1) return;

        curSpinSpeed = 0;
        spinning = false;
        GetComponent<AudioSource>()?.Stop();

        MarkWinningCells();

        if (userData is null) return;
        bool free = userData.progress.scatterSpinning;
        var stop = SpinSettlement.Of(spin, new StopState(free, userData.progress.scattersLeft,
            userData.progress.totalFreeCoins, userData.progress.counterBonus, userData.progress.nextBonus, userData.inBonusGame, userData.isNextLevel),
            BetPerLine, rules);
        float amount = stop.Win;
        var triggered = SpinTriggers();
        if (stop.BigWin) displayWinningEffects = true;
        if (amount > 0)
        {
            if (stop.ToSeries)
            {
                userData.progress.totalFreeCoins += amount;
                totalPayout = userData.progress.totalFreeCoins;
            }
            else
            {
                AddCoins(amount, displayWinningEffects);
            }
            displayWinningLine = true;
            StartRoutine(ChangeWiningLine());
        }
        else
        {
            userData.winDoubleBet = false;
        }
        if (stop.DoubleUp) OfferDoubleUp();

        if (stop.FreeSpinsWon > 0) AwardFreeSpins(stop.FreeSpinsWon);
        float seriesTotal = userData.progress.totalFreeCoins;
        if (stop.SpinsLeft == 0) SettleFreeSpins();
        freeSpinfire?.SetActive(userData.progress.scatterSpinning);
        SettleSpin(amount, triggered, free);
        ShowStopCoins(stop.HoldAndSpin);
        if (stop.BonusPicks > 0) CallBonus();

        if (spin.Payout.FiveOfKind) StartRoutine(ShowFiveOfKind(amount));
        else if (displayWinningEffects && !stop.SeriesEnds) bigWinRoutine = StartRoutine(ShowBigWin(amount));
        if (stop.SeriesEnds) StartRoutine(ShowFreeSpinSummary(seriesTotal));
        UpdateText();
        if (stop.LevelUp) StartRoutine(LevelChange());
        else if (stop.BonusOffer) OfferBonus();
        AutoplaySpinStopped(amount, stop.BonusPicks > 0 || stop.FreeSpinsWon > 0);
    }

    /// <summary>The bonus offer after a losing spin (see <see cref="SpinSettlement"/> for when it waits), shown last,
    /// once the stop has started whatever else it brings. The buttons stay grey while it shows.</summary>
    private void OfferBonus()
    {
        ShowBonusOffer();
        BonusSpinPanel?.SetActive(true);
        DarkenButtons();
    }

    /// <summary>Names and pictures on the offer the game its Play starts: the rotation's next.</summary>
    private void ShowBonusOffer()
    {
        if (userData is null) return;
        int index = bonusGames.Next(userData.progress.bonusGame) - 1;
        if (bonusOfferText is not null && index < bonusOfferMessages.Length) bonusOfferText.Text = bonusOfferMessages[index];
        if (bonusOfferPicture is not null && index < bonusOfferPictures.Length) bonusOfferPicture.Sprite = bonusOfferPictures[index];
    }

    /// <summary>Every cell of a paying run may animate; the run is read from the line's reading direction.</summary>
    private void MarkWinningCells()
    {
        foreach (var line in linesInfo.lineInfo)
        {
            if (!line.winner) continue;
            for (int j = 0; j < line.winningIconIDs.Length; j++)
            {
                int reel = payoutOrder == PayoutOrder.fromLeft ? j : numOfReels - 1 - j;
                var strip = reelInfo[reel].slotOrder;
                strip[strip.Length - 1 - line.winningIconIDs[j]].canAnimate = true;
            }
        }
    }

    /// <summary>Opens the double-up offer: the Double button starts blinking.</summary>
    private void OfferDoubleUp()
    {
        if (userData is null) return;
        userData.winDoubleBet = true;
        if (buttonInfo.Length > DoubleButton)
        {
            tempButtonUp = buttonInfo[DoubleButton].buttonUp;
            tempButtonDown = buttonInfo[DoubleButton].buttonDown;
        }
        StartRoutine(BlinkWinBet());
    }
}
