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

    private static readonly Wait BeforeChase = Wait.Seconds(0.2f);
    private static readonly Wait ChaseStep = Wait.Seconds(0.1f);

    /// <summary>
    /// Even slices normal and odd ones lit, then the chase round the wheel: the first slice dark for a moment and
    /// lit, each next one lit for a moment and back; and again. One routine runs the whole show, with its waits made
    /// once, so that the wheel at rest makes no garbage; each step begins a frame after the last ends, as the chase's
    /// steps always have.
    /// </summary>
    public IEnumerator PlayLoopRoutine(Sprite? sp1, Sprite? sp2)
    {
        while (true)
        {
            yield return BeforeChase;
            for (int i = 0; i < chunkSlices.Length; i++) chunkSlices[i].Show(i % 2 == 0 ? sp1 : sp2);
            if (chunkSlices.Length == 0) yield break;
            for (int index = 0; index < chunkSlices.Length; index++)
            {
                yield return Wait.NextFrame;
                bool first = index == 0;
                chunkSlices[index].Show(first ? chunkSp[0] : chunkSp[1]);
                yield return ChaseStep;
                chunkSlices[index].Show(first ? chunkSp[1] : chunkSp[0]);
                yield return Wait.NextFrame;
            }
            yield return Wait.NextFrame;
        }
    }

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
