using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// A layer of scenery behind the track that scrolls slower than the track as the camera moves: at a
/// <see cref="Factor"/> of 1 it would pass with the track, at 0 it would stand with the sky. Built after the camera,
/// so it follows the camera's move of the same frame.
/// </summary>
public sealed class Parallax : Component
{
    public Camera? Camera;
    public float Factor = 0.5f;

    private float _offset;

    protected override void Start() => _offset = Transform.Position.X - CameraX * (1 - Factor);

    protected override void Update()
    {
        var at = Transform.Position;
        Transform.Position = new Vector3(_offset + CameraX * (1 - Factor), at.Y, at.Z);
    }

    private float CameraX => Camera?.Transform.Position.X ?? 0;
}
