namespace Drovana.Engine;

/// <summary>How a renderer's surface is drawn: a shader by name, a tint colour and an optional texture.</summary>
public sealed class Material
{
    public const string DefaultShader = "Sprites/Default";

    public Material(string shader = DefaultShader, Sprite? texture = null)
    {
        Shader = shader;
        Texture = texture;
    }

    public string Shader { get; set; }

    /// <summary>Tint multiplied with the renderer's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Main texture; null draws the renderer's sprite (or plain colour).</summary>
    public Sprite? Texture { get; set; }

    /// <summary>A new material with the same shader, colour and texture.</summary>
    public Material Clone() => new(Shader, Texture) { Color = Color };
}
