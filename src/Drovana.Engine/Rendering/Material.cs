namespace Drovana.Engine;

/// <summary>How a renderer's surface is drawn: a shader by name, a tint colour and an optional texture.</summary>
public sealed class Material
{
    public const string DefaultShader = "Sprites/Default";

    /// <summary>The shader of surfaces the world's lights fall on (<see cref="Lit"/>).</summary>
    public const string LitShader = "Standard";

    public Material(string shader = DefaultShader, Sprite? texture = null)
    {
        Shader = shader;
        Texture = texture;
    }

    public string Shader { get; set; }

    /// <summary>Drawn with the world's light (<see cref="Lighting.At"/>) times its colour; other materials ignore lights.</summary>
    public bool Lit => Shader == LitShader;

    /// <summary>Tint multiplied with the renderer's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Main texture; null draws the renderer's sprite (or plain colour).</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Meshes drawn with it show only their front faces: triangles that turn clockwise as the camera sees
    /// them (their normal points at the viewer). Off, both sides show.</summary>
    public bool CullBackFaces { get; set; }

    /// <summary>Whether meshes drawn with it write depth. Transparent surfaces drawn back to front leave it off, so
    /// that coplanar layers of one mesh draw in triangle order.</summary>
    public bool DepthWrite { get; set; } = true;

    /// <summary>A new material with the same shader, colour, texture and drawing state.</summary>
    public Material Clone() => new(Shader, Texture) { Color = Color, CullBackFaces = CullBackFaces, DepthWrite = DepthWrite };
}
