using Drovana.Engine;

namespace Drovana.Game.Effects;

/// <summary>Draws its mesh after the renderers of lower order: sets the mesh renderer's sorting order to 16 on its
/// first frame.</summary>
public sealed class ChangeSortingOrder : Component
{
    public const int SortingOrder = 16;

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.SortingOrder = SortingOrder;
    }
}
