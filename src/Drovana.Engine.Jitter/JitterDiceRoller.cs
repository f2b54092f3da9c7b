using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Drovana.Engine.Jitter;

/// <summary>
/// The dice roller on Jitter2 rigid bodies: dice of edge 1 thrown inside a closed table box (floor at y 0, walls at
/// ±<see cref="TableHalfWidth"/> in x and z, a lid at <see cref="TableHeight"/>), stepped at a fixed 1/120 s whatever
/// the frame time. The throw's force is an impulse on each die of mass <see cref="DieMass"/>, and each die starts
/// turned and spinning at random. A die rests once its linear and angular speeds have stayed below
/// <see cref="RestSpeed"/> for <see cref="RestSteps"/> steps; one that rests cocked (its upper face more than about
/// 10° from flat) or has not rested <see cref="NudgeAfter"/> seconds after the throw or its last nudge is nudged: a
/// small hop and a spin, said in the log. Single-threaded and deterministic: the same seed, throws and frame times give the same dice.
/// </summary>
public sealed class JitterDiceRoller : IDiceRoller
{
    public const float TableHalfWidth = DiceTable.HalfWidth;
    public const float TableHeight = DiceTable.Height;
    public const float DieMass = 8f;
    public const float RestSpeed = 0.05f;
    public const int RestSteps = 10;
    public const float NudgeAfter = 10f;
    private const float FixedStep = 1f / 120f;
    private const float WallThickness = 4f;
    /// <summary>cos 10°: an upper face tilted further is cocked.</summary>
    private const float FlatEnough = 0.985f;
    private const float ThrowSpin = 12f;
    private const float NudgeHop = 4f;
    private const float NudgeSpin = 6f;

    private readonly JitterWorld _physics = new();
    private readonly Log _log;
    private readonly List<Thrown> _thrown = new();
    private readonly List<Die> _dice = new();
    private Xoshiro256 _random;
    private float _pending;
    private bool _stepped;

    private sealed class Thrown(RigidBody body, string material)
    {
        public RigidBody Body { get; } = body;
        public string Material { get; } = material;
        public int StillSteps;
        public float SinceThrow;
    }

    public JitterDiceRoller(ulong seed, Log log)
    {
        _log = log;
        _random = new Xoshiro256(seed);
        _physics.SolveMode = SolveMode.Deterministic;
        BuildTable();
    }

    public bool Rolling => !_stepped || _thrown.Exists(t => !Resting(t));

    public IReadOnlyList<Die> Dice => _dice;

    public int Value(string material) => Die.Total(_dice, material);

    public void Clear()
    {
        foreach (var t in _thrown) _physics.Remove(t.Body);
        _thrown.Clear();
        _dice.Clear();
    }

    public void Roll(string dice, string material, Vector3 spawn, Vector3 force)
    {
        if (!DiceNotation.TryParseD6(dice, out int count)) return;
        var inside = Vector3.Clamp(spawn, new Vector3(-TableHalfWidth + 1, 1, -TableHalfWidth + 1),
            new Vector3(TableHalfWidth - 1, TableHeight - 1, TableHalfWidth - 1));
        for (int i = 0; i < count; i++)
        {
            var body = _physics.CreateRigidBody();
            body.AddShape(new BoxShape(1f));
            body.SetMassInertia(DieMass);
            body.Friction = 0.6f;
            body.Restitution = 0.3f;
            // Side by side across the throw, so that no two dice start inside each other.
            body.Position = Jv(inside + new Vector3((i - (count - 1) / 2f) * 1.5f, 0, 0));
            body.Orientation = Jq(RandomTurn());
            body.Velocity = Jv(force / DieMass);
            body.AngularVelocity = Jv(RandomDirection() * ThrowSpin);
            _thrown.Add(new Thrown(body, material));
        }
        Refresh();
    }

    public void Step(float deltaTime, Vector3 gravity)
    {
        _stepped = true;
        if (_thrown.Count == 0) return;
        _physics.Gravity = Jv(gravity);
        _pending += deltaTime;
        while (_pending >= FixedStep)
        {
            _pending -= FixedStep;
            _physics.Step(FixedStep, multiThread: false);
            foreach (var t in _thrown) Watch(t);
        }
        Refresh();
    }

    private void Watch(Thrown t)
    {
        t.SinceThrow += FixedStep;
        bool still = Length(t.Body.Velocity) < RestSpeed && Length(t.Body.AngularVelocity) < RestSpeed;
        t.StillSteps = still ? t.StillSteps + 1 : 0;
        if (Resting(t) && Flatness(t) < FlatEnough)
        {
            _log.Info("dice: a die rests cocked, nudged");
            Nudge(t);
        }
        else if (!Resting(t) && t.SinceThrow > NudgeAfter)
        {
            _log.Info($"dice: a die has not rested after {NudgeAfter:0} s, nudged");
            Nudge(t);
        }
    }

    private void Nudge(Thrown t)
    {
        t.StillSteps = 0;
        t.SinceThrow = 0;
        t.Body.SetActivationState(true);
        t.Body.Velocity = Jv(new Vector3(0, NudgeHop, 0));
        t.Body.AngularVelocity = Jv(RandomDirection() * NudgeSpin);
    }

    private static bool Resting(Thrown t) => t.StillSteps >= RestSteps;

    private static float Flatness(Thrown t)
    {
        D6.UpperFace(Nq(t.Body.Orientation), out float flatness);
        return flatness;
    }

    private void Refresh()
    {
        _dice.Clear();
        foreach (var t in _thrown)
        {
            var rotation = Nq(t.Body.Orientation);
            _dice.Add(new Die(t.Material, Nv(t.Body.Position), rotation, D6.UpperFace(rotation, out _)));
        }
    }

    /// <summary>The floor, four walls and a lid, as static boxes whose inner faces bound the table.</summary>
    private void BuildTable()
    {
        const float w = TableHalfWidth, h = TableHeight, t = WallThickness;
        Wall(new Vector3(0, -t / 2, 0), new Vector3(2 * w + 2 * t, t, 2 * w + 2 * t));
        Wall(new Vector3(0, h + t / 2, 0), new Vector3(2 * w + 2 * t, t, 2 * w + 2 * t));
        Wall(new Vector3(-w - t / 2, h / 2, 0), new Vector3(t, h, 2 * w));
        Wall(new Vector3(w + t / 2, h / 2, 0), new Vector3(t, h, 2 * w));
        Wall(new Vector3(0, h / 2, -w - t / 2), new Vector3(2 * w + 2 * t, h, t));
        Wall(new Vector3(0, h / 2, w + t / 2), new Vector3(2 * w + 2 * t, h, t));
    }

    private void Wall(Vector3 center, Vector3 size)
    {
        var body = _physics.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = Jv(center);
        body.MotionType = MotionType.Static;
        body.Friction = 0.6f;
    }

    /// <summary>A uniformly random turn (Shoemake's method).</summary>
    private Quaternion RandomTurn()
    {
        float u1 = _random.Value(), u2 = _random.Value() * MathF.Tau, u3 = _random.Value() * MathF.Tau;
        float a = MathF.Sqrt(1 - u1), b = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
    }

    private Vector3 RandomDirection()
    {
        float z = _random.Value() * 2 - 1, angle = _random.Value() * MathF.Tau, r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private static float Length(JVector v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);

    private static JVector Jv(Vector3 v) => new(v.X, v.Y, v.Z);

    private static Vector3 Nv(JVector v) => new(v.X, v.Y, v.Z);

    private static JQuaternion Jq(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion Nq(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
