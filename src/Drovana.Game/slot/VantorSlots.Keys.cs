using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>
/// The desktop's shortcuts beyond Space, Enter and the back key. Each acts only where a click on the Spin button could
/// (the button shows, no panel covers the reels) and runs the same operation as its button, with the same refusals.
/// </summary>
public partial class VantorSlots
{
    private void HandleShortcuts()
    {
        if (!SpinKeyReady) return;
        if (Input.GetKeyDown(Key.Up)) IncreaseBet();
        if (Input.GetKeyDown(Key.Down)) DecreaseBet();
        if (Input.GetKeyDown(Key.Right)) IncreaseLines();
        if (Input.GetKeyDown(Key.Left)) DecreaseLines();
        if (Input.GetKeyDown(Key.A)) Autoplay();
        if (Input.GetKeyDown(Key.T)) Turbo();
        if (Input.GetKeyDown(Key.M)) Mute();
        if (Input.GetKeyDown(Key.F11)) ToggleFullscreen();
    }
}
