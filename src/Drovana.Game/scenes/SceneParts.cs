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

    /// <summary>The canvas's reference area as an element centred on the screen: what is placed in it from its top
    /// left stays together in the middle of a screen of any shape, as the world beside it does.</summary>
    public static Transform Column(this World world, Canvas canvas)
    {
        var size = canvas.ReferenceResolution;
        var column = world.Element<UiElement>("Column", canvas.Transform, new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y));
        column.Anchor = new Vector2(0.5f, 0.5f);
        return column.Transform;
    }
}
