using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>
/// A playing card: builds its mesh once from its definition (the first frame builds it if the dealer did not) and
/// flies from the deck to its place when given a flight, turning face up on the way. The build is in
/// Card.Build.cs, the mesh records in Card.Mesh.cs.
/// </summary>
public sealed partial class Card : Component
{
    private const float Degrees = MathF.PI / 180f;

    /// <summary>What the card shows; set before the first build.</summary>
    public CardDef? Definition;

    public bool m_built;

    public bool m_flying;

    /// <summary>Engine time the flight started at, in seconds.</summary>
    public double m_flyTime;

    public float m_flyDuration;

    public Vector3 m_flySource;

    public Vector3 m_flyTarget;

    /// <summary>The pip positions of each pattern: bit i stands for <see cref="patternPos"/>[i].</summary>
    public static readonly int[] patternBits =
    {
        0,
        Bits(7),
        Bits(1, 13),
        Bits(1, 7, 13),
        Bits(0, 2, 12, 14),
        Bits(0, 2, 7, 12, 14),
        Bits(0, 2, 6, 8, 12, 14),
        Bits(0, 2, 4, 6, 8, 12, 14),
        Bits(0, 2, 4, 6, 8, 10, 12, 14),
        Bits(0, 2, 3, 5, 7, 9, 11, 12, 14),
        Bits(0, 2, 3, 5, 9, 11, 12, 14, 15, 16),
    };

    /// <summary>Pip positions as fractions across the inner face, x from the left and y from the top.</summary>
    public static readonly Vector2[] patternPos =
    {
        new(0.25f, 0.1f), new(0.5f, 0.1f), new(0.75f, 0.1f),
        new(0.25f, 0.4f), new(0.5f, 0.3f), new(0.75f, 0.4f),
        new(0.25f, 0.5f), new(0.5f, 0.5f), new(0.75f, 0.5f),
        new(0.25f, 0.6f), new(0.5f, 0.7f), new(0.75f, 0.6f),
        new(0.25f, 0.9f), new(0.5f, 0.9f), new(0.75f, 0.9f),
        new(0.5f, 0.25f), new(0.5f, 0.75f),
    };

    /// <summary>The material made most recently by any card; the next card of the same texture and shader reuses it.</summary>
    public static Material? LastMat;

    public CardAtlas? Atlas => Definition?.Atlas;

    public CardStock? Stock => Definition?.Stock;

    /// <summary>There is a definition with an atlas and a stock, and the stock has a material.</summary>
    public bool IsValid() => Definition is { Atlas: not null, Stock.DefaultMaterial: not null };

    /// <summary>Builds the mesh unless it was built; a failed build counts as built too.</summary>
    public void TryBuild()
    {
        if (!m_built) Rebuild();
        m_built = true;
    }

    /// <summary>Starts a flight now from <paramref name="source"/> to <paramref name="target"/> (world positions) and
    /// takes its first pose at once, back up on the deck: a card dealt during a frame is drawn before its own first
    /// frame, and would otherwise show its face there for that frame.</summary>
    public void SetFlyTarget(Vector3 source, Vector3 target, float duration)
    {
        m_flying = true;
        m_flyTime = Time.Time;
        m_flySource = source;
        m_flyTarget = target;
        m_flyDuration = duration;
        Fly();
    }

    protected override void Update()
    {
        TryBuild();
        if (m_flying) Fly();
    }

    /// <summary>
    /// A straight line with an arc of up to 2 units towards the viewer (sin of 3.14, not pi, so it ends a hair short
    /// of 0), and a half turn about the vertical axis that holds back up for the first quarter and then turns face up,
    /// fastest at the end. At the end the card sits at its target, face up.
    /// </summary>
    private void Fly()
    {
        float t = (float)(Time.Time - m_flyTime);
        if (t < m_flyDuration)
        {
            float f = t / m_flyDuration;
            var position = m_flySource + (m_flyTarget - m_flySource) * f;
            position.Z += MathF.Sin(f * 3.14f) * -2f;
            Transform.Position = position;
            float u = Math.Clamp(f - 0.25f, 0f, 1f) / 0.75f;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (1 - u * u) * -180f * Degrees);
        }
        else
        {
            Transform.Position = m_flyTarget;
            Transform.Rotation = Quaternion.Identity;
            m_flying = false;
        }
    }

    private static int Bits(params int[] positions)
    {
        int bits = 0;
        foreach (int p in positions) bits |= 1 << p;
        return bits;
    }
}
