namespace Drovana.Engine;

/// <summary>A light source for the lit materials around it (<see cref="Lighting"/>). It shines along its object's
/// forward axis (spot and directional). Disabling the component switches it off.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach in world units (point and spot lights).</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle in degrees (spot lights).</summary>
    public float SpotAngle { get; set; } = 30f;

    protected internal override void Awake() => World.Lighting.Add(this);

    protected internal override void OnDestroyed() => World.Lighting.Remove(this);
}
