using System.Globalization;
using System.Numerics;
using Drovana.Engine;
using Kind = Drovana.Game.Slot.ButtonInfo.FunctionType;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    private const float ClickDistance = 100f;

    private static readonly Color InactiveLineBox = new(0.3f, 0.3f, 0.36f, 0.45f);
    private static readonly Color InactiveLineNumber = new(0, 0, 0, 0.45f);

    /// <summary>Presses reach the buttons only outside a pick game and while no blocking panel is up.</summary>
    private bool InputGateOpen =>
        userData is { inBonusGame: false } &&
        !IsShown(BonusSpinPanel) && !IsShown(QuitPanel) && !IsShown(DoubleWinPanel) && !IsShown(boostPanel) &&
        !IsShown(isOutofMoney);

    /// <summary>
    /// The reels spin, a bonus game runs or free spins run: the bet and line controls are locked, and the double-up,
    /// the leaderboard and the free bonus wait.
    /// </summary>
    private bool Busy => spinning || userData is null || userData.inBonusGame || userData.progress.scatterSpinning || _round is not null;

    private static bool IsShown(SceneObject? panel) => panel is { ActiveInHierarchy: true };

    /// <summary>Pointer and touch presses, and the sound indicator.</summary>
    private void HandleInput()
    {
        // The desktop's Space and Enter press the Spin button exactly as a click on it would, and only when one could.
        bool spinKey = (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) && SpinKeyReady;
        if (Input.GetMouseButtonDown(0) || spinKey)
        {
            mouseButtonDown = true;
            if (spinKey || Input.PressLayer == PressLayer.World) FinishWinShow();
            if (spinKey) PressButtons(SpinButton());
            // A press taken by a panel or another layer above the world is not for the buttons or the chests.
            else if (Input.PressLayer == PressLayer.World) Press(Input.MousePosition);
        }
        if (Input.GetMouseButtonUp(0) || Input.GetKeyUp(Key.Space) || Input.GetKeyUp(Key.Enter))
        {
            mouseButtonDown = false;
            ButtonsUp();
        }
        bool muted = World.Audio.Paused;
        if (OnOffText is not null) OnOffText.Text = muted ? "OFF" : "ON";
        if (ONOFF is not null && OnOff.Length > 1) ONOFF.Sprite = OnOff[muted ? 1 : 0];

        if (Input.TouchCount > 0 && !touching && !mouseButtonDown && Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            touching = true;
            var position = Input.GetTouch(0).Position;
            if (World.PressLayerAt(position) == PressLayer.World) Press(position);
        }
        if (Input.TouchCount is 3 or 4 && touching)
        {
            touching = false;
            ButtonsUp();
        }
    }

    /// <summary>A press in the world: the slot's buttons when the gate is open, then the pick game's chests.</summary>
    private void Press(Vector2 position)
    {
        if (InputGateOpen) Click(position);
        HandToPickGame(position);
    }

    /// <summary>The keys act only where a click on the Spin button could: the button shows, no panel covers the reels.</summary>
    private bool SpinKeyReady => InputGateOpen && SpinButton() is not null && !AnyPanelOpen;

    private void HandToPickGame(Vector2 position)
    {
        if (userData is { inBonusGame: true, inExternalBonusGame: false } && picks > 0) ClickBonus(position);
    }

    /// <summary>A press at a screen point: the nearest collider under it decides which buttons run.</summary>
    public void Click(Vector2 position)
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        if (!World.Physics.Raycast(camera.ScreenPointToRay(position), ClickDistance, out var hit)) return;
        PressButtons(hit.SceneObject);
    }

    private SceneObject? SpinButton()
    {
        foreach (var button in buttonInfo)
            if (button.functionType == ButtonInfo.FunctionType.Spin && button.sprite is { ActiveInHierarchy: true })
                return button.sprite;
        return null;
    }

    /// <summary>Every button whose object is <paramref name="target"/> shows its pressed face and runs its operation:
    /// Spin at once, any other after this frame's updates.</summary>
    private void PressButtons(SceneObject? target)
    {
        if (target is null) return;
        foreach (var button in buttonInfo)
        {
            if (button.sprite is null || !ReferenceEquals(button.sprite, target)) continue;
            if (button.sprite.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = button.buttonDown;
            var operation = Operation(button.functionType);
            if (button.functionType == Kind.Spin) operation();
            else Invoke(operation, 0);
        }
    }

    /// <summary>The operation each kind of button runs.</summary>
    private Action Operation(Kind kind) => kind switch
    {
        Kind.Spin => PressSpin,
        Kind.DecreaseLines => DecreaseLines,
        Kind.IncreaseLines => IncreaseLines,
        Kind.DecreaseBet => DecreaseBet,
        Kind.IncreaseBet => IncreaseBet,
        Kind.PayTable => PayTable,
        Kind.MaxBet => MaxBet,
        Kind.Settings => Settings,
        Kind.LeaderBoard => LeaderBoard,
        Kind.Boost => Boost,
        Kind.Double => Double,
        Kind.Lobby => Lobby,
        Kind.CollectBonus => CollectBonus,
        Kind.HidePayTable => HidePayTable,
        Kind.Autoplay => Autoplay,
        Kind.Turbo => Turbo,
        Kind.MenuOn => MenuOn,
        Kind.NextPayTablePage => NextPayTablePage,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no operation for this kind of button"),
    };

    public void ButtonsUp()
    {
        foreach (var button in buttonInfo)
            if (button.sprite?.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = button.buttonUp;
    }

    /// <summary>Greys every button but the paytable, settings and lobby buttons (only visually).</summary>
    public void DarkenButtons()
    {
        foreach (var button in buttonInfo)
        {
            if (button.functionType is ButtonInfo.FunctionType.PayTable or ButtonInfo.FunctionType.Settings
                or ButtonInfo.FunctionType.Lobby) continue;
            if (button.sprite?.GetComponent<SpriteRenderer>() is { } renderer && renderer.Material.Color != Color.Grey)
                renderer.Material.Color = Color.Grey;
        }
    }

    public void LightenButtons()
    {
        foreach (var button in buttonInfo)
            if (button.sprite?.GetComponent<SpriteRenderer>() is { } renderer && renderer.Material.Color != Color.White)
                renderer.Material.Color = Color.White;
    }

    public void IncreaseLines()
    {
        if (Busy) return;
        ClearInfoNote();
        lineCount = lineCount >= linesInfo.lineInfo.Length ? 1 : lineCount + 1;
        UpdateText();
        SetVisuals();
    }

    public void DecreaseLines()
    {
        if (Busy) return;
        ClearInfoNote();
        lineCount = lineCount <= 1 ? linesInfo.lineInfo.Length : lineCount - 1;
        UpdateText();
        SetVisuals();
    }

    public void IncreaseBet()
    {
        if (Busy || userData is null) return;
        ClearInfoNote();
        userData.progress.currentBet = userData.progress.currentBet == maxBet ? 0 : userData.progress.currentBet + 1;
        UpdateText();
    }

    public void DecreaseBet()
    {
        if (Busy || userData is null) return;
        ClearInfoNote();
        userData.progress.currentBet = userData.progress.currentBet == 0 ? maxBet : userData.progress.currentBet - 1;
        UpdateText();
    }

    /// <summary>All lines at the highest bet, and spin.</summary>
    public void MaxBet()
    {
        if (Busy || userData is null) return;
        lineCount = linesInfo.lineInfo.Length;
        userData.progress.currentBet = maxBet;
        ClearInfoNote();
        // The counters show the new bet even when the balance refuses the spin.
        UpdateText();
        float bet = linesInfo.lineInfo.Length * betAmounts[maxBet];
        Spin(bet);
        ExplainRefusal(bet, maxBet: true);
    }

    /// <summary>Shows the active paylines after a line-count change.</summary>
    public void SetVisuals()
    {
        displayWinningLine = false;
        displayWinningEffects = false;
        // The last spin's win frames were for the old lines: they go with them.
        HideSquares();
        GenerateLineInfo();
        LightIcons();
        var all = linesInfo.lineInfo;
        for (int i = 0; i < all.Length; i++) all[i].lineParent?.SetActive(i + 1 <= lineCount);
    }

    public float GetTotalBet() => lineCount * BetPerLine;

    public void UpdateText()
    {
        foreach (var display in displayInfo)
        {
            if (display.textObject is null) continue;
            switch (display.functionType)
            {
                case DisplayInfo.FunctionType.LineCount: UpdateLineCount(display.textObject); break;
                case DisplayInfo.FunctionType.BetAmount: UpdateBetAmount(display.textObject); break;
                case DisplayInfo.FunctionType.TotalBet: UpdateTotalBet(display.textObject); break;
                case DisplayInfo.FunctionType.TotalWin: UpdateTotalWin(display.textObject); break;
            }
        }
    }

    public void UpdateLineCount(BitmapText text) => text.Text = lineCount.ToString(CultureInfo.InvariantCulture);

    public void UpdateBetAmount(BitmapText text) => text.Text = Amount(BetPerLine);

    public void UpdateTotalBet(BitmapText text) => text.Text = Amount(GetTotalBet());

    public void UpdateTotalWin(BitmapText text)
    {
        var info = infoWord?.GetComponent<BitmapText>();
        text.Text = totalPayout != 0 ? Amount(totalPayout) : "";
        if (info is not null) info.Text = _infoNote ?? (totalPayout != 0 ? infoWordWin + " " + Amount(totalPayout) : infoWordDefault);
    }

    /// <summary>The default short form of a single-precision amount: up to 7 significant digits, no grouping.</summary>
    internal static string Amount(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The back key closes the topmost thing that is open, or toggles the quit panel.</summary>
    private void HandleBackKey()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (showPayTable) HidePayTable();
        else if (IsShown(DoubleWinPanel)) DoubleWinPanel!.SetActive(false);
        else if (IsShown(RateUsPanel)) rateusoff();
        else if (IsShown(boostPanel)) boostPanel!.SetActive(false);
        else if (IsShown(InfoPanel)) InfoQuit();
        else if (IsShown(SettingsPanel)) SettingsQuit();
        else if (IsShown(HistoryPanel)) HistoryQuit();
        else if (IsShown(MenuPanel)) MenuPanel!.SetActive(false);
        else if (IsShown(TriplePayoutPanel)) TriplePayoutPanel!.SetActive(false);
        else if (IsShown(AutoplayPanel)) AutoplayQuit();
        else if (IsShown(isOutofMoney)) isOutofMoney!.SetActive(false);
        else if (IsShown(BonusSpinPanel)) BonusSpinWin();
        else if (userData is { inBonusGame: false } && QuitPanel is not null) QuitPanel.SetActive(!QuitPanel.ActiveSelf);
    }

    /// <summary>The GUI pass: numbered payline boxes for every line, and the pick game's prize labels.</summary>
    protected override void OnGui()
    {
        var gui = World.Gui;
        var camera = GetComponent<Camera>();
        if (camera is not null)
        {
            var lines = linesInfo.lineInfo;
            float k = BoxScale(camera);
            for (int i = 0; i < lines.Length; i++)
            {
                var box = LineBox(camera, i, k);
                var center = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                // Every line has its box; those of the lines not played are dimmed, so the lit ones are the lines in play.
                bool played = i < lineCount;
                gui.Color = played ? lines[i].thisColor : InactiveLineBox;
                if (linesInfo.lineBlock is not null)
                    gui.DrawTexture(box, linesInfo.lineBlock);
                gui.Color = played ? Color.Black : InactiveLineNumber;
                var style = gui.Skin.Label;
                style.Alignment = TextAnchor.MiddleCenter;
                style.FontSize = Math.Max(1, (int)MathF.Round(linesInfo.lineNumberSize * k));
                gui.Label(Rect.Centered(center, 50 * k, 50 * k), LineNumberText(i + 1), style);
                style.FontSize = 0;
            }
        }
        if (userData is { inBonusGame: true } && bonusInfo.bonusCamera is { } bonusCamera) DrawPrizeLabels(gui, bonusCamera);
        gui.Color = Color.White;
    }

    private void DrawPrizeLabels(Gui gui, Camera bonusCamera)
    {
        // Sized as on a phone native_width pixels wide, and with the chests on any other screen: by how much larger
        // than there the camera shows them.
        float s = World.Screen.Height / (2 * bonusCamera.ViewHalfHeight) /
                  (native_width / (2 * bonusCamera.OrthographicSize * bonusCamera.Aspect));
        foreach (var item in bonusInfo.bonusItemInfo)
        {
            if (item.@object?.GetComponent<BonusObjectValue>() is not { displayValue: true } value) continue;
            var p = GuiPoint(bonusCamera, item.@object.Transform.Position);
            item.valueOpacity += (1 - item.valueOpacity) * Math.Clamp(Time.DeltaTime, 0f, 1f);
            // Gold on a black outline, large enough to read over the chest.
            gui.Color = new Color(1f, 0.86f, 0.4f, item.valueOpacity);
            gui.Skin.Label.FontSize = (int)(32 * s);
            DrawOutline(new Rect(p.X - 60 * s, p.Y - 40 * s, 120 * s, 80 * s), Amount(value.Value), Color.Black, Math.Max(1, (int)(2 * s)));
        }
        gui.Skin.Label.FontSize = 0;
    }

    /// <summary>A label with an outline <paramref name="width"/> pixels wide: four shifted copies in the outline
    /// colour, then the face.</summary>
    public void DrawOutline(Rect position, string text, Color outColor, int width = 1)
    {
        var gui = World.Gui;
        var face = gui.Color;
        gui.Color = outColor.WithAlpha(outColor.A * face.A);
        gui.Label(position with { X = position.X - width }, text);
        gui.Label(position with { X = position.X + width }, text);
        gui.Label(position with { Y = position.Y - width }, text);
        gui.Label(position with { Y = position.Y + width }, text);
        gui.Color = face;
        gui.Label(position, text);
    }

    /// <summary>The numbered box of line <paramref name="line"/> (from 0) as the GUI pass draws it, in GUI pixels.</summary>
    public Rect LineBox(int line)
    {
        var camera = GetComponent<Camera>()!;
        return LineBox(camera, line, BoxScale(camera));
    }

    private Rect LineBox(Camera camera, int line, float scale)
    {
        var size = linesInfo.lineBoxSize * scale;
        return Rect.Centered(GuiPoint(camera, linesInfo.lineInfo[line].lineBoxPosition), size.X, size.Y);
    }

    /// <summary>How much larger than given the payline boxes draw: as much as the camera shows the reels larger.</summary>
    private float BoxScale(Camera camera)
    {
        if (linesInfo.boxPixelsPerUnit <= 0 || !camera.Orthographic) return 1;
        return World.Screen.Height / (2 * camera.ViewHalfHeight) / linesInfo.boxPixelsPerUnit;
    }

    /// <summary>A world point in GUI pixels (origin top left).</summary>
    private Vector2 GuiPoint(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, World.Screen.Height - screen.Y);
    }

    private static readonly string[] LineNumbers = Enumerable.Range(0, 101).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Cached decimal texts, so the GUI pass does not allocate a string per box per frame.</summary>
    private static string LineNumberText(int n) => n < LineNumbers.Length ? LineNumbers[n] : n.ToString(CultureInfo.InvariantCulture);
}
