using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>One edge of a win frame: an object with a line renderer whose points are local to it.</summary>
public sealed class Line
{
    public SceneObject @object;
    public float width = 0.04f;
    public float targetPosition;

    public Line(World world)
    {
        @object = world.CreateObject("Line");
        var renderer = @object.AddComponent<LineRenderer>();
        renderer.StartWidth = width;
        renderer.EndWidth = width;
        renderer.UseWorldSpace = false;
    }
}
