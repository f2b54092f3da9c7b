using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Advertising;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    private const string TermsText =
        "Welcome to the grove! Before you play, please read our Terms of Service and Privacy Policy. To keep Drovana " +
        "Slots free, we and our advertising partners process data from your device, such as its advertising " +
        "identifier and approximate location, to show you ads.\n\nTap Agree to accept them and play on.";

    /// <summary>
    /// The consent step: its component asks the country endpoint, and its terms panel (hidden until the answer
    /// says the player must be asked) lies on a canvas of its own above every other panel.
    /// </summary>
    private void BuildConsent()
    {
        var canvas = _world.CreateObject("Consent Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Panel(canvas.Transform, "TermsOfServicePanel", "terms", 420, 520);
        var text = _world.CreateObject("Terms Text", panel.Transform.GetChild(0)).AddComponent<UiText>();
        text.Text = TermsText;
        text.FontSize = 17;
        text.Color = Moonlight;
        text.Alignment = TextAnchor.UpperCenter;
        text.Anchor = new Vector2(0.5f, 0);
        text.Rect = new Rect(-175, 112, 350, 290);

        var consent = _world.CreateObject("Consent").AddComponent<Consent>();
        consent.URL = _world.Services.Server.Endpoint(Consent.LookupPath);
        consent.TermsOfServicePanel = panel;
        consent.ChangeText = text;
        PanelButton(panel, "Agree", -92, consent.Agree);
        PanelButton(panel, "Decline", 92, consent.DisAgree);
    }
}
