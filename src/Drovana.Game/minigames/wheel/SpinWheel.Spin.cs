using System.Collections;
using System.Globalization;
using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>The spin: the random draw, the eased turn to its target and the prize where it rests.</summary>
public sealed partial class SpinWheel
{
    /// <summary>Spins to a random whole number of slices past one or two multiples of the setup's full turns;
    /// ignored while a spin runs.</summary>
    public void StartSpin()
    {
        if (spinning) return;
        int factor = Random.Range(1, WheelSpin.MaxFactor + 1);
        int slice = Random.Range(0, setup.rewarItem.Length);
        SpinTo(factor, slice);
    }

    /// <summary>The spin for a given draw: <paramref name="factor"/> 1 or 2, <paramref name="slice"/> the slice that
    /// comes to rest under the pointer.</summary>
    public void SpinTo(int factor, int slice)
    {
        if (spinning) return;
        randomTime = factor;
        float target = WheelSpin.TargetAngle(setup.speed, randomTime, slice, anglePerItem);
        WheelAnimation(false);
        spinning = true; // set at once, so a second press in this frame is ignored too
        StartRoutine(SpinTheWheel(WheelSpin.Duration(randomTime), target));
        if (starttext is not null) starttext.SceneObject.SetActive(false);
        // The last prize and the way back go while the wheel turns: collecting is only possible at rest.
        ShowPrize(false);
    }

    public IEnumerator SpinTheWheel(float time, float maxAngle)
    {
        spinning = true;
        float elapsed = 0;
        float start = Transform.LocalEulerAngles.Z;
        float sweep = maxAngle - start;
        while (elapsed < time)
        {
            SetAngle(start + sweep * animationCurve.Evaluate(elapsed / time));
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        SetAngle(maxAngle);
        WheelAnimation(false);
        RewardPlayer();
        spinning = false;
        starttext?.SceneObject.SetActive(false);
        ShowPrize(true);
        spinend = false;
    }

    /// <summary>Shows or hides the prize display and the collect button with its line.</summary>
    private void ShowPrize(bool show)
    {
        ExitText?.SetActive(show);
        scoreimage?.SetActive(show);
        scoretext?.SetActive(show);
        buttoncollect?.SceneObject.SetActive(show);
    }

    private void SetAngle(float degrees) => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    /// <summary>Pays the slice under the pointer: a coin prize goes to the counter and the hand-off; other kinds change
    /// nothing. The buttons are set for the next turn once the counter holds the prize.</summary>
    public void RewardPlayer()
    {
        Log.Info("You have won " + _selectReward.ToString(CultureInfo.InvariantCulture));
        var prize = setup.rewarItem[_selectReward];
        if (prize.rewardType == RewardType.Coin) Ui.ManipulateCoins(prize.rewardQuantity);
        Ui.SpinCompleted();
    }
}
