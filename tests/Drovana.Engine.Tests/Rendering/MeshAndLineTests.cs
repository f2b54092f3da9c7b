/*
 * Tests mesh data and line points without drawing anything. The mesh tests fill in vertices first,
 * because triangle indices are checked against them, and then read back triangles, bounds and
 * normals. The line tests place a LineRenderer on an object in a test world and check its points.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Rendering;

public class MeshAndLineTests
{
    [Fact]
    public void SubMeshesKeepTheirOwnTrianglesAndBoundsCoverTheVertices()
    {
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-1, 2, 0), new Vector3(3, 2, 0), new Vector3(3, -4, 0), new Vector3(-1, -4, 1) },
        };
        mesh.SubMeshCount = 2;
        // Triangles sets submesh 0, and SetTriangles below fills submesh 1 without disturbing it.
        mesh.Triangles = new[] { 0, 1, 2 };
        mesh.SetTriangles(new[] { 0, 2, 3 }, 1);
        mesh.RecalculateBounds();

        Assert.Equal(new[] { 0, 1, 2 }, mesh.GetTriangles(0));
        Assert.Equal(new[] { 0, 2, 3 }, mesh.GetTriangles(1));
        // Each coordinate is taken on its own, so neither corner of the box has to be a vertex.
        Assert.Equal(new Vector3(-1, -4, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3, 2, 1), mesh.Bounds.Max);
    }

    /// <summary>
    /// Two indices are no triangle; with three vertices the valid indices are 0 to 2, so 3 and -1
    /// are refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void TrianglesMustComeInThreesAndNameExistingVertices(int[] triangles)
    {
        var mesh = new Mesh { Vertices = new Vector3[3] };

        Assert.Throws<ArgumentException>(() => mesh.Triangles = triangles);
        Assert.Empty(mesh.Triangles);
    }

    [Fact]
    public void NormalsOfAFlatQuadFaceTheWindingSide()
    {
        var mesh = new Mesh { Vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) } };
        // Both triangles run counter-clockwise seen from +z: edge (1,0,0) crossed with (1,1,0)
        // gives (0,0,1).
        mesh.Triangles = new[] { 0, 1, 2, 0, 2, 3 };

        mesh.RecalculateNormals();

        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
    }

    [Fact]
    public void LocalLinePositionsFollowTheObject()
    {
        var o = TestWorld.Create().CreateObject("Segment 0");
        o.Transform.Position = new Vector3(10, 0, 0);
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        var line = o.AddComponent<LineRenderer>();
        line.SetPosition(1, new Vector3(1, 1, 0));

        line.UseWorldSpace = false;
        // Scale comes before position: 1 × 2 + 10 = 12 and 1 × 2 + 0 = 2.
        Assert.Equal(new Vector3(12, 2, 0), line.GetWorldPosition(1));
        line.UseWorldSpace = true;
        Assert.Equal(new Vector3(1, 1, 0), line.GetWorldPosition(1));
    }

    [Fact]
    public void ResizingALineKeepsItsFirstPoints()
    {
        var line = TestWorld.Create().CreateObject("NewLine").AddComponent<LineRenderer>();
        Assert.Equal(2, line.PositionCount);
        line.SetPosition(0, Vector3.One);

        line.PositionCount = 5;
        Assert.Equal(Vector3.One, line.GetPosition(0));
        // Points added by growing start at zero.
        Assert.Equal(Vector3.Zero, line.GetPosition(4));

        line.PositionCount = 1;
        Assert.Throws<IndexOutOfRangeException>(() => line.GetPosition(1));
    }
}
