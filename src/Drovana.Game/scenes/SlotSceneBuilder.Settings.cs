/*
 * Lays out the settings panel once while the scene is built and wires its controls to the slot
 * controller. One running y, measured from the board's middle and growing downward, is passed to
 * the row helpers, so the order of the calls is the order on screen. The fills and switch buttons
 * are handed to a SettingsView, while clicks go to the controller through callbacks. Nothing here
 * sets a fill's amount or changes a switch's face after building.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    private const int SettingsWidth = 440;
    private const int SettingsHeight = 660;
    /// <summary>
    /// The distance between the middles of neighbouring rows; it must stay above the 44-pixel
    /// height of the buttons or rows would overlap.
    /// </summary>
    private const float SettingsRowHeight = 58;
    private const int StepButtonSize = 44;
    private const int SliderWidth = 150;
    private const int SliderHeight = 26;

    /// <summary>The keys the game answers to, as the settings panel lists them.</summary>
    private static readonly (string Keys, string Action)[] Shortcuts =
    [
        ("Space / Enter", "Spin"),
        ("Up / Down", "Bet per line"),
        ("Left / Right", "Lines"),
        ("A", "Autoplay"),
        ("T", "Turbo"),
        ("M", "Sound on or off"),
        ("F11", "Fullscreen"),
        ("Escape", "Back"),
    ];

    /// <summary>
    /// The settings panel behind the Settings button: music and sound volume sliders (a step down, the fill, a step
    /// up), the turbo and fullscreen switches, and the keyboard shortcuts.
    /// </summary>
    private void BuildSettingsPanel(Transform root)
    {
        var panel = Panel(root, "SettingsPanel", "settings", SettingsWidth, SettingsHeight);
        // The rows hang on the panel's first child, so the board must stay at index 0 for their
        // positions to count from its middle.
        var board = panel.Transform.GetChild(0);
        var view = panel.AddComponent<SettingsView>();
        view.slots = _slots;

        // With a height of 660 the first row is centred at -212; the next follow at -154, -96 and
        // -38, and the keyboard heading at 20.
        float y = -SettingsHeight / 2f + 118;
        // The callback receives a signed step, negative for the down button, and reads the volume
        // at the click, so repeated clicks add up.
        view.musicFill = Slider(board, "Music", y, up => _slots.SetMusicVolume(_slots.settings.MusicVolume + up));
        y += SettingsRowHeight;
        view.soundFill = Slider(board, "Sound", y, up => _slots.SetSoundVolume(_slots.settings.SoundVolume + up));
        y += SettingsRowHeight;
        view.turboSwitch = Switch(board, "Turbo", y, () => _slots.ToggleTurbo());
        y += SettingsRowHeight;
        view.fullscreenSwitch = Switch(board, "Fullscreen", y, () => _slots.ToggleFullscreen());
        // Index 0 is the off face and index 1 the on face, one pair for both switches.
        view.switchFaces = [SwitchFace("Off"), SwitchFace("On")];

        y += SettingsRowHeight;
        BoardText(board, "Keyboard", new Rect(-SettingsWidth / 2f + 36, y - 14, 200, 28), Gold, 18, TextAnchor.MiddleLeft);
        foreach (var (keys, action) in Shortcuts)
        {
            // Eight shortcuts at 26 pixels each put the last at 20 + 8 * 26 = 228, above the
            // board's lower edge at 330; a longer list moves toward the Close button.
            y += 26;
            BoardText(board, keys, new Rect(-SettingsWidth / 2f + 48, y - 12, 170, 24), Gold, 15, TextAnchor.MiddleLeft);
            BoardText(board, action, new Rect(10, y - 12, 170, 24), Moonlight, 15, TextAnchor.MiddleLeft);
        }
        PanelButton(panel, "Close", 0, () => _slots.SettingsQuit());
        _slots.SettingsPanel = panel;
    }

    /// <summary>A row with its name, a step-down button, the fill bar and a step-up button; returns the fill.</summary>
    private UiImage Slider(Transform board, string name, float y, Action<float> step)
    {
        RowName(board, name, y);
        // From here the row runs rightward: down button -50 to -6, trough 0 to 150, up button 156
        // to 200, inside the board's right edge at 220.
        float left = -50;
        StepButton(board, name + " Down", "-", left, y, () => step(-VantorSlots.VolumeStep));
        var trough = _world.CreateObject(name + " Slider", board).AddComponent<UiImage>();
        trough.Sprite = Art("slothud/slider-back", 2 * SliderWidth, 2 * SliderHeight);
        trough.RaycastTarget = false;
        trough.Anchor = new Vector2(0.5f, 0.5f);
        trough.Rect = new Rect(left + StepButtonSize + 6, y - SliderHeight / 2f, SliderWidth, SliderHeight);
        var fill = _world.CreateObject(name + " Fill", trough.Transform).AddComponent<UiImage>();
        fill.Sprite = Art("slothud/slider-fill", 2 * (SliderWidth - 10), 2 * (SliderHeight - 10));
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        // The fill is a child of the trough, inset 5 pixels on every side: 140 x 16 within 150 x
        // 26.
        fill.Rect = new Rect(5, 5, SliderWidth - 10, SliderHeight - 10);
        StepButton(board, name + " Up", "+", left + StepButtonSize + SliderWidth + 12, y, () => step(VantorSlots.VolumeStep));
        return fill;
    }

    private UiButton Switch(Transform board, string name, float y, Action toggle)
    {
        RowName(board, name, y);
        var button = _world.CreateObject(name + " Switch", board).AddComponent<UiButton>();
        button.Sprite = SwitchFace("Off");
        button.Anchor = new Vector2(0.5f, 0.5f);
        button.Rect = new Rect(23, y - 22, 110, 44);
        button.OnClick = toggle;
        return button;
    }

    /// <summary>
    /// Declared at twice the 110 x 44 size at which a switch shows it; the label is part of the
    /// asset key.
    /// </summary>
    private Sprite SwitchFace(string label) => Art("slotuibutton/" + label, 220, 88);

    private void StepButton(Transform board, string name, string label, float x, float y, Action click)
    {
        var button = _world.CreateObject(name + " Button", board).AddComponent<UiButton>();
        button.Sprite = Art("slotuibutton/" + label, 2 * StepButtonSize, 2 * StepButtonSize);
        button.Anchor = new Vector2(0.5f, 0.5f);
        // A rect starts at its top left corner, so half the height is taken off to centre the
        // button on the row's y.
        button.Rect = new Rect(x, y - StepButtonSize / 2f, StepButtonSize, StepButtonSize);
        button.OnClick = click;
    }

    private void RowName(Transform board, string name, float y) =>
        _ = BoardText(board, name, new Rect(-SettingsWidth / 2f + 36, y - 14, 150, 28), Moonlight, 19, TextAnchor.MiddleLeft);

    /// <summary>A text on a panel's board, placed from the board's middle; an empty one is filled in later.</summary>
    private UiText BoardText(Transform board, string text, Rect rect, Color color, int size, TextAnchor alignment)
    {
        // The object is named after its text, with a plain name for an empty one.
        var label = _world.CreateObject(text.Length > 0 ? text + " Caption" : "Text", board).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Anchor = new Vector2(0.5f, 0.5f);
        label.RaycastTarget = false;
        label.Rect = rect;
        return label;
    }
}
