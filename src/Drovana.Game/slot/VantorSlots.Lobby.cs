using Drovana.Game.Base;
using Drovana.Game.Profile;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>The Lobby button: off to the level-select lobby while nothing is under way; its back key returns.</summary>
    public void Lobby()
    {
        if (Busy) return;
        World.LoadScene(SceneNames.Lobby);
    }

    /// <summary>The profile plays this machine from now on: the next start, and the lobby's way back, return here.</summary>
    private void PlayThisMachine()
    {
        if (userData is null) return;
        ProfileKeys.LastMachine.Write(World.Store, machine.SceneName);
    }
}
