using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Dice;

/// <summary>
/// Shows the world's thrown dice: every frame each die of the roller gets a cube of <see cref="DieMesh"/> where it
/// lies and, on the felt under it, its shadow, cast away from the light and softer and fainter the higher the die
/// flies. The roller's table floor is this object's y 0.
/// </summary>
public sealed class DiceView : Component
{
    /// <summary>The shadow's height above the felt, against flickering into it.</summary>
    private const float ShadowLift = 0.01f;

    /// <summary>How far the shadow slides away from the light, per unit of the die's height.</summary>
    private static readonly Vector2 ShadowSlope = new(0.35f, 0.3f);

    public Mesh? DieMesh;
    public Material? DieMaterial;
    public Sprite? ShadowSprite;

    private readonly List<(SceneObject Die, SpriteRenderer Shadow)> _shown = new();

    protected override void Update()
    {
        var dice = World.Services.Dice.Dice;
        while (_shown.Count < dice.Count) _shown.Add(Make(_shown.Count + 1));
        for (int i = 0; i < _shown.Count; i++)
        {
            var (die, shadow) = _shown[i];
            bool shown = i < dice.Count;
            die.SetActive(shown);
            shadow.SceneObject.SetActive(shown);
            if (shown) Place(dice[i], die.Transform, shadow);
        }
    }

    private void Place(in Die die, Transform cube, SpriteRenderer shadow)
    {
        cube.LocalPosition = die.Position;
        cube.LocalRotation = die.Rotation;
        // The die's centre is half an edge above the felt when it lies on it.
        float height = MathF.Max(0, die.Position.Y - 0.5f);
        // The die's edge that lies most nearly flat gives the turn of its outline on the felt.
        var turn = Flattest(die.Rotation);
        float yaw = MathF.Atan2(-turn.Z, turn.X);
        var t = shadow.Transform;
        t.LocalPosition = new Vector3(die.Position.X + ShadowSlope.X * (height + 1.1f), ShadowLift, die.Position.Z - ShadowSlope.Y * (height + 1.1f));
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        float spread = 1 + height * 0.08f;
        t.LocalScale = new Vector3(spread, spread, 1);
        shadow.Color = new Color(1, 1, 1, Math.Clamp(1 - height * 0.06f, 0.25f, 1));
    }

    private static Vector3 Flattest(Quaternion rotation)
    {
        var best = Vector3.UnitX;
        float lowest = float.MaxValue;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            var turned = Vector3.Transform(axis, rotation);
            if (MathF.Abs(turned.Y) >= lowest) continue;
            lowest = MathF.Abs(turned.Y);
            best = turned;
        }
        return best;
    }

    private (SceneObject, SpriteRenderer) Make(int number)
    {
        var die = World.CreateObject("Die " + number, Transform);
        die.AddComponent<MeshFilter>().Mesh = DieMesh;
        var renderer = die.AddComponent<MeshRenderer>();
        if (DieMaterial is not null) renderer.Material = DieMaterial;
        var shadow = World.CreateObject("Die Shadow " + number, Transform).AddComponent<SpriteRenderer>();
        shadow.Sprite = ShadowSprite;
        // Over the felt, under the dice.
        shadow.SortingOrder = -1;
        return (die, shadow);
    }
}
