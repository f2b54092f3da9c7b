using System.Numerics;
using Raylib_cs;

namespace Drovana.Engine.Raylib;

/// <summary>Loads System.Numerics matrices (row vectors) into rlgl, whose column-major arrays have the same memory layout.</summary>
internal static unsafe class Matrices
{
    /// <summary>Flushes the batch and replaces projection and model-view; <see cref="End"/> restores raylib's own.</summary>
    public static void Begin(in Matrix4x4 projection, in Matrix4x4 view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var p = projection;
        Rlgl.MultMatrixf(&p.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var v = view;
        Rlgl.MultMatrixf(&v.M11);
    }

    public static void End()
    {
        // rlgl keeps one stack for both modes: pop in the reverse order of the pushes. The model-view push went to
        // rlgl's transform matrix, so the first pop must run in the mode it was pushed in, without switching modes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Pixels of a view with the origin at its top left.</summary>
    public static Matrix4x4 PixelProjection(float width, float height) =>
        Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, -1, 1);
}
