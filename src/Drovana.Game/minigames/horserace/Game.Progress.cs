using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

public sealed partial class Game
{
    /// <summary>The progress bar across the top, laid out for a 480 x 800 screen: a frame and, once the race has
    /// started, one square per horse in its colour, moving from left to right with the horse's progress.</summary>
    protected override void OnGui()
    {
        if (!IsStarted) return;
        var gui = World.Gui;
        gui.Scale = new Vector2(World.Screen.Width / native_width, World.Screen.Height / native_height);
        float height = native_height * 0.075f, margin = native_width * 0.005f;
        gui.Box(new Rect(2, 2, native_width - 4, height), "", MinimapBox);
        float m = (height - 6 - 20) / HorsesInfo.Length;
        float y = native_height * 0.005f;
        for (int i = 0; i < HorsesInfo.Length; i++)
        {
            var horse = HorsesInfo[i].HorseScripts;
            float x = margin + (native_width - 2 * margin - m - 6) * horse.TrackCompletionPercentage;
            var before = gui.Color;
            gui.Color = horse.MinimapColor;
            gui.Box(new Rect(x, y, m, m), "", MinimapItem);
            gui.Color = before;
            if (horse == playerHorse) gui.Label(new Rect(x + m + 2, y - 3, 40, m + 6), "YOU");
            y += m + 4;
        }
    }
}
