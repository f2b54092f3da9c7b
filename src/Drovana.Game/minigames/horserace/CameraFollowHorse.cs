using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// The camera of the race: it waits where the scene put it until the chosen horse reaches it, then follows that
/// horse along x with a speed that changes by at most 30% a frame, and stops for good on the finish line.
/// </summary>
public sealed class CameraFollowHorse : Component
{
    public Transform? HorseTransform;
    public Vector3 tmpVec;
    public bool startFollowing;
    public float cameraSpeed = 5f;
    public float maxSpeedChange;
    public float currentSpeedChange;

    private float _finishLine;
    private bool _stopped;

    protected override void Start() => _finishLine = World.FindWithTag("FinishLine")?.Transform.Position.X ?? float.PositiveInfinity;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (HorseTransform is null || _stopped || dt <= 0) return;
        tmpVec = Transform.Position;
        float horseX = HorseTransform.Position.X;
        if (startFollowing)
        {
            maxSpeedChange = cameraSpeed * 0.3f;
            currentSpeedChange = Math.Clamp((horseX - tmpVec.X) / dt - cameraSpeed, -maxSpeedChange, maxSpeedChange);
            cameraSpeed += currentSpeedChange;
            tmpVec.X += cameraSpeed * dt;
        }
        else if (horseX >= tmpVec.X)
        {
            startFollowing = true;
            tmpVec.X = horseX;
        }
        if (tmpVec.X >= _finishLine)
        {
            tmpVec.X = _finishLine;
            _stopped = true;
        }
        Transform.Position = tmpVec;
    }
}
