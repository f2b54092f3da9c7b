using System.Collections;
using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>Destroys its object <see cref="delay"/> seconds after its first frame.</summary>
public sealed class DelayDestroy : Component
{
    /// <summary>Seconds.</summary>
    public float delay;

    protected override void Start() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(delay);
        Destroy(SceneObject);
    }
}
