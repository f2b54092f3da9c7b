using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>
/// Tunes its object's light every frame: colour from a hue ramp, intensity and (spot lights) cone angle; its GUI
/// sliders write the three values while <see cref="showSliders"/> is set.
/// </summary>
public sealed class LightControl : Component
{
    public float light_intensity = 0.5f;
    public float light_color = 0.5f;
    public float light_spotangle = 30f;

    /// <summary>Scenes show the tuning sliders only when asked to (a debug option).</summary>
    public bool showSliders = true;

    /// <summary>The hue ramp over 0..5: red, yellow, green, cyan, blue, magenta.</summary>
    public static Color Ramp(float c) => c switch
    {
        <= 1 => new Color(1, c, 0),
        <= 2 => new Color(2 - c, 1, 0),
        <= 3 => new Color(0, 1, c - 2),
        <= 4 => new Color(0, 4 - c, 1),
        _ => new Color(c - 4, 0, 1),
    };

    protected override void Update()
    {
        if (GetComponent<Light>() is not { } light) return;
        light.Color = Ramp(light_color);
        light.Intensity = light_intensity;
        if (light.Kind == LightKind.Spot) light.SpotAngle = light_spotangle;
    }

    protected override void OnGui()
    {
        if (!showSliders) return;
        var gui = World.Gui;
        light_intensity = gui.HorizontalSlider(new Rect(50, 25, 100, 30), light_intensity, 0, 1);
        light_color = gui.HorizontalSlider(new Rect(50, 75, 100, 30), light_color, 0, 5);
        if (GetComponent<Light>() is { Kind: LightKind.Spot })
            light_spotangle = gui.HorizontalSlider(new Rect(50, 125, 100, 30), light_spotangle, 20, 50);
    }
}
