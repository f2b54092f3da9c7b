using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    private const float PaytableZ = -8f;
    private const float PaytablePixelsPerUnit = 50f;
    /// <summary>Where the later pages' titles stand, under the board's own heading; the rules' pictures' column.</summary>
    private const float PageTitleY = 5.55f;
    private const float RuleIconX = -2.55f;

    /// <summary>
    /// The paytable screen in front of the slot, in four pages, their contents the stage's: the special symbols
    /// explained with pay lists; every paying symbol with all its pays; the wilds, the scatter and the bonus in
    /// full; the lines as diagrams. The paytable fills the lists from the current total bet. Under the pages the close button, the
    /// page number and the next-page button. Left shown: the paytable hides it on its first frame, once it has
    /// found its texts by name.
    /// </summary>
    private void BuildPaytable()
    {
        var board = Picture("Paytable", Art("slotpanel/paytable", 410, 760, PaytablePixelsPerUnit), At(0, 0.3f, PaytableZ));
        var root = board.SceneObject;
        var t = root.Transform;
        var paytable = _camera.GetComponent<Paytable>()!;
        paytable.paytableBack = root;
        paytable.paylines = _machine.Lines.Length;
        paytable.lists = [.. _stage.Paytable.PayLists.Select(p => (p.List, p.Icon))];
        var specials = _stage.Paytable.Specials;
        (paytable.wildText, paytable.scatterText, paytable.bonusText) = (specials[0].Words, specials[1].Words, specials[2].Words);
        paytable.pages = [SpecialsPage(t).SceneObject, SymbolsPage(t, paytable).SceneObject, RulesPage(t).SceneObject, LinesPage(t).SceneObject];
        for (int i = 1; i < paytable.pages.Length; i++) paytable.pages[i].SetActive(false);

        AddPaytableButton(t, "Hide Pay Table", "slotuibutton/Close", -2.05f, ButtonInfo.FunctionType.HidePayTable);
        AddPaytableButton(t, "Next Pay Table Page", "slotuibutton/Next", 2.05f, ButtonInfo.FunctionType.NextPayTablePage);
        paytable.pageNumber = Label("Pay Table Page", "1 / 4", At(0, -6.05f, PaytableZ - 0.1f), 0.26f, Moonlight, t);
        // A full screen: the payline boxes of the GUI pass must not show through it.
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.AboveGui = true;
    }

    private Transform Page(Transform board, int number)
    {
        var page = _world.CreateObject("Pay Table Page " + number, board);
        page.Transform.Position = board.Position;
        return page.Transform;
    }

    private Transform SpecialsPage(Transform board)
    {
        var t = Page(board, 1);
        var specials = _stage.Paytable.Specials;
        for (int i = 0; i < specials.Length; i++)
        {
            float y = 4.55f - i * 1.45f;
            SymbolPicture(t, specials[i].Icon, new Vector2(-3.1f, y), 0.8f);
            Label(specials[i].Text, "", At(-2.35f, y, PaytableZ - 0.1f), 0.24f, Moonlight, t, TextAnchor.MiddleLeft);
        }
        foreach (var (list, icon, at) in _stage.Paytable.PayLists)
        {
            SymbolPicture(t, icon, at, 0.85f);
            Label(list, "", At(at.X, at.Y - 1.55f, PaytableZ - 0.1f), 0.28f, Moonlight, t);
        }
        return t;
    }

    private Transform SymbolsPage(Transform board, Paytable paytable)
    {
        var t = Page(board, 2);
        Label("Symbols Title", "EVERY SYMBOL PAYS FROM THE LEFT", At(0, PageTitleY, PaytableZ - 0.1f), 0.24f, Gold, t);
        var paying = _stage.Paytable.PayingSymbols;
        var lists = new (BitmapText, int)[paying.Length];
        for (int i = 0; i < paying.Length; i++)
        {
            var at = new Vector2((i % 3 - 1) * 2.1f, 4.75f - i / 3 * 2.6f);
            SymbolPicture(t, paying[i], at, 0.7f);
            lists[i] = (Label("Symbol Pays " + paying[i], "", At(at.X, at.Y - 1.2f, PaytableZ - 0.1f), 0.23f, Moonlight, t), paying[i]);
        }
        paytable.fullLists = lists;
        return t;
    }

    private Transform RulesPage(Transform board)
    {
        var t = Page(board, 3);
        Label("Rules Title", _stage.Paytable.RulesTitle, At(0, PageTitleY, PaytableZ - 0.1f), 0.24f, Gold, t);
        // A wild of several cells stands as its pieces, the top one first.
        var wild = _machine.StackedWild;
        if (wild.Pieces > 1)
            for (int p = 0; p < wild.Pieces; p++)
                SymbolPicture(t, wild.FirstId + wild.Pieces - 1 - p, new Vector2(RuleIconX, 4.9f - p * 0.75f), 0.45f);
        foreach (var (icon, y, text) in _stage.Paytable.Rules)
        {
            if (icon >= 0) SymbolPicture(t, icon, new Vector2(RuleIconX, y), 0.55f);
            Label("Rule " + y.ToString(System.Globalization.CultureInfo.InvariantCulture), text, At(RuleIconX + 0.6f, y, PaytableZ - 0.1f), 0.22f,
                Moonlight, t, TextAnchor.MiddleLeft);
        }
        return t;
    }

    /// <summary>The lines, five a row, each a small diagram of the window with its number.</summary>
    private Transform LinesPage(Transform board)
    {
        var t = Page(board, 4);
        Label("Lines Title", $"{_machine.Lines.Length} LINES: WINS ON PLAYED LINES ADD UP", At(0, PageTitleY, PaytableZ - 0.1f), 0.24f, Gold, t);
        var lines = _machine.Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            var at = new Vector2((i % 5 - 2) * 1.2f, 5.0f - i / 5 * 1.3f);
            var rows = lines[i];
            string key = string.Concat(Enumerable.Range(0, rows.Reels).Select(r => rows[r].ToString(System.Globalization.CultureInfo.InvariantCulture)));
            var (prefix, height) = _stage.Paytable.LineArt;
            Picture("Line Diagram " + (i + 1), Art(prefix + key, 72, height, 76f), At(at.X, at.Y, PaytableZ - 0.05f), t);
            Label("Line Number " + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                At(at.X, at.Y - 0.5f, PaytableZ - 0.1f), 0.17f, Moonlight, t);
        }
        return t;
    }

    private void AddPaytableButton(Transform board, string name, string art, float x, ButtonInfo.FunctionType function)
    {
        var face = Art(art, PanelButtonWidth, PanelButtonHeight, HudPixelsPerUnit);
        var button = Picture(name, face, At(x, -6.05f, PaytableZ - 0.1f), board);
        button.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(face.Size.X, face.Size.Y, 0.2f);
        _slots.buttonInfo = [.._slots.buttonInfo, new ButtonInfo
        {
            sprite = button.SceneObject,
            buttonUp = face,
            buttonDown = face,
            functionType = function,
        }];
    }

    private void SymbolPicture(Transform parent, int icon, Vector2 at, float scale)
    {
        var picture = Picture("Symbol " + icon, _slots.iconInfo[icon].sprite!, At(at.X, at.Y, PaytableZ - 0.05f), parent);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
