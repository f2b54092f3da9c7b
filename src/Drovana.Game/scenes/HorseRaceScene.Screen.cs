/*
 * Builds the race's flat screen elements under one parent and hands their objects to the race
 * controller. _game must already be set, since each method stores objects in it or binds buttons
 * to its methods. The choice board is left active; the strip, banner, results board and collect
 * button start inactive.
 */
using Drovana.Engine;

namespace Drovana.Game.Scenes;

public sealed partial class HorseRaceScene
{
    private const float ChoiceButtonWidth = 190;
    private const float ChoiceButtonHeight = 72;

    /// <summary>Button faces are painted at twice their reference size, for large windows.</summary>
    private const int FaceScale = 2;

    /// <summary>The board of six choice buttons in the sky, each with its horse, name and key.</summary>
    private void BuildChoice(Transform screen)
    {
        var board = _world.Element<UiImage>("ButtonHorseOff", screen, new Rect(24, 72, 432, 360));
        board.Sprite = Art("choiceboard", 864, 720);
        _world.Text("Choice Title", board.Transform, new Rect(16, 14, 400, 44), "Pick your horse", 30, Gold);
        // Must keep the order of Runners, because one index picks both the handler and the
        // button's art, name and key.
        Action[] choose = [_game.ButtonHorseBlue, _game.ButtonHorseCyan, _game.ButtonHorseGreen, _game.ButtonHorsePink,
            _game.ButtonHorseRed, _game.ButtonHorseYellow];
        for (int i = 0; i < Runners.Length; i++)
        {
            var (art, name, _, key) = Runners[i];
            // Fills two columns row by row, i % 2 giving the column and the integer division i / 2
            // the row. For i = 3: x = 18 + 206 = 224 and y = 64 + 80 = 144.
            var rect = new Rect(18 + i % 2 * (ChoiceButtonWidth + 16), 64 + i / 2 * (ChoiceButtonHeight + 8), ChoiceButtonWidth, ChoiceButtonHeight);
            var button = _world.Element<UiButton>("Button " + name, board.Transform, rect);
            int w = (int)ChoiceButtonWidth * FaceScale, h = (int)ChoiceButtonHeight * FaceScale;
            button.Sprite = Art($"button/{art}/{i + 1}/up", w, h);
            button.PressedSprite = Art($"button/{art}/{i + 1}/down", w, h);
            // With the same white in both states, the pressed look comes from the pressed sprite
            // alone.
            button.NormalColor = button.PressedColor = Color.White;
            button.OnClick = choose[i];
            button.Shortcuts = [key];
            _world.Text("Label", button.Transform, new Rect(76, 8, 84, 56), name, 17, Moonlight, TextAnchor.MiddleLeft);
        }
        _world.Text("Choice Keys", board.Transform, new Rect(16, 304, 400, 22), "Keys 1-6 choose  ·  free: your horse's place pays", 15, Moonlight);
        // The game gets the whole board, so one SetActive call on it covers the title, all six
        // buttons and the key hint.
        _game.ButtonHorseOff = board.SceneObject;
    }

    /// <summary>The strip under the track while the race runs, and the banner shown when the first horse is home.</summary>
    private void BuildRaceTexts(Transform screen)
    {
        // The prize amounts are literal text, so a change to the payouts has to be repeated here.
        var strip = _world.Text("Horse", screen, new Rect(20, 744, 440, 44), "1st 10000 · 2nd 5000 · 3rd 2000 · others 1000", 15, Gold);
        strip.Background = Art("strip", 880, 88);
        strip.SceneObject.SetActive(false);
        _game.Horse = strip.SceneObject;

        var banner = _world.Element<UiImage>("TextOn", screen, new Rect(50, 120, 380, 120));
        banner.Sprite = Art("finishbanner", 760, 240);
        banner.RaycastTarget = false;
        banner.SceneObject.SetActive(false);
        _game.TextOn = banner.SceneObject;
    }

    /// <summary>The results board (the six places, the player's in lime, and the prize) and the collect button below
    /// it, shown together once the race is decided.</summary>
    private void BuildResults(Transform screen)
    {
        var board = _world.Element<UiImage>("youWinText", screen, new Rect(40, 96, 400, 470));
        board.Sprite = Art("results", 800, 940);
        _world.Text("Results Title", board.Transform, new Rect(20, 18, 360, 50), "Results", 34, Gold);
        // Rows stand for finishing places, not runners, so they start empty. The last begins at 84
        // + 5 * 46 = 314 and ends at 354, just above the prize title at 366.
        for (int place = 0; place < Runners.Length; place++)
            _game.FinishText[place] = _world.Text("Place " + (place + 1), board.Transform, new Rect(56, 84 + place * 46, 300, 40), "", 24, Moonlight,
                TextAnchor.MiddleLeft);
        _world.Text("Prize Title", board.Transform, new Rect(20, 366, 360, 28), "Your prize", 20, Moonlight);
        // Slot 6 follows the six places in slots 0 to 5, so FinishText needs at least seven
        // entries.
        _game.FinishText[6] = _world.Text("Prize", board.Transform, new Rect(20, 396, 360, 52), "0 COINS ", 36, Gold);
        board.SceneObject.SetActive(false);
        _game.youWinText = board.SceneObject;

        var collect = _world.Element<UiButton>("buttoncollect", screen, new Rect(120, 590, 240, 88));
        collect.Sprite = Art("collect/up", 480, 176);
        collect.PressedSprite = Art("collect/down", 480, 176);
        collect.NormalColor = collect.PressedColor = Color.White;
        collect.OnClick = _game.Back;
        collect.Shortcuts = [Key.Enter, Key.C];
        // The button is a child of the screen, not of the results board, so it has to be hidden
        // and shown separately.
        collect.SceneObject.SetActive(false);
        _game.buttoncollect = collect.SceneObject;
    }
}
