using System.Numerics;

namespace Drovana.Engine;

/// <summary>
/// A view into the scene. Camera space has x right, y up and z forward (along the object's forward axis); the
/// viewport is the whole game screen. Screen points are pixels with the origin at the bottom left.
/// <para>A set <see cref="Aspect"/> is the shape the scene was laid out for: on a screen of another shape the camera
/// still shows all of it, centred, and more of the world beside it (a wider screen) or above and below it (a
/// narrower one), so that nothing is stretched and no bars are needed.</para>
/// </summary>
public sealed class Camera : Component
{
    private float? _aspect;

    /// <summary>Orthographic (the default) or perspective projection.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the view height in world units, for the orthographic projection.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for the perspective projection.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Width over height of the area laid out to show; the screen's unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? (Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f);
        set => _aspect = value;
    }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Drawing order: cameras with a lower depth draw first, higher ones on top.</summary>
    public float Depth { get; set; }

    private Screen Screen => World.Screen;

    /// <summary>Width over height of what the camera shows: the screen's.</summary>
    public float ViewAspect => Screen.Height > 0 && Screen.Width > 0 ? (float)Screen.Width / Screen.Height : Aspect;

    /// <summary>How much taller than laid out the view is: above 1 only on a screen narrower than <see cref="Aspect"/>.</summary>
    private float Growth => ViewAspect < Aspect ? Aspect / ViewAspect : 1f;

    /// <summary>Half the height of the orthographic view in world units, as shown on this screen.</summary>
    public float ViewHalfHeight => OrthographicSize * Growth;

    /// <summary>Half the width of the orthographic view in world units, as shown on this screen.</summary>
    public float ViewHalfWidth => ViewHalfHeight * ViewAspect;

    /// <summary>Half the width and height of what the camera shows on a plane facing it at <paramref name="distance"/>
    /// along its view axis (the orthographic view's at any distance).</summary>
    public Vector2 ViewHalfSizeAt(float distance)
    {
        float half = Orthographic ? ViewHalfHeight : distance * MathF.Tan(FieldOfView * MathF.PI / 360f) * Growth;
        return new Vector2(half * ViewAspect, half);
    }

    /// <summary>How renderers are ordered back to front for this camera; see <see cref="SortDepth"/>.</summary>
    public TransparencySortMode TransparencySortMode { get; set; }

    /// <summary>The key that orders renderers at <paramref name="world"/> for this camera, larger drawn first: the
    /// depth along the view axis, or the distance from the camera for a perspective camera in the default mode.</summary>
    public float SortDepth(Vector3 world)
    {
        bool alongAxis = TransparencySortMode == TransparencySortMode.Orthographic ||
                         (TransparencySortMode == TransparencySortMode.Default && Orthographic);
        var eye = Transform.Position;
        return alongAxis ? Vector3.Dot(world - eye, Transform.Forward) : Vector3.Distance(world, eye);
    }

    /// <summary>Goes back to following the screen's aspect.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>World to camera space (row vectors, as System.Numerics multiplies): translation, then the inverse
    /// rotation. Scale of the camera object is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to clip space (row vectors). After the divide by w, x and y run from -1 to 1 across the
    /// viewport (y up) and z from 0 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip, f = FarClip, range = f - n;
            if (Orthographic)
            {
                return new Matrix4x4(
                    1f / ViewHalfWidth, 0, 0, 0,
                    0, 1f / ViewHalfHeight, 0, 0,
                    0, 0, 1f / range, 0,
                    0, 0, -n / range, 1);
            }
            float cot = 1f / (MathF.Tan(FieldOfView * MathF.PI / 360f) * Growth);
            return new Matrix4x4(
                cot / ViewAspect, 0, 0, 0,
                0, cot, 0, 0,
                0, 0, f / range, 1,
                0, 0, -n * f / range, 0);
        }
    }

    /// <summary>Pixel position (x, y from the bottom left) of a world point and, as z, its distance in front of the
    /// camera along the view axis (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = clip.W == 0 ? float.Epsilon : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f * Screen.Width, (clip.Y / w + 1f) * 0.5f * Screen.Height, view.Z);
    }

    /// <summary>The world point at pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float nx = screen.X / Screen.Width * 2f - 1f;
        float ny = screen.Y / Screen.Height * 2f - 1f;
        float halfHeight = Orthographic ? ViewHalfHeight : screen.Z * MathF.Tan(FieldOfView * MathF.PI / 360f) * Growth;
        var view = new Vector3(nx * halfHeight * ViewAspect, ny * halfHeight, screen.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>A ray from the near plane through the pixel, pointing away from the viewer.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    /// <summary>The camera the game's screen shows on top: the enabled camera on an active object with the highest
    /// depth (the first created among equals); null when there is none. The host letterboxes to its aspect.</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        // Index loops: foreach over the read-only list interfaces would box an enumerator per object every frame.
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is Camera cam && cam.IsActiveAndEnabled && (best is null || cam.Depth > best.Depth)) best = cam;
        }
        return best;
    }

    /// <summary>Fills <paramref name="into"/> with the enabled cameras on active objects in drawing order (ascending
    /// depth, creation order among equals).</summary>
    public static void CollectDrawOrder(World world, List<Camera> into)
    {
        into.Clear();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is Camera cam && cam.IsActiveAndEnabled) into.Add(cam);
        }
        // Insertion sort: stable, allocation-free, and camera counts are tiny.
        for (int i = 1; i < into.Count; i++)
        {
            var cam = into[i];
            int j = i - 1;
            for (; j >= 0 && into[j].Depth > cam.Depth; j--) into[j + 1] = into[j];
            into[j + 1] = cam;
        }
    }
}
