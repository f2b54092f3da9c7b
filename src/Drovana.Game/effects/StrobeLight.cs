using System.Collections;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>Blinks its object's light for ever, starting dark: off for <see cref="time"/> seconds, then on as long.</summary>
public sealed class StrobeLight : Component
{
    /// <summary>Seconds per phase.</summary>
    public float time = 0.5f;

    protected override void Start() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        var light = GetComponent<Light>();
        if (light is null) yield break;
        while (true)
        {
            light.Enabled = false;
            yield return Wait.Seconds(time);
            light.Enabled = true;
            yield return Wait.Seconds(time);
        }
    }
}
