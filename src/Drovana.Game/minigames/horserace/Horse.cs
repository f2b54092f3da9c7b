using System.Collections;
using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// One runner. From the scene start its speed routine draws a new speed to ease towards every 1.15 to 3.25 s; once
/// the race has started it eases its speed, runs, shows its running animation at a pace that follows its speed, and
/// reports its progress from the start line to the finish line. It stops for good at the end of the track.
/// </summary>
public sealed class Horse : Component
{
    /// <summary>The place of a horse that has not finished.</summary>
    public const int NoPlace = int.MaxValue;

    public Color MinimapColor = Color.White;
    public float Velocity;
    public float AnimationSpeedDelta = 0.5f;
    public int Place = NoPlace;
    public string Name = "";
    public Vector3 newPos;
    public Animator? animator;
    public Game? game;
    public Sphere2 collisionSphere;
    public TrackManager? trackManager;
    public float trackCompletionPercentage;
    public float newVelocity;

    private readonly SecondsWait _spell = new();
    private float _startLine;
    private float _finishLine;
    private bool _stopped;

    public float TrackCompletionPercentage => trackCompletionPercentage;

    protected override void Start()
    {
        newPos = Transform.Position;
        animator = GetComponent<Animator>();
        _startLine = World.FindWithTag("StartLine")?.Transform.Position.X ?? 0;
        _finishLine = World.FindWithTag("FinishLine")?.Transform.Position.X ?? 0;
        StartRoutine(ChangeSpeed());
    }

    /// <summary>The speed routine: a new speed, held for a while, for the life of the scene.</summary>
    private IEnumerator ChangeSpeed()
    {
        while (true)
        {
            newVelocity = HorseRun.DrawPace(Random);
            _spell.Duration = HorseRun.DrawSpell(Random);
            yield return _spell;
        }
    }

    protected override void Update()
    {
        if (_stopped || game is not { IsStarted: true }) return;
        float dt = Time.DeltaTime;
        float end = (trackManager?.TrackWidth ?? float.PositiveInfinity) * (Transform.Parent?.LossyScale.X ?? 1f);
        Velocity = HorseRun.Ease(Velocity, newVelocity, dt);
        newPos.X = HorseRun.Advance(newPos.X, Velocity, dt, end);
        Transform.Position = newPos;
        if (newPos.X >= end) _stopped = true;
        collisionSphere.Center = new Vector2(newPos.X, newPos.Y);
        if (animator is not null) animator.Speed = Velocity * AnimationSpeedDelta;
        trackCompletionPercentage = HorseRun.Completion(newPos.X, collisionSphere.Radius, _startLine, _finishLine);
    }
}
