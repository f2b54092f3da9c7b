namespace Drovana.Engine;

/// <summary>
/// Something the host draws for its object. Disabling the component hides it. Renderers of lower
/// <see cref="SortingOrder"/> are drawn first.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Drawn over the immediate-mode GUI pass (and beneath the screen-space UI), as full screens shown in
    /// the world need, such as a paytable, that the GUI must not show through. It only changes the drawing: presses
    /// are still judged layer by layer (<see cref="InputState"/>).</summary>
    public bool AboveGui { get; set; }

    /// <summary>The renderer's own material (each renderer starts with its own instance, so changing its colour
    /// affects this object only).</summary>
    public abstract Material Material { get; set; }
}
