namespace Drovana.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>: sub-mesh i with material i (the last material
/// serves any sub-meshes beyond the list).</summary>
public sealed class MeshRenderer : Renderer
{
    private Material[] _materials = { new() };

    /// <summary>One material per sub-mesh; never empty.</summary>
    public Material[] Materials
    {
        get => _materials;
        set
        {
            if (value.Length == 0) throw new ArgumentException("a mesh renderer needs at least one material", nameof(value));
            _materials = value;
        }
    }

    /// <summary>The first material.</summary>
    public override Material Material
    {
        get => _materials[0];
        set => _materials[0] = value;
    }

    public Material MaterialFor(int subMesh) => _materials[Math.Min(subMesh, _materials.Length - 1)];
}
