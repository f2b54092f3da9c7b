namespace Drovana.Simulation;

/// <summary>A boost held active for a whole simulated run.</summary>
public enum Boost
{
    None,
    Double,
    Triple,
    Both,
    MoreBonus,
    MoreScatter,
}
