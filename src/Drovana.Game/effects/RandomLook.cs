using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>Gives its renderer a random material, main texture and colour on its first frame, each if asked for.</summary>
public sealed class RandomLook : Component
{
    public bool randommaterial;
    public bool randomtexture;
    public bool randomcolor;
    public Material[] materials = Array.Empty<Material>();
    public Sprite[] textures = Array.Empty<Sprite>();
    public Color[] colors = Array.Empty<Color>();

    protected override void Start()
    {
        if (GetComponent<Renderer>() is not { } renderer) return;
        // Each renderer keeps a material of its own, so a chosen one is copied before its texture or colour changes.
        if (randommaterial && materials.Length > 0) renderer.Material = materials[Random.Range(0, materials.Length)].Clone();
        if (randomtexture && textures.Length > 0) renderer.Material.Texture = textures[Random.Range(0, textures.Length)];
        if (randomcolor)
            renderer.Material.Color = colors.Length > 0
                ? colors[Random.Range(0, colors.Length)]
                : new Color(Random.Range(0f, 1f), Random.Range(0f, 1f), Random.Range(0f, 1f), 1f);
    }
}
