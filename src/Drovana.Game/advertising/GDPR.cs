using Drovana.Engine;
using Drovana.Game.Base;

namespace Drovana.Game.Advertising;

/// <summary>
/// The consent question of the scene "GDPR", shown at every start until it is answered: yes or no is recorded for the
/// mediation SDK's own start-up, and either answer counts as answered. Its buttons call the operations below.
/// </summary>
public sealed class GDPR : Component
{
    public const string QuestionText =
        "Drovana Slots is free because it shows ads. To choose them we work with an ad mediation service: it and its " +
        "partners may collect and process your device's advertising identifiers, your location and demographic and " +
        "interest data, so that the ads you see suit you.\n\nBy tapping Yes you confirm that you are over 16 and that " +
        "you want personalised ads. Tap No for ads that are not personalised.";

    public UiImage? mainPanel;
    public UiImage? yesPanel;
    public UiImage? noPanel;
    public UiText? mainText;

    protected override void Start()
    {
        if (mainText is not null) mainText.Text = QuestionText;
    }

    public void onYesClick() => Answer(1);

    public void onNoClick() => Answer(0);

    /// <summary>Opens the mediation service's privacy policy, whose address is a setting of the build.</summary>
    public void onPLClick()
    {
        string url = World.Services.Server.MediationPrivacyUrl;
        if (!World.Services.Browser.Open(url)) Log.Warn($"gdpr: cannot open the privacy policy \"{ReplyText.Printable(url)}\"");
    }

    public void onCloseClick() => World.LoadScene(SceneNames.StartupScene);

    private void Answer(int sdkConsent)
    {
        World.Store.SetInt(ConsentKeys.ResultGdpr, 1);
        World.Store.SetInt(ConsentKeys.ResultGdprSdk, sdkConsent);
        mainPanel?.SceneObject.SetActive(false);
        (sdkConsent == 1 ? yesPanel : noPanel)?.SceneObject.SetActive(true);
    }
}
