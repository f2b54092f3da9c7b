using System.Collections;
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot.HoldAndSpin;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Slot;

/// <summary>
/// The hold-and-spin feature in play. The press draws every coin's value in the window; a paid window with enough
/// coins stores its round (with the total bet it pays in) in the spin's own commit, and its stop plays the round:
/// each respin is stored before it shows, and the end pays the round and drops it in one write. A start that finds
/// a stored round resumes it where it stood, so a closed window neither pays a round twice nor loses it.
/// </summary>
public partial class VantorSlots
{
    private const float FeatureIntro = 1.6f;
    private const float RespinSeconds = 0.7f;
    private const float LockSeconds = 0.3f;
    private const float BetweenRespins = 0.35f;
    private const float JackpotSeconds = 2.2f;
    private const float CountUpSeconds = 2f;
    private const float CountUpTick = 0.09f;
    private const float PaidSeconds = 1.4f;

    /// <summary>The window's coins by cell (reel × rows + row) as the press drew them; null on other symbols, and
    /// on every cell of a free spin, whose coins are blanks.</summary>
    public Coin?[] windowCoins = [];

    public HoldAndSpinBoard? holdAndSpinBoard;

    /// <summary>The respins' random source: the shared one unless a test hands in its own.</summary>
    public IRandomSource? holdAndSpinRandom;

    // The board's sounds: a coin landing, a respin, the feature's start, a jackpot, a tick of the count-up.
    public AudioClip? coinPopClip, respinTickClip, holdAndSpinFanfareClip, jackpotFanfareClip, countUpClip;

    private HoldAndSpinRound? _round;
    private float _roundTotalBet;
    private Landing[] _landed = [];

    /// <summary>The round being played, or null.</summary>
    public HoldAndSpinRound? HoldAndSpin => _round;

    private StoredKey<string> RoundKey => ProfileKeys.HoldAndSpinRound(machine.SceneName);

    /// <summary>The press's step after the outcome is evaluated: the spin records whether its window holds enough
    /// coins, the coins draw their values, and a window whose settlement starts the feature stores its round for the
    /// commit's write.</summary>
    private void DrawWindowCoins(bool free)
    {
        holdAndSpinBoard?.HideWindowCoins();
        if (machine.HoldAndSpin is not { } feature) return;
        spin = spin with { HoldAndSpinCoins = WindowCoinCount() >= feature.TriggerCount };
        DrawCoinValues(feature, free);
        if (SpinSettlement.StartsHoldAndSpin(spin, free)) StoreRound(HoldAndSpinRound.Start(feature, windowCoins), GetTotalBet());
    }

    private int WindowCoinCount()
    {
        int coin = machine.SymbolOf(SymbolRole.Coin), count = 0;
        foreach (int icon in faceIcons) count += icon == coin ? 1 : 0;
        return count;
    }

    private void DrawCoinValues(HoldAndSpinFeature feature, bool free)
    {
        if (windowCoins.Length != faceIcons.Length) windowCoins = new Coin?[faceIcons.Length];
        int coin = machine.SymbolOf(SymbolRole.Coin);
        var random = Random;
        for (int i = 0; i < faceIcons.Length; i++)
            windowCoins[i] = !free && faceIcons[i] == coin ? feature.DrawCoin(ref random) : null;
    }

    /// <summary>The start's step: the coins of the window the scene opens on show values too (it is no paid window:
    /// they start nothing).</summary>
    private void ShowRestingCoins()
    {
        if (machine.HoldAndSpin is not { } feature || _round is not null || userData is not { progress.scatterSpinning: false }) return;
        DrawCoinValues(feature, false);
        holdAndSpinBoard?.ShowWindowCoins(windowCoins, GetTotalBet());
    }

    /// <summary>The stop's step: the window's coin values show, and the round the settlement starts plays.</summary>
    private void ShowStopCoins(bool startsRound)
    {
        if (machine.HoldAndSpin is not { } feature || windowCoins.Length != feature.CellCount) return;
        holdAndSpinBoard?.ShowWindowCoins(windowCoins, GetTotalBet());
        if (!startsRound) return;
        var round = HoldAndSpinRound.Start(feature, windowCoins);
        StoreRound(round, GetTotalBet());
        World.Store.Save();
        PlayRound(round, GetTotalBet());
    }

    /// <summary>The start's step for a round the last run left unfinished: it resumes where it stood.</summary>
    private void ResumeHoldAndSpin()
    {
        var store = World.Store;
        if (machine.HoldAndSpin is not { } feature || !RoundKey.In(store)) return;
        string text = RoundKey.Read(store);
        int bar = text.IndexOf('|');
        try
        {
            if (bar < 0 || !float.TryParse(text.AsSpan(0, bar), NumberStyles.Float, CultureInfo.InvariantCulture, out float totalBet) ||
                !float.IsFinite(totalBet) || totalBet <= 0)
                throw new FormatException("no total bet before '|'");
            var round = HoldAndSpinRound.Parse(feature, text[(bar + 1)..]);
            Log.Info("hold and spin resumed: " + round.Coins.ToString(CultureInfo.InvariantCulture) + " coins, " +
                round.RespinsLeft.ToString(CultureInfo.InvariantCulture) + " respins left");
            PlayRound(round, totalBet);
        }
        catch (FormatException e)
        {
            Log.Warn("the stored hold-and-spin round does not read (" + e.Message + "); dropped");
            RoundKey.Delete(store);
            store.Save();
        }
    }

    private void StoreRound(HoldAndSpinRound round, float totalBet) =>
        RoundKey.Write(World.Store, totalBet.ToString("R", CultureInfo.InvariantCulture) + "|" + round.ToText());

    private void PlayRound(HoldAndSpinRound round, float totalBet)
    {
        _round = round;
        _roundTotalBet = totalBet;
        if (autoplay.Running) StopAutoplay("hold and spin started");
        DarkenButtons();
        StartRoutine(RunHoldAndSpin());
    }

    /// <summary>The round as the player sees it: respins until it is over, then the count-up and the pay.</summary>
    private IEnumerator RunHoldAndSpin()
    {
        var round = _round!;
        var board = holdAndSpinBoard;
        float bet = _roundTotalBet;
        if (_landed.Length < round.Feature.CellCount) _landed = new Landing[round.Feature.CellCount];
        board?.Open(round, bet);
        board?.ShowFeatureBanner(HoldAndSpinBoard.Amount(round.CoinTotal * bet));
        PlayFeatureSound(holdAndSpinFanfareClip);
        yield return Wait.Seconds(FeatureIntro * PaceFactor);
        board?.HideBanners();
        while (!round.IsOver)
        {
            board?.StartRespin();
            PlayFeatureSound(respinTickClip);
            var random = holdAndSpinRandom ?? Random;
            int landed = round.Respin(ref random, _landed);
            StoreRound(round, bet);
            World.Store.Save();
            yield return Wait.Seconds(RespinSeconds * PaceFactor);
            board?.StopRespin();
            for (int i = 0; i < landed; i++)
            {
                var landing = _landed[i];
                board?.Lock(landing.Cell, landing.Coin, bet);
                PlayFeatureSound(coinPopClip);
                yield return Wait.Seconds(LockSeconds * PaceFactor);
                if (!landing.Coin.IsJackpot) continue;
                yield return ShowJackpot(landing.Coin.Jackpot, round.Feature.ValueOf(landing.Coin) * bet);
            }
            board?.ShowRespins(round.RespinsLeft);
            yield return Wait.Seconds(BetweenRespins * PaceFactor);
        }
        if (round.IsFull) yield return ShowJackpot(Jackpot.Grand, round.Feature.Jackpots.Grand * bet);
        float amount = (float)(round.Pays * bet);
        for (float t = 0; t < CountUpSeconds * PaceFactor; t += CountUpTick)
        {
            board?.ShowFeatureBanner(HoldAndSpinBoard.Amount(MathF.Floor(amount * t / (CountUpSeconds * PaceFactor))));
            PlayFeatureSound(countUpClip);
            yield return Wait.Seconds(CountUpTick);
        }
        board?.ShowFeatureBanner(HoldAndSpinBoard.Amount(amount));
        PayRound(amount);
        yield return Wait.Seconds(PaidSeconds * PaceFactor);
        board?.Close();
        _round = null;
        LightenButtons();
        UpdateText();
    }

    private IEnumerator ShowJackpot(Jackpot jackpot, double value)
    {
        holdAndSpinBoard?.ShowJackpotBanner(jackpot.ToString().ToUpperInvariant() + " " + HoldAndSpinBoard.Amount(value));
        PlayFeatureSound(jackpotFanfareClip);
        yield return Wait.Seconds(JackpotSeconds * PaceFactor);
        holdAndSpinBoard?.HideBanners();
    }

    /// <summary>The round's pay counts up into the balance, and the round leaves the profile, in one write.</summary>
    private void PayRound(float amount)
    {
        if (userData is null) return;
        RoundKey.Delete(World.Store);
        AddCoins(amount, true);
        Log.Info("hold and spin paid " + Amount(amount));
        if (history is not null) history.RewardPaid(amount);
        else World.Store.Save();
    }

    private void PlayFeatureSound(AudioClip? clip)
    {
        if (clip is not null) specialAudio?.PlayOneShot(clip, 1f);
    }
}
