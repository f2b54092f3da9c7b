using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// The lights of a world and its ambient light, and how much light reaches a surface point. Only surfaces whose
/// material is lit (<see cref="Material.Lit"/>) take it; the host multiplies their colour by it. A scene load sets the
/// ambient back to <see cref="DefaultAmbient"/>.
/// </summary>
public sealed class Lighting
{
    public static readonly Color DefaultAmbient = new(0.25f, 0.25f, 0.25f);

    /// <summary>Fraction of a spot light's half-angle inside which it shines at full strength; it fades to the edge.</summary>
    private const float SpotInner = 0.8f;

    private readonly List<Light> _lights = new();

    /// <summary>Light that reaches every lit surface from everywhere.</summary>
    public Color Ambient { get; set; } = DefaultAmbient;

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    /// <summary>The light (alpha 1) at world point <paramref name="position"/> on a surface facing <paramref name="normal"/>
    /// (unit length): the ambient plus, for every enabled light on an active object, its colour times its intensity,
    /// the surface's turn towards it and its fall-off with distance (point and spot) and off the cone's axis (spot).</summary>
    public Color At(Vector3 position, Vector3 normal)
    {
        float r = Ambient.R, g = Ambient.G, b = Ambient.B;
        for (int i = 0; i < _lights.Count; i++)
        {
            var light = _lights[i];
            if (!light.IsActiveAndEnabled) continue;
            float amount = light.Intensity * Reach(light, position, normal);
            if (amount <= 0) continue;
            r += light.Color.R * amount;
            g += light.Color.G * amount;
            b += light.Color.B * amount;
        }
        return new Color(r, g, b, 1);
    }

    private static float Reach(Light light, Vector3 position, Vector3 normal)
    {
        var forward = light.Transform.Forward;
        if (light.Kind == LightKind.Directional) return MathF.Max(0, Vector3.Dot(normal, -forward));
        var toLight = light.Transform.Position - position;
        float distance = toLight.Length();
        if (distance >= light.Range) return 0;
        var direction = distance > 1e-5f ? toLight / distance : normal;
        float facing = MathF.Max(0, Vector3.Dot(normal, direction));
        float fade = 1 - distance / light.Range;
        float amount = facing * fade * fade;
        if (light.Kind == LightKind.Spot)
        {
            float cosOuter = MathF.Cos(light.SpotAngle * 0.5f * MathF.PI / 180);
            float cosInner = MathF.Cos(light.SpotAngle * 0.5f * SpotInner * MathF.PI / 180);
            float along = Vector3.Dot(-direction, forward);
            amount *= Math.Clamp((along - cosOuter) / MathF.Max(1e-5f, cosInner - cosOuter), 0, 1);
        }
        return amount;
    }
}
