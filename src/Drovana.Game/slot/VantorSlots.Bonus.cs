using System.Collections;
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Rules;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>
    /// Seconds the announcement has before BonusFade clears the win effects and hides the reels.
    /// </summary>
    private const float BonusIntro = 3.1f;

    /// <summary>
    /// Starts the next bonus game of the rotation: the pick game here, or the trip to another game's scene. One bonus
    /// game runs at a time: a call while one is under way is dropped, as a departure refuses it, and its picks are
    /// cleared, since a bonus left pending would hold the free spins back for good.
    /// </summary>
    public void CallBonus()
    {
        if (userData is null) return;
        SetNextBonus();
        if (userData.inBonusGame)
        {
            Log.Info("bonus game under way; bonus " + userData.progress.bonusGame.ToString(CultureInfo.InvariantCulture) + " dropped");
            tempBonusState = 0;
            return;
        }
        history?.BonusGameStarted();
        if (bonusGames[userData.progress.bonusGame].Trip is { } trip)
        {
            StartRoutine(Depart(trip));
            return;
        }
        picks = tempBonusState;
        StartRoutine(BonusFade());
    }

    public void SetNextBonus()
    {
        if (userData is null) return;
        userData.progress.bonusGame = bonusGames.Next(userData.progress.bonusGame);
    }

    /// <summary>Opens the pick game: announce, fade the reels away, show the objects with their prizes.</summary>
    public IEnumerator BonusFade()
    {
        if (userData is null) yield break;
        userData.inBonusGame = true;
        StorePickGame(tempBonusState, 0);
        if (scatterObject is { ActiveSelf: true }) scatterObject.SetActive(false);
        if (bonusInfo.bonusAmountText is not null)
            bonusInfo.bonusAmountText.Text = tempBonusState.ToString(CultureInfo.InvariantCulture);
        if (pickCaption is not null) pickCaption.Text = PicksLeftCaption;
        bonusInfo.bonusInfoParent?.SetActive(true);
        RandomArrangement(bonusInfo.winningAmounts);
        StopOwnSound();
        PlaySpecial(BonusAnnouncedSound);
        bonusInfo.bonusText?.GetComponent<Animation>()?.Play("ShowBonusWord");
        yield return Wait.Seconds(BonusIntro);

        tempBonusState = 0;
        displayWinningEffects = false;
        displayWinningLine = false;
        if (coinShowerEmission is not null) coinShowerEmission.Emitting = false;
        foreach (var line in linesInfo.lineInfo) line.lineParent?.SetActive(false);
        fadeValue = 0;
        userData.fluxCoins = userData.coins;
        foreach (var reel in reelInfo) reel.reel?.SetActive(false);
        PlaySpecial(BonusStartsSound);
        bonusInfo.bonusBackground?.GetComponent<Animation>()?.Play("BonusStart");
        if (audioInfo.Length > PickMusicSound && bonusInfo.bonusBackground?.GetComponent<AudioSource>() is { } music)
        {
            music.Clip = audioInfo[PickMusicSound].audioClip;
            music.Loop = true;
            music.Play();
        }
        var items = bonusInfo.bonusItemInfo;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].@object is not { } item) continue;
            SetPickable(item, true);
            if (item.GetComponent<BonusObjectValue>() is { } value) value.Value = bonusInfo.winningAmounts[i] * BetPerLine;
        }
        yield return Wait.Seconds(0.5f);
        if (slotCamera?.GetComponent<Camera>() is { } camera) camera.Enabled = false;
    }

    /// <summary>A pick at a screen point through the pick game's camera.</summary>
    public void ClickBonus(System.Numerics.Vector2 position)
    {
        var camera = bonusInfo.bonusCamera;
        if (camera is null || !World.Physics.Raycast(camera.ScreenPointToRay(position), ClickDistance, out var hit)) return;
        var item = hit.SceneObject;
        if (item.Tag != "Item") return;
        if (audioInfo.Length > PickedSound && audioInfo[PickedSound].audioClip is { } clip &&
            camera.GetComponent<AudioSource>() is { } source)
        {
            source.Volume = audioInfo[PickedSound].audioVolume;
            source.PlayOneShot(clip, 1f);
        }
        if (item.GetComponent<BonusObjectValue>() is { } value)
        {
            bonusWinnings += value.Value;
            value.displayValue = true;
        }
        if (item.GetComponent<SpriteRenderer>() is { } renderer)
        {
            closedChest = renderer.Sprite;
            renderer.Sprite = openChest;
        }
        if (item.GetComponent<BoxCollider>() is { } collider) collider.Enabled = false;
        picks--;
        StorePickGame(picks, bonusWinnings);
        if (bonusInfo.bonusAmountText is not null) bonusInfo.bonusAmountText.Text = picks.ToString(CultureInfo.InvariantCulture);
        StartRoutine(CheckPicks());
    }

    /// <summary>
    /// Started after each pick, but only a count of exactly 0 gets past the test. With three picks,
    /// the counts 2 and 1 end the routine at once, and 0 waits a second before the ending starts.
    /// </summary>
    public IEnumerator CheckPicks()
    {
        if (picks != 0) yield break;
        yield return Wait.Seconds(1f);
        StartRoutine(EndBonusGame());
    }

    /// <summary>Reveals every prize over its chest, says what the picks won, pays them and brings the reels back.</summary>
    public IEnumerator EndBonusGame()
    {
        picks = 0;
        if (pickCaption is not null) pickCaption.Text = "YOU WON";
        if (bonusInfo.bonusAmountText is not null) bonusInfo.bonusAmountText.Text = Grouped(bonusWinnings);
        foreach (var item in bonusInfo.bonusItemInfo)
        {
            if (item.@object is not { } o) continue;
            if (o.GetComponent<BoxCollider>() is { } collider) collider.Enabled = false;
            if (o.GetComponent<BonusObjectValue>() is { } value) value.displayValue = true;
        }
        yield return Wait.Seconds(PickRevealTime);
        bonusInfo.bonusInfoParent?.SetActive(false);
        foreach (var item in bonusInfo.bonusItemInfo)
            if (item.@object is { } o) SetPickable(o, false);

        foreach (var item in bonusInfo.bonusItemInfo)
        {
            if (item.@object?.GetComponent<BonusObjectValue>() is { } value) value.displayValue = false;
            item.valueOpacity = 0;
        }
        if (bonusInfo.bonusBackground?.GetComponent<Animation>() is { } animation && animation.HasClip("BonusEnd"))
            animation.Play("BonusEnd");
        if (audioInfo.Length > PickEndSound && audioInfo[PickEndSound].audioClip is { } endClip && specialAudio is not null)
        {
            specialAudio.Volume = audioInfo[PickEndSound].audioVolume;
            specialAudio.PlayOneShot(endClip, 1f);
        }
        yield return Wait.Seconds(0.3f);

        if (userData is null) yield break;
        userData.inBonusGame = false;
        HideSquares();
        LightIcons();
        userData.winDoubleBet = false;
        if (slotCamera?.GetComponent<Camera>() is { } camera) camera.Enabled = true;
        fadeValue = 1;
        PickGameKey.Delete(World.Store);
        AddCoins(bonusWinnings, true);
        if (history is not null && bonusWinnings > 0) history.RewardPaid(bonusWinnings);
        else World.Store.Save();
        displayWinningEffects = true;
        bonusWinnings = 0;
        UpdateText();
        if (bonusInfo.bonusBackground?.GetComponent<AudioSource>() is { IsPlaying: true } music) music.Stop();
        foreach (var reel in reelInfo) reel.reel?.SetActive(true);
        CloseChest();
        userData.interstitialBonusCounter++;
        if (userData.interstitialBonusCounter > 0)
        {
            userData.interstitialBonusCounter = 0;
            InterstitialAds();
            yield return Wait.Seconds(0.3f);
        }
    }

    /// <summary>What the info line says after a start paid a pick game the last run left open, before the amount.</summary>
    public const string LastPickGamePaidText = "your last pick game paid";

    private StoredKey<string> PickGameKey => ProfileKeys.PickGame(machine.SceneName);

    /// <summary>The pick game as it stands goes to the disk at its start and with each pick.</summary>
    private void StorePickGame(int picksLeft, float won)
    {
        PickGameKey.Write(World.Store, picksLeft.ToString(CultureInfo.InvariantCulture) + ";" + won.ToString("R", CultureInfo.InvariantCulture));
        World.Store.Save();
    }

    /// <summary>
    /// The start's step for a pick game the last run left open: what its opened chests won is paid and the info line
    /// says so; the picks it had left are lost (the chests' prizes were drawn for that run's arrangement).
    /// </summary>
    private void SettlePickGame()
    {
        var store = World.Store;
        if (userData is null || !PickGameKey.In(store)) return;
        string text = PickGameKey.Read(store);
        PickGameKey.Delete(store);
        int semicolon = text.IndexOf(';');
        if (semicolon < 0 ||
            !int.TryParse(text.AsSpan(0, semicolon), NumberStyles.Integer, CultureInfo.InvariantCulture, out int picksLeft) || picksLeft < 0 ||
            !float.TryParse(text.AsSpan(semicolon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float won) ||
            !float.IsFinite(won) || won < 0)
        {
            Log.Warn("the stored pick game does not read; dropped");
            store.Save();
            return;
        }
        userData.AddCoins(won, false, BetIndex);
        if (history is not null && won > 0) history.RewardPaid(won);
        else store.Save();
        lastSpinNotice = LastPickGamePaidText + " " + Amount(won) +
            (picksLeft > 0 ? ", " + picksLeft.ToString(CultureInfo.InvariantCulture) + (picksLeft == 1 ? " pick" : " picks") + " lost" : "");
        Log.Info(lastSpinNotice);
    }

    /// <summary>
    /// Gives all items the one remembered face; the items are already hidden by SetPickable, so the
    /// change is not seen.
    /// </summary>
    public void CloseChest()
    {
        foreach (var item in bonusInfo.bonusItemInfo)
            if (item.@object?.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = closedChest;
    }

    private const string PicksLeftCaption = "PICKS LEFT";

    /// <summary>Seconds the revealed chests and what the picks won stay on screen.</summary>
    private const float PickRevealTime = 2.5f;

    /// <summary>Shuffles so that every entry leaves its place (one cycle through all entries).</summary>
    public void RandomArrangement(float[] values)
    {
        var random = Random;
        PrizeShuffle.Arrange(ref random, values);
    }

    /// <summary>Pick-game fades: the fade objects move towards <see cref="fadeValue"/>, the pick music the other way.</summary>
    private void UpdateBonusFades()
    {
        // The frame time is the step, so fades run at one unit per second whatever the frame rate:
        // a frame of 0.1 s takes alpha from 1 to 0.9.
        float step = Time.DeltaTime;
        foreach (var renderer in bonusInfo.fadeObjects)
        {
            float a = renderer.Color.A;
            if (a != fadeValue) renderer.Color = renderer.Color.WithAlpha(MoveTowards(a, fadeValue, step));
        }
        if (userData is { inBonusGame: true } && bonusInfo.bonusBackground?.GetComponent<AudioSource>() is { } music)
            music.Volume = MoveTowards(music.Volume, 1 - fadeValue, step);
    }

    /// <summary>
    /// Shows and arms an item together, or hides and disarms it. A picked item is the exception:
    /// ClickBonus disables its collider but leaves the opened sprite visible.
    /// </summary>
    private static void SetPickable(SceneObject item, bool on)
    {
        if (item.GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = on;
        if (item.GetComponent<BoxCollider>() is { } collider) collider.Enabled = on;
    }

    /// <summary>
    /// Silences the controller's own audio source before the bonus announcement, which plays
    /// through the separate one-shot source.
    /// </summary>
    private void StopOwnSound()
    {
        if (GetComponent<AudioSource>() is { IsPlaying: true } own) own.Stop();
    }

    /// <summary>Plays an entry of the sound table once on the one-shot source, if the table has it.</summary>
    private void PlaySpecial(int entry)
    {
        if (audioInfo.Length > entry && audioInfo[entry].audioClip is { } clip) specialAudio?.PlayOneShot(clip, audioInfo[entry].audioVolume);
    }
}
