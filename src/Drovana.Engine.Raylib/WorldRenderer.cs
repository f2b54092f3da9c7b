using System.Numerics;
using Raylib_cs;

namespace Drovana.Engine.Raylib;

/// <summary>
/// Draws a layer of the world (the renderers beneath the GUI pass, or those above it) through each camera, in
/// ascending camera depth. Per camera, every enabled renderer of the layer on an active object is drawn in the order
/// of <see cref="DrawOrder"/>: sorting order, then the camera's sort depth (<see cref="Camera.SortDepth"/>, far
/// first), then creation order. Sprites, lines, texts and particles are drawn back to front without a depth test;
/// meshes test depth among themselves and write it unless their material says otherwise (the depth buffer is cleared
/// for every camera), and a material may cull back faces. The first camera clears the view with its clear colour;
/// later cameras draw over it. Blending is premultiplied alpha. Meshes draw texture times vertex colour times
/// material colour; a lit material (<see cref="Material.Lit"/>) multiplies that by the world's light
/// (<see cref="Lighting.At"/>), per vertex on meshes and at the object's centre on sprites (which face the camera's
/// side, along their object's -z). Lighting is two-sided for meshes that show both faces. Mesh texture coordinates
/// have v = 0 at the bottom of the texture.
/// </summary>
internal sealed class WorldRenderer
{
    // rlgl's face culling modes. Our front faces turn clockwise on screen; OpenGL counts counter-clockwise ones as
    // its front, so culling our back faces means culling OpenGL's front.
    private const int CullGlFront = 0;
    private const int CullGlBack = 1;

    private readonly List<Camera> _cameras = new();
    private readonly List<DrawItem> _items = new();
    private readonly List<Vector3> _linePoints = new();
    private readonly TextureCache _textures;
    private readonly GlyphFont _font;
    private readonly TextDrawer _text;
    private readonly Sprite _particleDot;
    private Lighting _lighting = null!;
    private Vector3 _eye;

    public WorldRenderer(Assets assets, TextureCache textures, GlyphFont font, TextDrawer text)
    {
        _particleDot = assets.DeclareSprite("particle/soft", 32, 32);
        _textures = textures;
        _font = font;
        _text = text;
    }

    /// <summary>One layer of the world: the renderers drawn beneath the GUI pass (the first camera clears the view
    /// for them), or those drawn above it.</summary>
    public void Draw(World world, bool aboveGui)
    {
        Camera.CollectDrawOrder(world, _cameras);
        _lighting = world.Lighting;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (i == 0 && !aboveGui) Raylib_cs.Raylib.ClearBackground(Convert.Straight(camera.ClearColor with { A = 1 }));
            Collect(world, camera, aboveGui);
            if (_items.Count == 0) continue;
            ClearDepth();
            DrawCamera(camera);
        }
    }

    private static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawCamera(Camera camera)
    {
        Matrices.Begin(camera.ProjectionMatrix, camera.ViewMatrix);
        Rlgl.DisableBackfaceCulling();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var forward = camera.Transform.Forward;
        _eye = camera.Transform.Position;
        foreach (var item in _items)
        {
            switch (item.Renderer)
            {
                case SpriteRenderer s: DrawSprite(s); break;
                case BitmapText t: DrawText(t); break;
                case LineRenderer l: DrawLine(l, forward); break;
                case MeshRenderer m: DrawMesh(m); break;
                case ParticleEmitter p: DrawParticles(p, right, up); break;
            }
        }
        Matrices.End();
        Rlgl.EnableBackfaceCulling();
    }

    private void Collect(World world, Camera camera, bool aboveGui)
    {
        _items.Clear();
        var objects = world.Objects;
        int sequence = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not Renderer r || !r.IsActiveAndEnabled || r.AboveGui != aboveGui) continue;
                float depth = camera.SortDepth(o.Transform.Position);
                _items.Add(new DrawItem(r, r.SortingOrder, depth, sequence++));
            }
        }
        _items.Sort(DrawOrder.Comparison);
    }

    private void DrawSprite(SpriteRenderer r)
    {
        var sprite = r.Material.Texture ?? r.Sprite;
        if (sprite is null) return;
        var size = (r.Sprite ?? sprite).Size * 0.5f;
        var m = r.Transform.LocalToWorld;
        float u0 = r.FlipX ? 1 : 0, u1 = r.FlipX ? 0 : 1;
        var tint = r.Material.Lit ? r.Tint * _lighting.At(r.Transform.Position, -r.Transform.Forward) : r.Tint;
        Quads.Draw(_textures.Get(sprite).Id, m, -size.X, size.Y, size.X, -size.Y, u0, 0, u1, 1, Convert.Premultiplied(tint));
    }

    private void DrawText(BitmapText t)
    {
        var frame = new TextFrame
        {
            Transform = t.Transform.LocalToWorld,
            YDown = false,
            Unit = t.CharacterSize,
            DefaultSize = t.FontSize,
            BaseColor = t.Color,
            Tint = t.Material.Color,
            Anchor = t.Anchor,
            Alignment = t.Alignment,
            LineSpacing = t.LineSpacing,
        };
        _text.Draw(_font, t.Runs, frame);
    }

    /// <summary>A ribbon facing the camera; width and colour run from start to end along its length.</summary>
    private void DrawLine(LineRenderer l, Vector3 forward)
    {
        int n = l.PositionCount;
        if (n < 2) return;
        _linePoints.Clear();
        float total = 0;
        for (int i = 0; i < n; i++)
        {
            _linePoints.Add(l.GetWorldPosition(i));
            if (i > 0) total += Vector3.Distance(_linePoints[i], _linePoints[i - 1]);
        }
        uint texture = l.Material.Texture is { } t ? _textures.Get(t).Id : Quads.White;
        float along = 0;
        var prevLeft = Vector3.Zero;
        var prevRight = Vector3.Zero;
        var prevColor = default(Raylib_cs.Color);
        for (int i = 0; i < n; i++)
        {
            if (i > 0) along += Vector3.Distance(_linePoints[i], _linePoints[i - 1]);
            float f = total > 0 ? along / total : 0;
            var side = Side(i, forward) * (Lerp(l.StartWidth, l.EndWidth, f) * 0.5f);
            var left = _linePoints[i] + side;
            var right = _linePoints[i] - side;
            var color = Convert.Premultiplied(Lerp(l.StartColor, l.EndColor, f) * l.Material.Color);
            if (i > 0)
            {
                Rlgl.SetTexture(texture);
                Rlgl.Begin(DrawMode.Quads);
                Vertex(prevColor, 0, 0, prevLeft);
                Vertex(prevColor, 0, 1, prevRight);
                Vertex(color, 1, 1, right);
                Vertex(color, 1, 0, left);
                Rlgl.End();
            }
            prevLeft = left;
            prevRight = right;
            prevColor = color;
        }
    }

    /// <summary>The unit vector across the line at point i: perpendicular to the neighbouring segments and the view axis.</summary>
    private Vector3 Side(int i, Vector3 forward)
    {
        var a = _linePoints[Math.Max(0, i - 1)];
        var b = _linePoints[Math.Min(_linePoints.Count - 1, i + 1)];
        var across = Vector3.Cross(b - a, forward);
        float len = across.Length();
        return len > 1e-6f ? across / len : Vector3.UnitY;
    }

    private void DrawMesh(MeshRenderer r)
    {
        var mesh = r.GetComponent<MeshFilter>()?.Mesh;
        if (mesh is null || mesh.Vertices.Length == 0) return;
        var m = r.Transform.LocalToWorld;
        // Normals go to world space by the inverse transpose, which keeps them square to surfaces under uneven scale.
        var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            if (triangles.Length == 0) continue;
            var material = r.MaterialFor(s);
            uint texture = material.Texture is { } t ? _textures.Get(t).Id : Quads.White;
            BeginFaces(material);
            // Triangles go into the quad batch with their last corner doubled, as raylib draws its own: a change of
            // draw mode would drop the texture.
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                Rlgl.CheckRenderBatchLimit(4);
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                if (material.Lit)
                {
                    var face = FaceNormal(Vector3.Transform(vertices[a], m), Vector3.Transform(vertices[b], m), Vector3.Transform(vertices[c], m));
                    LitVertex(a, m, normalMatrix, face, mesh, material);
                    LitVertex(b, m, normalMatrix, face, mesh, material);
                    LitVertex(c, m, normalMatrix, face, mesh, material);
                    LitVertex(c, m, normalMatrix, face, mesh, material);
                    continue;
                }
                MeshVertex(a, m, vertices, uv, colors, material.Color);
                MeshVertex(b, m, vertices, uv, colors, material.Color);
                MeshVertex(c, m, vertices, uv, colors, material.Color);
                MeshVertex(c, m, vertices, uv, colors, material.Color);
            }
            Rlgl.End();
            EndFaces(material);
        }
        Rlgl.DisableDepthTest();
    }

    /// <summary>The material's culling and depth writing; the batch is flushed on both sides of a change.</summary>
    private static void BeginFaces(Material material)
    {
        if (!material.CullBackFaces && material.DepthWrite) return;
        Rlgl.DrawRenderBatchActive();
        if (material.CullBackFaces)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullGlFront);
        }
        if (!material.DepthWrite) Rlgl.DisableDepthMask();
    }

    private static void EndFaces(Material material)
    {
        Rlgl.DrawRenderBatchActive();
        if (material.CullBackFaces)
        {
            Rlgl.SetCullFace(CullGlBack);
            Rlgl.DisableBackfaceCulling();
        }
        if (!material.DepthWrite) Rlgl.EnableDepthMask();
    }

    private static void MeshVertex(int v, in Matrix4x4 m, Vector3[] vertices, Vector2[] uv, Color[] colors, Color tint)
    {
        var color = Convert.Premultiplied((v < colors.Length ? colors[v] : Color.White) * tint);
        var tex = v < uv.Length ? uv[v] : Vector2.Zero;
        Vertex(color, tex.X, 1 - tex.Y, Vector3.Transform(vertices[v], m));
    }

    /// <summary>A vertex of a lit material: its colour times the light at its world position, on its own normal or,
    /// for a mesh without normals, its triangle's.</summary>
    private void LitVertex(int v, in Matrix4x4 m, in Matrix4x4 normalMatrix, Vector3 face, Mesh mesh, Material material)
    {
        var position = Vector3.Transform(mesh.Vertices[v], m);
        var normal = v < mesh.Normals.Length ? Unit(Vector3.TransformNormal(mesh.Normals[v], normalMatrix), face) : face;
        // A face that shows both sides is lit on the side the camera sees.
        if (!material.CullBackFaces && Vector3.Dot(normal, _eye - position) < 0) normal = -normal;
        var light = _lighting.At(position, normal);
        var color = Convert.Premultiplied((v < mesh.Colors.Length ? mesh.Colors[v] : Color.White) * material.Color * light);
        var tex = v < mesh.Uv.Length ? mesh.Uv[v] : Vector2.Zero;
        Vertex(color, tex.X, 1 - tex.Y, position);
    }

    /// <summary>The normal of a front face (its corners turn clockwise as the camera sees it).</summary>
    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Unit(Vector3.Cross(b - a, c - a), Vector3.UnitZ);

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-8f ? v / length : fallback;
    }

    private void DrawParticles(ParticleEmitter p, Vector3 right, Vector3 up)
    {
        var particles = p.Particles;
        if (particles.Length == 0) return;
        uint texture = _textures.Get(p.Material.Texture ?? p.Sprite ?? _particleDot).Id;
        var tint = p.Material.Color;
        foreach (ref readonly var particle in particles)
        {
            var r = right * (particle.Size * 0.5f);
            var u = up * (particle.Size * 0.5f);
            var c = particle.Position;
            Quads.Draw(texture, c - r + u, c - r - u, c + r - u, c + r + u, 0, 0, 1, 1, Convert.Premultiplied(particle.Color * tint));
        }
    }

    private static void Vertex(Raylib_cs.Color color, float u, float v, Vector3 p)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
}
