using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// A rectangle of the screen-space UI under a <see cref="Canvas"/>. <see cref="Rect"/> is in reference pixels with y
/// down, measured from the <see cref="Anchor"/> point of the nearest ancestor element (or of the canvas): (0, 0) is that
/// rectangle's top left corner, (1, 1) its bottom right. A plain element draws nothing and only groups its children;
/// children draw after (on top of) their parent, later siblings on top of earlier ones.
/// </summary>
public class UiElement : Component
{
    public Rect Rect { get; set; }

    public Vector2 Anchor { get; set; }

    /// <summary>Takes pointer presses (and so hides what lies beneath); an element that is no button passes the press
    /// to the nearest button among its ancestors.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>This element's rectangle in reference pixels of the canvas, given its parent's.</summary>
    internal Rect Place(Rect parent) =>
        new(parent.X + parent.Width * Anchor.X + Rect.X, parent.Y + parent.Height * Anchor.Y + Rect.Y, Rect.Width, Rect.Height);

    /// <summary>Records what the element shows, at <paramref name="screen"/> (pixels from the top left).</summary>
    internal virtual void Draw(Gui gui, Rect screen, float scale) { }
}
