using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Memory;

namespace Drovana.Game.Scenes;

public sealed partial class MemoryGameScene
{
    /// <summary>A card is a square unit slab, its back up; the 0.17 between the dealt cards stays open table.</summary>
    private const float CardHalf = 0.5f;
    private const float CardHalfThickness = 0.015f;
    private const int FacePixels = 256;

    /// <summary>The turn-over: half a second, the card rising off the table to stand on edge at the half-turn, when
    /// its face comes into view, and settling face up.</summary>
    private const float FlipLength = 0.5f;
    private const float FlipLift = 0.55f;

    /// <summary>
    /// The dealt card: the object carries the collider the pointer's ray meets, the card's sound and its
    /// <see cref="MemoryCard"/>; its child "Model" draws the slab (back and edges with the first material, the face,
    /// on the underside, with the second) and turns over; the hidden "Glow" lights and breathes under a winning card.
    /// </summary>
    private Prefab CardTemplate()
    {
        var mesh = CardMesh();
        var back = Art("memory/back", FacePixels, FacePixels);
        var glow = Art("memory/glow", 320, 320, 320 / 1.5f);
        var flip = FlipClip();
        var pulse = new AnimationClip(MemoryCard.GlowPulse, 0.8f, AnimationWrap.PingPong).AnimateAlpha((0f, 0.6f), (0.8f, 1f));
        var sound = _world.Assets.DeclareSound("click", 0.12f);
        return new Prefab("MemoryCard", card =>
        {
            card.AddComponent<BoxCollider>().Size = new Vector3(2 * CardHalf, 0.1f, 2 * CardHalf);
            var source = card.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = sound;
            card.AddComponent<MemoryCard>();

            var model = _world.CreateObject("Model", card.Transform);
            model.AddComponent<MeshFilter>().Mesh = mesh;
            model.AddComponent<MeshRenderer>().Materials = [CardMaterial(back), CardMaterial(null)];
            model.AddComponent<Animation>().AddClip(flip);

            var halo = _world.CreateObject(MemoryCard.GlowName, card.Transform);
            halo.Transform.LocalPosition = new Vector3(0, -0.05f, 0);
            halo.Transform.LocalRotation = LookingDown;
            var light = halo.AddComponent<SpriteRenderer>();
            light.Sprite = glow;
            light.SortingOrder = -1;
            halo.AddComponent<Animation>().AddClip(pulse);
            halo.SetActive(false);
        });
    }

    /// <summary>Each side shows only from outside, and the cards draw by height instead of by depth, so the painted
    /// corners stay clear.</summary>
    private static Material CardMaterial(Sprite? texture) => new(Material.DefaultShader, texture) { CullBackFaces = true, DepthWrite = false };

    private static AnimationClip FlipClip()
    {
        var clip = new AnimationClip(MemoryCard.FlipShow, FlipLength);
        // Eased: slow off the table, fastest on edge, slow onto it.
        clip.AnimateRotation(
            (0f, Vector3.Zero), (0.1f * FlipLength, new Vector3(0, 0, 14)), (0.3f * FlipLength, new Vector3(0, 0, 58)),
            (0.5f * FlipLength, new Vector3(0, 0, 90)), (0.7f * FlipLength, new Vector3(0, 0, 122)),
            (0.9f * FlipLength, new Vector3(0, 0, 166)), (FlipLength, new Vector3(0, 0, 180)));
        clip.AnimatePosition(
            (0f, Vector3.Zero), (0.25f * FlipLength, new Vector3(0, 0.7f * FlipLift, 0)), (0.5f * FlipLength, new Vector3(0, FlipLift, 0)),
            (0.75f * FlipLength, new Vector3(0, 0.7f * FlipLift, 0)), (FlipLength, Vector3.Zero));
        return clip;
    }

    /// <summary>
    /// The slab: sub-mesh 0 the four edges and then the back on top (+y), sub-mesh 1 the face underneath (-y). The
    /// face is mapped so that it reads upright once the card has turned half a turn about its z axis. Edges sample
    /// the back picture's rim.
    /// </summary>
    private static Mesh CardMesh()
    {
        float h = CardHalf, t = CardHalfThickness;
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var back = new List<int>();
        var face = new List<int>();
        var rim = new Vector2(0.5f, 0.01f);
        Quad(back, [new(h, t, h), new(h, t, -h), new(h, -t, -h), new(h, -t, h)], Vector3.UnitX, [rim, rim, rim, rim]);
        Quad(back, [new(-h, t, h), new(-h, t, -h), new(-h, -t, -h), new(-h, -t, h)], -Vector3.UnitX, [rim, rim, rim, rim]);
        Quad(back, [new(-h, t, h), new(h, t, h), new(h, -t, h), new(-h, -t, h)], Vector3.UnitZ, [rim, rim, rim, rim]);
        Quad(back, [new(-h, t, -h), new(h, t, -h), new(h, -t, -h), new(-h, -t, -h)], -Vector3.UnitZ, [rim, rim, rim, rim]);
        Quad(back, [new(-h, t, h), new(h, t, h), new(h, t, -h), new(-h, t, -h)], Vector3.UnitY,
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)]);
        Quad(face, [new(-h, -t, h), new(h, -t, h), new(h, -t, -h), new(-h, -t, -h)], -Vector3.UnitY,
            [new(1, 1), new(0, 1), new(0, 0), new(1, 0)]);

        var mesh = new Mesh { Vertices = vertices.ToArray(), Uv = uv.ToArray(), SubMeshCount = 2 };
        mesh.SetTriangles(back.ToArray(), 0);
        mesh.SetTriangles(face.ToArray(), 1);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;

        // A quad of four corners in order round its edge, wound so that its front faces out along the normal.
        void Quad(List<int> into, Vector3[] corners, Vector3 outward, Vector2[] texture)
        {
            int first = vertices.Count;
            vertices.AddRange(corners);
            uv.AddRange(texture);
            bool along = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), outward) > 0;
            int[] order = along ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            foreach (int i in order) into.Add(first + i);
        }
    }
}
