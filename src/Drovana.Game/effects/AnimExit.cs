using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>Hides its object when an animation's end event calls <see cref="OnAnimEnd"/>.</summary>
public sealed class AnimExit : Component
{
    public void OnAnimEnd() => SceneObject.SetActive(false);
}
