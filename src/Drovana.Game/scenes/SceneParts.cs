using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Scenes;

/// <summary>The pieces every scene builder places: pictures in the world and elements of a screen.</summary>
internal static class SceneParts
{
    /// <summary>A picture at a point of its parent (of the world without one).</summary>
    public static SpriteRenderer Picture(this World world, string name, Sprite sprite, Vector3 localPosition, Transform? parent = null)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>A screen element at a rectangle of reference pixels from the top left of its parent.</summary>
    public static T Element<T>(this World world, string name, Transform parent, Rect rect) where T : UiElement, new()
    {
        var element = world.CreateObject(name, parent).AddComponent<T>();
        element.Rect = rect;
        return element;
    }

    /// <summary>A screen text at a rectangle of reference pixels from the top left of its parent.</summary>
    public static UiText Text(this World world, string name, Transform parent, Rect rect, string text, int size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = world.Element<UiText>(name, parent, rect);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }
}
