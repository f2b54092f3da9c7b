namespace Drovana.Game.Slot.Machines;

/// <summary>What a symbol of a machine does: pays on lines, or plays one of the special parts.</summary>
public enum SymbolRole
{
    /// <summary>Pays for runs on a line.</summary>
    Paying,

    /// <summary>Stands in for the paying symbols on a line, and pays for runs of its own.</summary>
    Wild,

    /// <summary>Anywhere in the window: three or more award free spins by the machine's table.</summary>
    Scatter,

    /// <summary>Three or more on a line start the pick game.</summary>
    Bonus,

    /// <summary>The hold-and-spin coin, carrying a value; enough of them anywhere in a paid window start the feature.</summary>
    Coin,
}
