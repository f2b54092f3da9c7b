using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// The track: its children are the track pieces, laid end to end from where the first one stands, each as wide as
/// its picture; <see cref="TrackWidth"/> is their total width, where the horses stop.
/// </summary>
public sealed class TrackManager : Component
{
    public float trackWidth;

    public float TrackWidth => trackWidth;

    protected override void Awake()
    {
        trackWidth = 0;
        if (Transform.ChildCount == 0) return;
        var first = Transform.GetChild(0).LocalPosition;
        float x = first.X, y = first.Y;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var piece = Transform.GetChild(i);
            piece.LocalPosition = new Vector3(x, y, 0);
            float width = piece.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Size.X ?? 0;
            x += width;
            trackWidth += width;
        }
    }
}
