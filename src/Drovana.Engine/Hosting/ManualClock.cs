namespace Drovana.Engine;

/// <summary>The headless wall clock: it stands still until a test sets it or moves it, forwards or back.</summary>
public sealed class ManualClock : IWallClock
{
    /// <summary>Where a headless run's clock starts: a fixed local date, so runs do not depend on the day.</summary>
    public static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public DateTime Now { get; set; } = Start;

    public void Advance(TimeSpan by) => Now += by;
}
