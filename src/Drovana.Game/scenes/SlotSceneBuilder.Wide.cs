using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Effects;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    // On a wide screen the view closes in on the reels (the info line above them, the double-up button below) and
    // the HUD stands in a column on each side of the window.
    private const float WideHalfHeight = 4.84f;
    private const float SideX = 7f;
    private const float SideHalfWidth = 1.6f;

    /// <summary>Where the HUD goes on a wide screen: profile, lines, total bet, max bet and turbo on the left;
    /// the menus, bet, win, spin, autoplay and boost on the right; the boost badges and timers beside the info line.</summary>
    private void BuildWideLayout(SpriteRenderer background)
    {
        var view = _camera.GetComponent<Camera>()!;
        background.SceneObject.AddComponent<CoverView>().View = view;
        if (_slots.freeSpinfire is { } fire)
        {
            var band = fire.AddComponent<CoverView>();
            band.View = view;
            band.AcrossOnly = true;
        }
        var layout = _camera.AddComponent<WideLayout>();
        layout.View = view;
        layout.WideHalfHeight = WideHalfHeight;
        layout.WideHalfWidth = SideX + SideHalfWidth;

        void Wide(Transform? t, float x, float y, float scale = 1)
        {
            if (t is not null) layout.Place(t, new Vector2(CenterX + x, y), scale);
        }

        const float top = 4.5f, second = 3.5f, lines = 2f, totals = 0.5f;
        var buttons = _slots.buttonInfo;
        Transform? ButtonAt(int i) => buttons[i].sprite?.Transform;
        Wide(ButtonAt(11), -SideX - 1.2f, top);                 // Lobby
        layout.Place("CoinInfo", new Vector2(CenterX - SideX - 0.35f, top));
        layout.Place("LevelInfo", new Vector2(CenterX - SideX - 1.2f, second));
        layout.Place("ExpInfo", new Vector2(CenterX - SideX + 0.45f, second), 0.72f);
        Wide(ButtonAt(2), -SideX - 1.2f, lines);                // Lines Down
        Wide(ButtonAt(3), -SideX + 1.2f, lines);                // Lines Up
        Wide(ButtonAt(1), -SideX, -1f);                         // Max Bet
        Wide(ButtonAt(15), -SideX - 0.8f, -2.5f);               // Turbo
        Wide(ButtonAt(6), -SideX + 0.8f, -2.5f);                // Pay Table
        Wide(ButtonAt(9), -SideX, -3.6f);                       // Collect Bonus

        Wide(ButtonAt(13), SideX - 1.1f, top);                  // Menu
        Wide(ButtonAt(12), SideX, top);                         // LeaderBoard
        Wide(ButtonAt(10), SideX + 1.1f, top);                  // Settings
        Wide(ButtonAt(4), SideX - 1.2f, lines);                 // Bet Down
        Wide(ButtonAt(5), SideX + 1.2f, lines);                 // Bet Up
        Wide(ButtonAt(0), SideX, -1.3f);                        // Spin
        Wide(ButtonAt(14), SideX - 0.9f, -3.1f);                // Autoplay
        Wide(ButtonAt(7), SideX + 0.8f, -3.1f);                 // Boost
        Wide(ButtonAt(8), 0, -3.72f);                           // Double, under the reels

        var counters = _slots.displayInfo;
        Wide(counters[0].textObject?.Transform.Parent, -SideX, lines);   // Lines
        Wide(counters[1].textObject?.Transform.Parent, SideX, lines);    // Bet
        Wide(counters[2].textObject?.Transform.Parent, -SideX, totals);  // Total bet
        Wide(counters[3].textObject?.Transform.Parent, SideX, totals);   // Win

        Wide(_slots.doubleWinIdicator?.Transform, -4.5f, InfoRowY);
        Wide(_slots.tripleWinIdicator?.Transform, -3.4f, InfoRowY);
        Wide(_slots.bonusTimerObject?.Transform, 3.2f, InfoRowY);
        Wide(_slots.scatterTimerObject?.Transform, 4.5f, InfoRowY);

        _stage.PlaceWide(this, layout);

        // What fills the tall view keeps its share of the screen.
        if (_world.Find("Paytable") is { } paytable) layout.Follow(paytable.Transform);
        if (_slots.coinShower is { } shower) layout.Follow(shower.Transform);
    }
}
