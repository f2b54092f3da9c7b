using Drovana.Game.Base;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>The Lobby button: off to the level-select lobby while nothing is under way; its back key returns.</summary>
    public void Lobby()
    {
        if (Busy) return;
        World.LoadScene(SceneNames.Lobby);
    }
}
