namespace Drovana.Game.Tests.App;

/// <summary>A theory that runs the game in a window; skipped, with the reason, where no window can open.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = AppProcess.NoWindowReason;
}

/// <summary>A fact that runs the game in a window; skipped, with the reason, where no window can open.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = AppProcess.NoWindowReason;
}
