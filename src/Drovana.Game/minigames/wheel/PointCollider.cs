/*
 * Passes the pointer's solid contacts on to the wheel, which plays the tick and swaps this dot's
 * sprite. The owning slice drives the same sprite through Show during the idle run.
 */
using Drovana.Engine;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>A rim dot: it ticks and lights while the pointer touches it.</summary>
public sealed class PointCollider : Component
{
    public SpriteRenderer? pointSprite;

    private SpinWheel? _wheel;

    private SpinWheel Wheel => _wheel ??= SpinWheel.Instance(World)!;

    /// <summary>
    /// Keeps a renderer assigned beforehand; if the object has none either, contacts and Show do
    /// nothing.
    /// </summary>
    protected override void Awake() => pointSprite ??= GetComponent<SpriteRenderer>();

    public void Show(Sprite? sprite)
    {
        if (pointSprite is not null) pointSprite.Sprite = sprite;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.Tag == ChunkSlice.PointerTag && pointSprite is not null) Wheel.HitStart(pointSprite);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.SceneObject.Tag == ChunkSlice.PointerTag && pointSprite is not null) Wheel.HitEnd(pointSprite);
    }
}
