using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

public sealed partial class MoonGroveScene
{
    private const float PaytableZ = -8f;
    private const float PaytablePixelsPerUnit = 50f;

    /// <summary>Symbol table positions of the three specials and of the five pay lists the paytable shows.</summary>
    private static readonly (string text, int icon)[] Specials = [("WildText", 9), ("ScatterText", 7), ("BonusText", 8)];
    private static readonly (string list, int icon, Vector2 at)[] PayLists =
    [
        ("WildScore", 9, new(-2.7f, 0.2f)), ("QScore", 3, new(0f, 0.2f)), ("AScore", 2, new(2.7f, 0.2f)),
        ("Ic4Score", 13, new(-1.35f, -3.1f)), ("Ic1Score", 6, new(1.35f, -3.1f)),
    ];

    /// <summary>
    /// The paytable screen in front of the slot: the three special symbols explained, five pay lists filled by the
    /// paytable from the current total bet, and a close button. Left shown: the paytable hides it on its first frame,
    /// once it has found its texts by name.
    /// </summary>
    private void BuildPaytable()
    {
        var board = Picture("Paytable", Art("slotpanel/paytable", 410, 760, PaytablePixelsPerUnit), At(0, 0.3f, PaytableZ));
        var root = board.SceneObject;
        var t = root.Transform;
        for (int i = 0; i < Specials.Length; i++)
        {
            float y = 4.55f - i * 1.45f;
            SymbolPicture(t, Specials[i].icon, new Vector2(-3.1f, y), 0.8f);
            Label(Specials[i].text, "", At(-2.35f, y, PaytableZ - 0.1f), 0.24f, Moonlight, t, TextAnchor.MiddleLeft);
        }
        foreach (var (list, icon, at) in PayLists)
        {
            SymbolPicture(t, icon, at, 0.85f);
            Label(list, "", At(at.X, at.Y - 1.55f, PaytableZ - 0.1f), 0.28f, Moonlight, t);
        }
        _camera.GetComponent<Paytable>()!.paytableBack = root;

        var close = Art("slotuibutton/Close", PanelButtonWidth, PanelButtonHeight, HudPixelsPerUnit);
        var button = Picture("Hide Pay Table", close, At(0, -6.05f, PaytableZ - 0.1f), t);
        button.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(close.Size.X, close.Size.Y, 0.2f);
        _slots.buttonInfo = [.._slots.buttonInfo, new ButtonInfo
        {
            sprite = button.SceneObject,
            buttonUp = close,
            buttonDown = close,
            functionType = ButtonInfo.FunctionType.HidePayTable,
        }];
        // A full screen: the payline boxes of the GUI pass must not show through it.
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.AboveGui = true;
    }

    private void SymbolPicture(Transform parent, int icon, Vector2 at, float scale)
    {
        var picture = Picture("Symbol " + icon, _slots.iconInfo[icon].sprite!, At(at.X, at.Y, PaytableZ - 0.05f), parent);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
