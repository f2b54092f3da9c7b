namespace Drovana.Engine;

/// <summary>Samples every playing animation once per frame, after the updates.</summary>
public sealed class AnimationSystem : ComponentSystem<Animation>
{
    protected override void Advance(Animation animation, float deltaTime) => animation.Sample(deltaTime);
}
