namespace Drovana.Engine;

/// <summary>
/// Something the host draws for its object. Disabling the component hides it. Renderers of lower
/// <see cref="SortingOrder"/> are drawn first.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>The renderer's own material (each renderer starts with its own instance, so changing its colour
    /// affects this object only).</summary>
    public abstract Material Material { get; set; }
}
