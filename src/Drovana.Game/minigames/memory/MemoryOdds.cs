namespace Drovana.Game.Minigames.Memory;

/// <summary>
/// Exact odds of a memory match played blind: the cards are turned in an order that knows nothing of their faces, so
/// the faces come up in a uniformly random order of the deck (three of each of <see cref="Kinds"/> kinds). A walk over
/// the states "how many of one marked kind are up, how many other kinds have none, one or two up" gives the chance
/// that the marked kind completes its triple first and the turn on which the game ends.
/// </summary>
public sealed class MemoryOdds
{
    private MemoryOdds(int kinds, double first, double[] endsOnTurn)
    {
        Kinds = kinds;
        FirstToComplete = first;
        EndsOnTurn = endsOnTurn;
    }

    public int Kinds { get; }

    /// <summary>The chance that one given kind completes its triple before every other.</summary>
    public double FirstToComplete { get; }

    /// <summary>The chance that the game ends on turn t (index t, from 3 to 2 × kinds + 1).</summary>
    public double[] EndsOnTurn { get; }

    public double ExpectedTurns
    {
        get
        {
            double sum = 0;
            for (int t = 0; t < EndsOnTurn.Length; t++) sum += t * EndsOnTurn[t];
            return sum;
        }
    }

    /// <summary>The expected prize: every kind has three cards, so each is the marked kind with the same chance.</summary>
    public double ExpectedPrize(IEnumerable<int> values) => values.Sum(v => v * FirstToComplete);

    public static MemoryOdds For(int kinds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kinds, 1);
        const int copies = Shuffle.CopiesPerKind;
        int cards = copies * kinds, others = kinds - 1;
        var endsOnTurn = new double[cards + 1];
        double first = 0;
        // now[a, n1, n2]: a of the marked kind up, n1 other kinds with one up, n2 with two (the rest with none),
        // after t turns with no triple yet.
        var now = new double[copies, kinds, kinds];
        now[0, 0, 0] = 1;
        for (int t = 0; t < cards; t++)
        {
            var next = new double[copies, kinds, kinds];
            int left = cards - t;
            for (int a = 0; a < copies; a++)
                for (int n1 = 0; n1 <= others; n1++)
                    for (int n2 = 0; n1 + n2 <= others; n2++)
                    {
                        double p = now[a, n1, n2];
                        if (p == 0) continue;
                        int n0 = others - n1 - n2;
                        double marked = p * (copies - a) / left;
                        if (a == copies - 1)
                        {
                            first += marked;
                            endsOnTurn[t + 1] += marked;
                        }
                        else next[a + 1, n1, n2] += marked;
                        if (n0 > 0) next[a, n1 + 1, n2] += p * copies * n0 / left;
                        if (n1 > 0) next[a, n1 - 1, n2 + 1] += p * (copies - 1) * n1 / left;
                        endsOnTurn[t + 1] += p * n2 / left;
                    }
            now = next;
        }
        return new MemoryOdds(kinds, first, endsOnTurn);
    }
}
