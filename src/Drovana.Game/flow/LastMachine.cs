using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Flow;

/// <summary>
/// The machine a player goes back to, at the start and from the lobby: the one played last (its stored
/// "LastMachine"), while the machines played still hold it and the player's level opens it; else MoonGrove, where a
/// new profile starts.
/// </summary>
public static class LastMachine
{
    public static SlotMachine Of(ISettingsStore store, IReadOnlyList<SlotMachine> machines, Log log)
    {
        string last = ProfileKeys.LastMachine.Read(store);
        int level = ProfileKeys.Level.Read(store);
        foreach (var machine in machines)
            if (machine.SceneName == last && level >= machine.LevelToUnlock) return machine;
        if (last.Length > 0) log.Warn($"the machine last played, {last}, is not open; going to {Machines.MoonGrove.SceneName}");
        return Machines.MoonGrove;
    }
}
