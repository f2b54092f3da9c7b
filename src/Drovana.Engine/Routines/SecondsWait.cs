namespace Drovana.Engine;

/// <summary>
/// A wait in seconds that a routine keeps and yields again and again, setting <see cref="Duration"/> before each
/// yield, so that a routine waiting for ever-new times allocates nothing (<see cref="Wait.Seconds"/> makes a new wait
/// each time). The duration is read when the routine yields it.
/// </summary>
public sealed class SecondsWait : Wait
{
    public float Duration { get; set; }
}
