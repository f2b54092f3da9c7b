using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>
/// Quick spin and slam stop. Turbo (its button beside Spin, or T) makes the reels reach a higher top speed sooner, so
/// they stop with shorter gaps, and shows the winning lines for one pass only. A press of Spin while the reels turn
/// stops them all at once on the targets chosen at the spin's start; a press during the win count-up or the big-win
/// banner finishes it. None of this changes an outcome, a payment or a refusal: the press still reaches
/// <see cref="Spin"/> as every press of Spin does.
/// </summary>
public partial class VantorSlots
{
    private const float TurboTopSpeed = 2.5f;
    private const float TurboAcceleration = 6f;
    private const float TurboPause = 0.3f;

    /// <summary>The turbo switch, kept with the player's settings.</summary>
    public bool turbo => settings.Turbo;
    public Sprite? turboButtonUp;
    public Sprite? turboButtonUpLight;
    /// <summary>"TURBO" under the turbo button, showing while it is on.</summary>
    public BitmapText? turboLabel;
    /// <summary>The running big-win banner of the last stop, which a press may end early.</summary>
    private Routine? bigWinRoutine;

    /// <summary>The reels' top speed: the scene's, or more in turbo.</summary>
    private float ReelTopSpeed => turbo ? spinSpeed * TurboTopSpeed : spinSpeed;

    /// <summary>How much faster than normal the reels approach their top speed.</summary>
    private float ReelAcceleration => turbo ? TurboAcceleration : 1f;

    /// <summary>The share of the normal pause between autoplay spins.</summary>
    private float PaceFactor => turbo ? TurboPause : 1f;

    /// <summary>The turbo button (or T): the same switch as the settings panel's.</summary>
    public void Turbo() => ToggleTurbo();

    /// <summary>The turbo button shows its lit face while turbo is on.</summary>
    private void ShowTurboFace()
    {
        foreach (var button in buttonInfo)
        {
            if (button.functionType != ButtonInfo.FunctionType.Turbo) continue;
            button.buttonUp = turbo ? turboButtonUpLight : turboButtonUp;
            if (button.sprite?.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = button.buttonUp;
        }
        turboLabel?.SceneObject.SetActive(turbo);
    }

    /// <summary>Every turning reel lands on its stop point now, left to right; the last one ends the spin as usual.</summary>
    public void SlamStop()
    {
        for (int key = 0; key < numOfReels && key < reelInfo.Length; key++)
        {
            var info = reelInfo[key];
            if (!info.spinning) continue;
            RepositionReel(key, info.targetPosition - reboundAmount);
            StopReel(key);
        }
    }

    /// <summary>A press of Spin: it reaches <see cref="Spin"/> (refused while the reels turn) and slams turning reels.</summary>
    private void PressSpin()
    {
        bool turning = spinning;
        if (!AutoplayTakesSpinPress() && userData is { progress.scattersLeft: 0 })
        {
            Spin(GetTotalBet());
            ExplainRefusal(GetTotalBet(), maxBet: false);
        }
        if (turning) SlamStop();
    }

    /// <summary>A press while the balance counts up or the big-win banner shows finishes both at once.</summary>
    private void FinishWinShow()
    {
        if (userData is null) return;
        bool counting = userData.fluxCoins < userData.coins;
        if (!counting && !IsShown(bigWin)) return;
        userData.fluxCoins = userData.coins;
        userData.UpdateUserInfo();
        UpdateBigWinCounter();
        StopRoutine(bigWinRoutine);
        bigWinRoutine = null;
        bigWin?.SetActive(false);
    }

    /// <summary>In turbo the winning lines are shown once each; true when the pass is over after <paramref name="shown"/> turns.</summary>
    private bool LineShowDone(int shown)
    {
        if (!turbo) return false;
        int winners = 0;
        foreach (var line in linesInfo.lineInfo)
            if (line.winner) winners++;
        return shown >= winners;
    }
}
