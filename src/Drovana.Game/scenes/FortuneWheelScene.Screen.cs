/*
 * Lays out the wheel's screen in 480 x 800 reference pixels and hands its live elements to the two
 * components that drive them, UIManager (_ui) and SpinWheel (_wheel). The constructor has to
 * create both before BuildScreen runs, because the build methods only fill their fields. Elements
 * for a later moment, such as the prize banner, the exit line and the collect button, are built
 * here but start inactive.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.Game.Scenes;

public sealed partial class FortuneWheelScene
{
    private static readonly Color Cream = new(1f, 0.95f, 0.82f);
    private static readonly Color Gold = new(1f, 0.84f, 0.36f);

    /// <summary>Reference pixels of the screen, the camera's aspect.</summary>
    private static readonly Vector2 Reference = new(480, 800);

    private void BuildScreen()
    {
        var o = _world.CreateObject("Wheel Screen");
        var canvas = o.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        var screen = _world.Column(canvas);
        BuildCounter(screen);
        BuildThemes(screen);
        BuildPrize(screen);
        BuildButtons(screen);
    }

    /// <summary>The wheel's own coins at the top left, with the last change floating under them.</summary>
    private void BuildCounter(Transform screen)
    {
        var counter = _world.Text("CoinsText", screen, new Rect(16, 84, 176, 46), "", 24, Gold, TextAnchor.MiddleRight);
        // The art is declared at twice the rect, 352 x 92 for 176 x 46, as for the other pictures
        // on this screen.
        counter.Background = Art("wheel/counter", 352, 92);
        _ui.coinsText = counter;
        var pop = _world.Text("AnimCost", screen, new Rect(16, 132, 176, 30), "", 20, Cream, TextAnchor.MiddleRight);
        var fade = pop.SceneObject.AddComponent<Animation>();
        // The text stays opaque for 0.9 s, fades out by 1.5 s, and the event at that same end
        // names AnimExit.OnAnimEnd, so AnimExit goes on the same object. If the clip's length
        // changes, move the last key and the event with it.
        fade.AddClip(new AnimationClip(UIManager.CostPopClip, 1.5f)
            .AnimateAlpha((0, 1), (0.9f, 1), (1.5f, 0))
            .AddEvent(1.5f, nameof(AnimExit.OnAnimEnd)));
        pop.SceneObject.AddComponent<AnimExit>();
        pop.SceneObject.SetActive(false);
        _ui.animTextCost = pop;
        _ui._animCost = pop.SceneObject;
    }

    private void BuildThemes(Transform screen)
    {
        _world.Text("ThemeLabel", screen, new Rect(300, 70, 164, 18), "WHEEL THEME", 13, Cream, TextAnchor.MiddleLeft);
        var dropDown = _world.Element<UiDropdown>("Theme", screen, new Rect(300, 90, 164, 36));
        // The options keep the order of ThemeNames, so entry 0 goes with element 0 of the skin
        // arrays, whose art is numbered from 1.
        dropDown.Options.AddRange(ThemeNames);
        dropDown.Sprite = Art("wheel/dropdown", 328, 72);
        dropDown.TextColor = Cream;
        dropDown.FontSize = 17;
        _wheel.dropDown = dropDown;
    }

    /// <summary>The start prompt, and after the spin the prize banner over the foot of the wheel and the way out.</summary>
    private void BuildPrize(Transform screen)
    {
        var start = _world.Text("StartText", screen, new Rect(20, 628, 440, 30), "SPIN THE WHEEL FOR COINS!", 20, Cream);
        _wheel.starttext = start;

        var plate = _world.Element<UiImage>("ScoreImage", screen, new Rect(70, 536, 340, 92));
        plate.Sprite = Art("wheel/prize-plate", 680, 184);
        plate.RaycastTarget = false;
        plate.SceneObject.SetActive(false);
        _wheel.scoreimage = plate.SceneObject;
        // A sibling of the plate, not its child, so it needs its own switch: showing the plate
        // alone leaves this line hidden.
        var won = _world.Text("ScoreText", screen, new Rect(70, 546, 340, 28), "YOU WIN", 20, Cream);
        won.SceneObject.SetActive(false);
        _wheel.scoretext = won.SceneObject;
        // As the plate's child it is placed from the plate's corner, so y 38 lands at 574 on the
        // screen, and it appears and disappears with the plate.
        var amount = _world.Text("CollectText", plate.Transform, new Rect(0, 38, 340, 44), "", 34, Gold);
        _ui.collectText = amount;

        var exit = _world.Text("ExitText", screen, new Rect(20, 760, 440, 26), "COLLECT takes the last turn's prize to " + DefData.mainScene, 16, Cream);
        exit.SceneObject.SetActive(false);
        _wheel.ExitText = exit.SceneObject;
    }

    /// <summary>The spin buttons at the left of the foot (the paid one with its price, the free one in its place),
    /// the countdown above them and the collect button at the right.</summary>
    private void BuildButtons(Transform screen)
    {
        var paid = Button(screen, "SpinPaid", "wheel/button-paid", new Rect(28, 680, 206, 70), Key.Space);
        var price = _world.Text("Price", paid.Transform, new Rect(124, 14, 80, 42), "", 22, Cream);
        _ui.paidTurnCostText = price;
        _ui.spinBtnPaid = paid;
        // Shares both the rect and the Space key with the paid button, so only one of the two
        // should be active at a time.
        _ui.spinBtnFree = Button(screen, "SpinFree", "wheel/button-free", new Rect(28, 680, 206, 70), Key.Space);

        var timer = _world.Text("SpinTimer", screen, new Rect(20, 660, 440, 20), "", 15, Cream);
        _ui.spinTimer = timer.SceneObject.AddComponent<SpinTurnTimer>();
        _ui.spinTimer.timerText = timer;

        var collect = Button(screen, "Collect", "wheel/button-collect", new Rect(246, 680, 206, 70), Key.Enter, Key.C, Key.Escape);
        collect.OnClick = _wheel.Collectbutton;
        collect.SceneObject.SetActive(false);
        _wheel.buttoncollect = collect;
    }

    /// <summary>
    /// Leaves OnClick to the caller. The size is cut to whole pixels before doubling: 206 x 70
    /// declares art of 412 x 140.
    /// </summary>
    private UiButton Button(Transform parent, string name, string art, Rect rect, params Key[] keys)
    {
        var button = _world.Element<UiButton>(name, parent, rect);
        button.Sprite = Art(art, (int)rect.Width * 2, (int)rect.Height * 2);
        button.Shortcuts = keys;
        return button;
    }

}
