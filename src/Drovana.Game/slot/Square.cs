using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>A rectangular win frame of four edges, placed around a winning cell; created hidden.</summary>
public sealed class Square
{
    public SceneObject @object;
    public Vector2 center;
    public Line[] lineObject = new Line[4];
    /// <summary>Edges: 0 top, 1 left, 2 bottom, 3 right.</summary>
    public LineRenderer[] line = new LineRenderer[4];
    public bool winner;
    public float size;
    public float targetPosition;
    public float z = -2;

    public Square(World world)
    {
        @object = world.CreateObject("Square");
        @object.SetActive(false);
    }

    public void setActive(bool active) => @object.SetActive(active);

    /// <summary>A square frame of the given width.</summary>
    public void setSize(float setSize) => this.setSize(setSize, setSize);

    /// <summary>Lays the edges out so that each runs half a line width past the corner and the corners close.</summary>
    public void setSize(float setSize, float setSizeY)
    {
        size = setSize;
        @object.Transform.Position = new Vector3(0, 0, z);
        float h = lineObject[0].width / 2, a = setSize / 2, b = setSizeY / 2;
        SetEdge(0, new Vector3(a + h, b, 0), new Vector3(-a - h, b, 0));
        SetEdge(1, new Vector3(-a, b + h, 0), new Vector3(-a, -b - h, 0));
        SetEdge(2, new Vector3(-a - h, -b, 0), new Vector3(a + h, -b, 0));
        SetEdge(3, new Vector3(a, -b - h, 0), new Vector3(a, b + h, 0));
    }

    public void setWiner(bool value)
    {
        winner = value;
        setActive(value);
    }

    public void setZ(float value)
    {
        z = value;
        @object.Transform.Position = new Vector3(0, 0, z);
    }

    public void position(Vector2 value)
    {
        center = value;
        @object.Transform.Position = new Vector3(center.X, center.Y, z);
    }

    public void setColor(Color color)
    {
        foreach (var edge in line) edge.Material.Color = color;
    }

    private void SetEdge(int index, Vector3 from, Vector3 to)
    {
        line[index].SetPosition(0, from);
        line[index].SetPosition(1, to);
    }
}
