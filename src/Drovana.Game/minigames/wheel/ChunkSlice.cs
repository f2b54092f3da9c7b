using System.Collections;
using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>
/// One slice of the wheel: its background, prize icon and amount, and its three rim dots. The pointer entering its
/// 2D trigger lights it and makes it the selected prize; leaving puts the normal look back.
/// </summary>
public sealed class ChunkSlice : Component
{
    /// <summary>The tag of the pointer's colliders, the only ones the slices and dots react to.</summary>
    public const string PointerTag = "Arrow";

    public SpriteRenderer? iconSpRend;
    public SpriteRenderer? spRend;
    public RewardType rewardType;
    public BitmapText? valueText;
    public PointCollider[] pointCollider = [];
    public int myIndex;

    private SpinWheel? _wheel;
    private Routine? _points;

    private SpinWheel Wheel => _wheel ??= SpinWheel.Instance(World)!;

    protected override void Start()
    {
        myIndex = Transform.Parent is { } parent ? IndexIn(parent) : 0;
        var prizes = Wheel.setup.rewarItem;
        if (myIndex >= prizes.Length) return;
        var prize = prizes[myIndex];
        rewardType = prize.rewardType;
        if (iconSpRend is not null) iconSpRend.Sprite = prize.rewardSprite;
        if (valueText is not null) valueText.Text = prize.rewardQuantity.ToString(CultureInfo.InvariantCulture);
    }

    private int IndexIn(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (ReferenceEquals(parent.GetChild(i), Transform)) return i;
        return 0;
    }

    public void Show(Sprite? sprite)
    {
        if (spRend is not null) spRend.Sprite = sprite;
    }

    /// <summary>Starts or stops the dots' run; stopped, all three show the normal dot.</summary>
    public void AnimatePoints(bool animate)
    {
        StopRoutine(_points);
        _points = null;
        if (animate)
        {
            _points = StartRoutine(AnimatePointsRoutine());
            return;
        }
        foreach (var dot in pointCollider) dot.Show(Wheel.pointSp[0]);
    }

    private static readonly Wait DotStep = Wait.Seconds(0.1f);

    /// <summary>Each dot lit in turn for 0.1 s, round and round.</summary>
    public IEnumerator AnimatePointsRoutine()
    {
        while (true)
        {
            for (int i = 0; i < pointCollider.Length; i++)
            {
                if (i > 0) pointCollider[i - 1].Show(Wheel.pointSp[0]);
                pointCollider[i].Show(Wheel.pointSp[1]);
                yield return DotStep;
            }
            if (pointCollider.Length > 0) pointCollider[^1].Show(Wheel.pointSp[0]);
            else yield return Wait.NextFrame;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != PointerTag) return;
        Show(Wheel.chunkSp[1]);
        Wheel.SelectedReward = myIndex;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.SceneObject.Tag != PointerTag) return;
        Show(Wheel.chunkSp[0]);
    }
}
