using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Tests;

/// <summary>Where a player presses a screen-space element: the middle of its rectangle under its canvas (pixels,
/// origin bottom left).</summary>
internal static class UiPoint
{
    public static Vector2 Of(World world, UiElement element)
    {
        var root = element.Transform;
        while (root.Parent is not null) root = root.Parent;
        var r = root.SceneObject.GetComponent<Canvas>()!.ScreenRectOf(element);
        return new Vector2(r.X + r.Width / 2, world.Screen.Height - (r.Y + r.Height / 2));
    }

    /// <summary>The button under <paramref name="parent"/> whose caption is <paramref name="caption"/>.</summary>
    public static UiButton Button(SceneObject parent, string caption) =>
        parent.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.SceneObject.Name == caption + " Button");
}
