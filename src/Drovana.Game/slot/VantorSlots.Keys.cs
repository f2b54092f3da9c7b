using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>
/// The desktop's shortcuts beyond Space, Enter and the back key. Each acts only where a click on the Spin button could
/// (the button shows, no panel covers the reels) and runs the same operation as its button, with the same refusals;
/// F11, the window's own, works over the panels too.
/// </summary>
public partial class VantorSlots
{
    private void HandleShortcuts()
    {
        // The window's own key works over any panel, the settings panel with its fullscreen switch included.
        if (Input.GetKeyDown(Key.F11)) ToggleFullscreen();
        if (showPayTable && paytable is not null)
        {
            if (Input.GetKeyDown(Key.Right)) paytable.TurnPage(1);
            if (Input.GetKeyDown(Key.Left)) paytable.TurnPage(-1);
        }
        if (!SpinKeyReady) return;
        if (Input.GetKeyDown(Key.Up)) IncreaseBet();
        if (Input.GetKeyDown(Key.Down)) DecreaseBet();
        if (Input.GetKeyDown(Key.Right)) IncreaseLines();
        if (Input.GetKeyDown(Key.Left)) DecreaseLines();
        if (Input.GetKeyDown(Key.A)) Autoplay();
        if (Input.GetKeyDown(Key.T)) Turbo();
        if (Input.GetKeyDown(Key.M)) Mute();
    }
}
