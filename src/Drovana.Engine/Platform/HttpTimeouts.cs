namespace Drovana.Engine;

/// <summary>How long the desktop HTTP client waits: to connect, and for the whole reply, body included.</summary>
public sealed record HttpTimeouts(TimeSpan Connect, TimeSpan Reply)
{
    /// <summary>What the game uses: 3 s to connect, 5 s for the whole reply.</summary>
    public static readonly HttpTimeouts Default = new(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(5));
}
