using System.Collections;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>The idle light show: the slices' chase and the rim dots' run, and the prize blink after the spin.</summary>
public sealed partial class SpinWheel
{
    public void WheelAnimation(bool playAnim)
    {
        foreach (var slice in chunkSlices)
        {
            slice.AnimatePoints(playAnim);
            slice.Show(chunkSp[0]);
        }
        if (playAnim) StartRoutine(PlayLoopRoutine(chunkSp[0], chunkSp[1]));
        else StopAllRoutines();
    }

    /// <summary>Even slices normal and odd ones lit, then the chase round the wheel, and again.</summary>
    public IEnumerator PlayLoopRoutine(Sprite? sp1, Sprite? sp2)
    {
        yield return Wait.Seconds(0.2f);
        for (int i = 0; i < chunkSlices.Length; i++) chunkSlices[i].Show(i % 2 == 0 ? sp1 : sp2);
        if (chunkSlices.Length > 0) StartRoutine(PlayChunkPatternRoutineBack(0));
    }

    /// <summary>The chase's first step: slice <paramref name="index"/> dark for a moment, then lit.</summary>
    public IEnumerator PlayChunkPatternRoutineBack(int index)
    {
        chunkSlices[index].Show(chunkSp[0]);
        yield return Wait.Seconds(0.1f);
        chunkSlices[index].Show(chunkSp[1]);
        yield return Wait.NextFrame;
        StartRoutine(Next(index));
    }

    /// <summary>The chase: slice <paramref name="index"/> lit for a moment, then the next one.</summary>
    public IEnumerator PlayChunkPatternRoutine(int index)
    {
        chunkSlices[index].Show(chunkSp[1]);
        yield return Wait.Seconds(0.1f);
        chunkSlices[index].Show(chunkSp[0]);
        yield return Wait.NextFrame;
        StartRoutine(Next(index));
    }

    private IEnumerator Next(int index) =>
        index + 1 < chunkSlices.Length ? PlayChunkPatternRoutine(index + 1) : PlayLoopRoutine(chunkSp[0], chunkSp[1]);

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (spinend || timer > 0 || _selectReward >= chunkSlices.Length) return;
        var prize = chunkSlices[_selectReward];
        if (prize.spRend is { } r)
        {
            if (ReferenceEquals(r.Sprite, chunkSp[0])) r.Sprite = chunkSp[1];
            else if (ReferenceEquals(r.Sprite, chunkSp[1])) r.Sprite = chunkSp[0];
        }
        timer = vracanjetajmera;
    }
}
