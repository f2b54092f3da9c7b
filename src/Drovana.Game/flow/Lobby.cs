using System.Collections;
using System.Globalization;
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Profile;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Flow;

/// <summary>
/// The level-select lobby, drawn with the immediate-mode GUI: the slot machines as icon buttons in a row of five per
/// page, five pages, a lock over those whose level is above the player's stored "Level", and "&lt;" and "&gt;" to turn
/// the page. An entry whose icon is named "ComingSoon Logo" is a placeholder. It makes sure the profile exists; a
/// back button at the foot (and the back key) returns to the machine played last, and the balance shows beside it.
/// </summary>
public sealed class Lobby : Component
{
    public const string Placeholder = "ComingSoon Logo";
    public const int LastPage = 4;

    /// <summary>A style of the skin for the page arrows; without one they use the skin's button.</summary>
    public const string ArrowStyle = "arrow";

    /// <summary>Styles of the skin for the back button and the balance; without them the skin's button and label.</summary>
    public const string BackStyle = "back";
    public const string BalanceStyle = "balance";

    /// <summary>How far above the bottom of the screen the back button and the balance stand, in GUI pixels.</summary>
    private const float FootRise = 250;

    private float _shownCoins = float.NaN;
    private string _balance = "";

    public GuiSkin? menuSkin;
    public Prefab? userData;
    public LevelInfo[] slotData = [];
    public Vector2 buttonSize;
    public Sprite? lockTexture;
    public Vector2 lockSize;
    public Vector2 lockOffset;
    public float pageNumber;
    /// <summary>The machines the back button may return to.</summary>
    public IReadOnlyList<SlotMachine> machines = [];

    /// <summary>The screen width the layout is made for, in GUI pixels; the GUI is scaled to the real one. 0 lays
    /// out in screen pixels.</summary>
    public float referenceWidth;
    /// <summary>The GUI's height at <see cref="referenceWidth"/>: the scale never lets it outgrow the screen's height; 0 leaves it to the width.</summary>
    public float referenceHeight;

    protected override void Start() => StartRoutine(EnsureProfile());

    private IEnumerator EnsureProfile()
    {
        yield return Wait.Seconds(0.1f);
        if (World.Find("UserData(Clone)") is null && userData is not null)
            Instantiate(userData, Transform.Position, Transform.Rotation);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
    }

    protected override void OnGui()
    {
        var gui = World.Gui;
        if (menuSkin is not null) gui.Skin = menuSkin;
        float scale = referenceWidth > 0 ? World.Screen.Width / referenceWidth : 1f;
        // On a screen wider than the phone the GUI is laid out for, its height bounds the scale instead.
        if (referenceHeight > 0) scale = MathF.Min(scale, World.Screen.Height / referenceHeight);
        gui.Scale = new Vector2(scale, scale);
        int screenWidth = (int)MathF.Round(World.Screen.Width / scale);
        float rowHeight = buttonSize.Y + 10;

        if (slotData.Length > 0)
        {
            float width = buttonSize.X * 5 + 30;
            gui.BeginGroup(new Rect(screenWidth / 2 - width / 2, 90, width, rowHeight), "", gui.Skin.FindStyle("Box"));
            float shift = width * pageNumber - pageNumber * 5;
            int level = ProfileKeys.Level.Read(World.Store);
            for (int i = 0; i < slotData.Length; i++) DrawEntry(gui, slotData[i], i * buttonSize.X + 5 + 5 * i - shift, level);
            gui.EndGroup();
        }

        // Under the grove, above the backdrop's own line about Escape: the way back and the balance.
        float footY = World.Screen.Height / scale - FootRise;
        if (gui.Button(new Rect(40, footY, 170, 60), "< BACK", gui.Skin.FindStyle(BackStyle) ?? gui.Skin.Button)) Back();
        gui.Label(new Rect(screenWidth - 460, footY, 420, 60), Balance(), gui.Skin.FindStyle(BalanceStyle) ?? gui.Skin.Label);

        var arrow = gui.Skin.FindStyle(ArrowStyle) ?? gui.Skin.Button;
        if (gui.Button(new Rect(75, 90, 40, rowHeight), "<", arrow) && pageNumber > 0) pageNumber--;
        if (gui.Button(new Rect(screenWidth - 115, 90, 40, rowHeight), ">", arrow) && pageNumber < LastPage) pageNumber++;
    }

    private void Back() => World.LoadScene(LastMachine.Of(World.Store, machines, Log).SceneName);

    /// <summary>The balance as the profile holds it (the stored one before the profile exists), made anew only when
    /// it changes.</summary>
    private string Balance()
    {
        float coins = World.FindWithTag("Player")?.GetComponent<UserData>()?.coins ?? ProfileKeys.Coins.Read(World.Store);
        if (coins != _shownCoins)
        {
            _shownCoins = coins;
            _balance = "Coins " + coins.ToString("#,0", CultureInfo.InvariantCulture);
        }
        return _balance;
    }

    private void DrawEntry(Gui gui, LevelInfo entry, float x, int level)
    {
        if (entry.Icon is not { } icon) return;
        var button = new Rect(x, 5, buttonSize.X, buttonSize.Y);
        bool placeholder = icon.Name == Placeholder;
        if (gui.Button(button, icon) && level >= entry.levelToUnlock && !placeholder) World.LoadScene(entry.sceneName);
        if (level >= entry.levelToUnlock || placeholder) return;
        if (lockTexture is not null)
            gui.DrawTexture(new Rect(x + lockOffset.X, 5 + lockOffset.Y, lockSize.X, lockSize.Y), lockTexture);
        if (button.Contains(gui.PointerPosition))
            gui.Label(new Rect(x, 5, buttonSize.X, buttonSize.Y * 0.5f), "Level " + entry.levelToUnlock.ToString(CultureInfo.InvariantCulture));
    }
}
