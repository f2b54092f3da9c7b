namespace Drovana.Game.Handoff;

/// <summary>
/// A trip from the slot scene to a mini-game's scene: the scene loaded, the profile flag that marks the trip, the
/// hand-off holder whose amount the return pays, and the holder's reset as the player leaves.
/// </summary>
/// <param name="Reset">Null for the double-up, whose departure writes the stake instead.</param>
public sealed record Trip(string Scene, TripFlag Flag, Func<float> Holder, Action? Reset);
