using System.Collections;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Handoff;
using Drovana.Game.Profile;

namespace Drovana.Game.Slot;

/// <summary>The trips to the mini-games and back: each departure and the return read the trip table and the bonus
/// lineup; every mini-game returns to the scene the player left, <see cref="DefData.mainScene"/>.</summary>
public partial class VantorSlots
{
    private const float DepartureWait = 4f;

    private bool _interstitialWaiting;

    /// <summary>Leaves for the double-up game with the last spin's win as the stake.</summary>
    public void Double()
    {
        if (Busy || userData is null) return;
        var trip = Trips.Double;
        Score.coins = userData.coins;
        BetScore.coins = totalPayout;
        if (!userData.winDoubleBet) return;
        userData.winDoubleBet = false;
        trip.Flag.Set(userData, true);
        // The stake leaves the balance for the card table; it is on the disk, with the balance, until it comes back.
        userData.Debit(totalPayout);
        ProfileKeys.DoubleUpStake.Write(World.Store, totalPayout);
        DoubleUpPaid(-totalPayout);
        World.LoadScene(trip.Scene);
    }

    /// <summary>Leaves for the online leaderboard; nothing is paid on return.</summary>
    public void LeaderBoard()
    {
        if (Busy || userData is null) return;
        Score.coins = userData.coins;
        BetScore.coins = totalPayout;
        World.LoadScene(Trips.LeaderBoardScene);
    }

    /// <summary>The bonus intro, then the trip to a mini-game's scene.</summary>
    private IEnumerator Depart(Trip trip)
    {
        if (spinning || userData is null || userData.inBonusGame)
        {
            // Refused, and nothing is left pending that would hold the free spins back.
            tempBonusState = 0;
            yield break;
        }
        if (!World.Scenes.Contains(trip.Scene))
        {
            // The game is not part of this build: the bonus is skipped instead of leaving for a scene that is not there.
            Log.Warn($"bonus game {trip.Scene} is not available");
            tempBonusState = 0;
            yield break;
        }
        StartRoutine(ExternalBonusFade());
        yield return Wait.Seconds(DepartureWait);
        trip.Reset?.Invoke();
        trip.Flag.Set(userData, true);
        HideUserData();
        World.LoadScene(trip.Scene);
    }

    public IEnumerator ExternalBonusFade()
    {
        if (userData is null) yield break;
        userData.inBonusGame = true;
        userData.inExternalBonusGame = true;
        Log.Info("inExternalBonusGame");
        if (scatterObject is { ActiveSelf: true }) scatterObject.SetActive(false);
        StopOwnSound();
        PlaySpecial(BonusAnnouncedSound);
        bonusInfo.bonusText?.GetComponent<Animation>()?.Play("ShowBonusWord");
        yield return Wait.Seconds(BonusIntro);
        tempBonusState = 0;
        PlaySpecial(BonusStartsSound);
    }

    /// <summary>The return's step at creation: coming back from a bonus game in another scene requests an interstitial.</summary>
    private void ReturnFromExternalBonusGame()
    {
        if (userData is null || !userData.inExternalBonusGame) return;
        userData.inExternalBonusGame = false;
        userData.interstitialBonusCounter++;
        Log.Info("interstitialBonusCounter " + userData.interstitialBonusCounter);
        if (userData.interstitialBonusCounter <= 0) return;
        userData.interstitialBonusCounter = 0;
        InterstitialAfterCountUp();
    }

    /// <summary>Asks for an interstitial once the balance has counted the returning prize up, so that the prize is
    /// seen arriving before the ad covers the screen.</summary>
    private void InterstitialAfterCountUp() => _interstitialWaiting = true;

    /// <summary>The frame's check: the interstitial waiting for a count-up is asked for when the count is done.</summary>
    private void ShowWaitingInterstitial()
    {
        if (!_interstitialWaiting || userData is null || userData.fluxCoins < userData.coins) return;
        _interstitialWaiting = false;
        InterstitialAds();
    }

    /// <summary>The return's steps on the first frame: pays what the double-up or a bonus game handed back.</summary>
    private void ReturnFromMiniGames()
    {
        if (userData is null) return;
        var doubleUp = Trips.Double;
        if (doubleUp.Flag.IsSet(userData))
        {
            ProfileKeys.DoubleUpStake.Delete(World.Store);
            AddCoins(doubleUp.Holder(), true);
            DoubleUpPaid(doubleUp.Holder());
            displayWinningEffects = true;
            doubleUp.Flag.Set(userData, false);
            userData.interstitialCounter++;
            if (userData.interstitialCounter > 2)
            {
                userData.interstitialCounter = 0;
                InterstitialAfterCountUp();
            }
        }
        userData.winDoubleBet = false;
        doubleUp.Flag.Set(userData, false);
        foreach (var game in bonusGames.Away)
        {
            var trip = game.Trip!;
            // The memory match and the dice roll share a flag: the first of them to find it set pays and clears it.
            if (!trip.Flag.IsSet(userData)) continue;
            trip.Flag.Set(userData, false);
            float prize = trip.Holder();
            AddCoins(prize, true);
            history?.RewardPaid(prize);
            EndExternalBonusGame();
            if (prize <= 0) continue;
            // The prize's fanfare: the win banner counting it into the balance, the coin shower, the bonus chime.
            PlaySpecial(BonusStartsSound);
            bigWinRoutine = StartRoutine(ShowBigWin(prize));
        }
    }

    /// <summary>The start's step for a double-up the last run left open (it was killed at the card table): the stake
    /// as the last guess left it goes into the balance.</summary>
    private void SettleDoubleUpStake()
    {
        if (userData is null || !ProfileKeys.DoubleUpStake.In(World.Store)) return;
        float stake = Math.Max(0, ProfileKeys.DoubleUpStake.Read(World.Store));
        ProfileKeys.DoubleUpStake.Delete(World.Store);
        userData.AddCoins(stake, false, BetIndex);
        DoubleUpPaid(stake);
        Log.Info("the double-up left open paid " + Amount(stake));
    }

    /// <summary>A stake just taken from the balance for the double-up, or what it handed back, goes into the history,
    /// in the same write as the balance.</summary>
    private void DoubleUpPaid(float amount)
    {
        if (history is not null) history.DoubleUpPaid(amount);
        else World.Store.Save();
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
        freeSpinfire?.SetActive(userData.progress.scatterSpinning);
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
