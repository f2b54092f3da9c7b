using Drovana.Engine;
using Drovana.Game.Scenes;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Flow;

/// <summary>
/// A second machine for tests of moving between machines: MoonGrove's reels and stage under another scene name,
/// CoralCove's painted lobby icon and daytime backdrop, and its level 5.
/// </summary>
internal static class SecondMachine
{
    public const string Name = "SecondCove";

    public static readonly SlotMachine Definition = Machines.MoonGrove with
    {
        SceneName = Name,
        LevelToUnlock = 5,
        Theme = Machines.MoonGrove.Theme with { LobbyIcon = "lobby/CoralCove", Backdrop = "coralbg/day" },
    };

    /// <summary>The shipped machine and this one, in lobby order.</summary>
    public static readonly IReadOnlyList<SlotMachine> AndMoonGrove = [Machines.MoonGrove, Definition];

    public static void Register(World world) => world.Scenes.Register(Name, SlotSceneBuilder.For(Definition, new MoonGroveStage()));
}
