using System.Collections;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>Blinks its object's light for ever, starting dark: off for <see cref="time"/> seconds, then on as long.</summary>
public sealed class StrobeLight : Component
{
    /// <summary>Seconds per phase.</summary>
    public float time = 0.5f;

    protected override void Start() => StartRoutine(Blink());

    private Wait? _phase;
    private float _phaseTime = float.NaN;

    private IEnumerator Blink()
    {
        var light = GetComponent<Light>();
        if (light is null) yield break;
        while (true)
        {
            light.Enabled = false;
            yield return Phase();
            light.Enabled = true;
            yield return Phase();
        }
    }

    /// <summary>The wait of one phase, made again only when <see cref="time"/> changes, so a blinking scene's idle
    /// frames allocate nothing.</summary>
    private Wait Phase()
    {
        if (_phase is null || time != _phaseTime)
        {
            _phaseTime = time;
            _phase = Wait.Seconds(time);
        }
        return _phase;
    }
}
