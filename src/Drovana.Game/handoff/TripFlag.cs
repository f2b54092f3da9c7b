using Drovana.Game.Profile;

namespace Drovana.Game.Handoff;

/// <summary>A profile flag that says where the player went: set at the departure, read and cleared on the return.</summary>
public sealed class TripFlag(Func<UserData, bool> get, Action<UserData, bool> set)
{
    public bool IsSet(UserData user) => get(user);

    public void Set(UserData user, bool on) => set(user, on);
}
