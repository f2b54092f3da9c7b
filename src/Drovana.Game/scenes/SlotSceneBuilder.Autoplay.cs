using System.Globalization;
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    private const int AutoplayPanelWidth = 400;
    private const int AutoplayPanelHeight = 440;
    private const int CountButtonWidth = 64;
    private const int CountButtonHeight = 48;
    private const int ChoiceButtonWidth = 180;

    /// <summary>
    /// The autoplay panel: a row of run lengths, each starting a run, and three stop conditions, each a button that
    /// steps through its choices with the current choice written beside it.
    /// </summary>
    private void BuildAutoplayPanel(Transform root)
    {
        var panel = Panel(root, "AutoplayPanel", "autoplay", AutoplayPanelWidth, AutoplayPanelHeight);
        var picture = panel.Transform.GetChild(0);
        var counts = AutoplayRun.Counts;
        float rowWidth = counts.Length * CountButtonWidth + (counts.Length - 1) * 8;
        for (int i = 0; i < counts.Length; i++)
        {
            int spins = counts[i];
            var label = spins.ToString(CultureInfo.InvariantCulture);
            var button = _world.CreateObject(label + " Spins Button", picture).AddComponent<UiButton>();
            button.Sprite = Art("slotuibutton/" + label, CountButtonWidth, CountButtonHeight);
            button.Anchor = new Vector2(0.5f, 0);
            button.Rect = new Rect(-rowWidth / 2 + i * (CountButtonWidth + 8), 84, CountButtonWidth, CountButtonHeight);
            button.OnClick = () => _slots.StartAutoplay(spins);
        }
        _slots.autoplayFeatureText = AutoplayChoice(picture, "Any feature", 152, () => _slots.ToggleAutoplayFeature());
        _slots.autoplayWinText = AutoplayChoice(picture, "Big win", 212, () => _slots.NextAutoplayWinLimit());
        _slots.autoplayBalanceText = AutoplayChoice(picture, "Low balance", 272, () => _slots.NextAutoplayBalanceLimit());
        PanelButton(panel, "Close", 0, () => _slots.AutoplayQuit());
        _slots.AutoplayPanel = panel;
    }

    /// <summary>A stop condition's row: its button at the left, its current choice at the right.</summary>
    private UiText AutoplayChoice(Transform picture, string caption, float y, Action click)
    {
        var button = _world.CreateObject(caption + " Button", picture).AddComponent<UiButton>();
        button.Sprite = Art("slotuibutton/" + caption, ChoiceButtonWidth, CountButtonHeight);
        button.Anchor = new Vector2(0.5f, 0);
        button.Rect = new Rect(-186, y, ChoiceButtonWidth, CountButtonHeight);
        button.OnClick = click;
        var text = _world.CreateObject(caption + " Choice", picture).AddComponent<UiText>();
        text.FontSize = 20;
        text.Color = Gold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Anchor = new Vector2(0.5f, 0);
        text.Rect = new Rect(6, y, 180, CountButtonHeight);
        return text;
    }

    /// <summary>The remaining count of an autoplay run, on a badge at the Spin button's upper right; hidden until a run.</summary>
    private void AutoplayCounter(SceneObject spin)
    {
        var p = spin.Transform.Position;
        var badge = Picture("Autoplay Counter Badge", Art("slothud/autoplay-count", 72, 72), new Vector3(p.X + 1.05f, p.Y + 0.55f, HudZ - 0.1f),
            spin.Transform);
        var count = Label("Autoplay Counter", "", new Vector3(p.X + 1.05f, p.Y + 0.55f, HudZ - 0.15f), 0.3f, Color.White, badge.Transform);
        badge.SceneObject.SetActive(false);
        _slots.autoplayBadge = badge.SceneObject;
        _slots.autoplayCounter = count;
    }
}
