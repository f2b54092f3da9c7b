using System.Numerics;
using Raylib_cs;

namespace Drovana.Engine.Raylib;

/// <summary>Textured quads and triangles through rlgl's batch, in whatever space the current matrices expect.</summary>
internal static class Quads
{
    /// <summary>The 1x1 white texture that plain colour geometry samples.</summary>
    public static uint White => Rlgl.GetTextureIdDefault();

    /// <summary>A quad from four corners (top left, bottom left, bottom right, top right) with texture coordinates
    /// (u0, v0) at the top left and (u1, v1) at the bottom right.</summary>
    public static void Draw(uint texture, Vector3 tl, Vector3 bl, Vector3 br, Vector3 tr,
        float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
    }

    /// <summary>A quad of the local rectangle [x0, x1] x [y0, y1] (y0 the top edge) carried through <paramref name="m"/>.</summary>
    public static void Draw(uint texture, in Matrix4x4 m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, Raylib_cs.Color color) =>
        Draw(texture,
            Vector3.Transform(new Vector3(x0, y0, 0), m), Vector3.Transform(new Vector3(x0, y1, 0), m),
            Vector3.Transform(new Vector3(x1, y1, 0), m), Vector3.Transform(new Vector3(x1, y0, 0), m),
            u0, v0, u1, v1, color);
}
