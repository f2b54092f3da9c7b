namespace Drovana.Game.Slot;

/// <summary>
/// An autoplay run: the spins left and the stop conditions the player ticked. It only decides; the slot controller
/// asks it before every spin and tells it about every stop.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>The run lengths the panel offers.</summary>
    public static readonly int[] Counts = [10, 25, 50, 100, 500];

    /// <summary>Stop when one win exceeds this many total bets; 0 is off (the panel's first choice).</summary>
    public static readonly float[] WinMultiples = [0, 10, 25, 50, 100];

    /// <summary>Stop when the balance is below this; 0 is off (the panel's first choice).</summary>
    public static readonly float[] BalanceLimits = [0, 1000, 5000, 10000, 50000];

    public bool StopOnFeature { get; set; } = true;

    public float StopOnWinOver { get; set; }

    public float StopBelowBalance { get; set; }

    /// <summary>Spins still to start.</summary>
    public int Remaining { get; private set; }

    public bool Running => Remaining > 0;

    public void Start(int spins) => Remaining = Math.Max(0, spins);

    public void Stop() => Remaining = 0;

    /// <summary>Whether the next spin may be bought: never past the balance, never below the chosen limit.</summary>
    public bool MaySpend(float balance, float totalBet) =>
        totalBet <= balance && (StopBelowBalance <= 0 || balance >= StopBelowBalance);

    /// <summary>A spin started: one less to go.</summary>
    public void Spent()
    {
        if (Remaining > 0) Remaining--;
    }

    /// <summary>Whether the spin that just stopped ends the run: a feature, or a win above the chosen multiple.</summary>
    public bool StopsAfter(float win, float totalBet, bool feature) =>
        (feature && StopOnFeature) || (StopOnWinOver > 0 && win > StopOnWinOver * totalBet);

    /// <summary>The choice after <paramref name="current"/> in <paramref name="choices"/>, wrapping to the first.</summary>
    public static float Next(float[] choices, float current)
    {
        int i = Array.IndexOf(choices, current);
        return choices[(i + 1) % choices.Length];
    }
}
