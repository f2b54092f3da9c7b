using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Dice;

/// <summary>
/// Moves the dice table's camera in on the dice once they rest, so that their faces read large beside the result,
/// and back to the whole table when the dice are taken off. The camera keeps its tilt and slides along it towards
/// the point between the dice, eased over about a second, no closer than <see cref="NearestDistance"/> and far
/// enough back that both dice stay in view between the title and the board. The dice keep their size: only the view changes.
/// </summary>
public sealed class DiceCloseUp : Component
{
    /// <summary>The camera's closest distance to the point between the dice: a die's edge is then about a fifth of
    /// the view's width on the phone's shape.</summary>
    public const float NearestDistance = 11f;

    /// <summary>Room kept round the dice, in die edges, in the band between the title and the board: its half
    /// height and how far its middle lies above the view's, as parts of the view's half height.</summary>
    private const float Margin = 0.9f, FreeHalf = 0.55f, FreeLift = 0.14f;

    /// <summary>How fast the camera closes in: the gap left shrinks by e every 1 / rate seconds.</summary>
    private const float Rate = 4f;

    private Vector3 _tableView;
    private Camera? _camera;

    protected override void Awake()
    {
        _tableView = Transform.Position;
        _camera = GetComponent<Camera>();
    }

    protected override void Update()
    {
        var target = Target();
        float step = 1 - MathF.Exp(-Rate * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, target, step);
    }

    /// <summary>Where the camera heads: the table's view, or the close-up once the dice lie still.</summary>
    private Vector3 Target()
    {
        var roller = World.Services.Dice;
        var dice = roller.Dice;
        if (_camera is null || dice.Count == 0 || roller.Rolling) return _tableView;
        Vector3 low = dice[0].Position, high = low;
        foreach (var die in dice)
        {
            low = Vector3.Min(low, die.Position);
            high = Vector3.Max(high, die.Position);
        }
        // The roller's table lies at the world's origin; a resting die's centre is half an edge over the felt.
        var middle = ((low + high) / 2) with { Y = 0.5f };
        // Seen down the camera's tilt, the spread along the table's depth shortens by the tilt's sine.
        var back = -Transform.Forward;
        float across = (high.X - low.X) / 2 + Margin, along = (high.Z - low.Z) / 2 * MathF.Abs(back.Y) + Margin;
        var perUnit = _camera.ViewHalfSizeAt(1);
        float distance = MathF.Max(NearestDistance, MathF.Max(across / perUnit.X, along / (perUnit.Y * FreeHalf)));
        // Lowering the camera along its up lifts the dice into the free band's middle.
        return middle + back * distance - Transform.Up * (distance * perUnit.Y * FreeLift);
    }
}
