using System.Collections;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Profile;

namespace Drovana.Game.Advertising;

/// <summary>
/// The second consent step, in the slot scene: the country endpoint says whether the player must be asked; if so the
/// terms panel stays open until they agree. The answer is stored under "AgreeBool"; the step's closing releases the
/// ad initialisation, which reads <see cref="windowClosed"/> and <see cref="AgreeBool"/> of the component in the
/// scene.
/// <para>A failed lookup records nothing: nobody agreed, so the step closes for this run with consent false and the
/// next start asks the endpoint again. So does a reply that does not parse: the expected form is a country code of
/// one to three letters, "|", and "0" or "1" (further tokens ignored). Tokens are compared after trimming white
/// space.</para>
/// </summary>
public sealed class Consent : Component
{
    public const string LookupPath = "/slots/country-code.php";

    public const string DeclineNotice =
        "In order to play the game you must agree to this privacy policy and give an explicit and informed consent to " +
        "the processing of your personal data in accordance with this privacy policy.";

    public enum State
    {
        None = 0,
        WaitingForResponse = 1,
        ERROR = 2,
        OK = 3,
    }

    public UiText? ChangeText;
    public SceneObject? TermsOfServicePanel;
    public bool AgreeBool;
    public bool windowClosed;
    public UserData? userData;
    public string URL = "";
    public State state;
    public string[]? values;

    protected override void Awake() => windowClosed = false;

    protected override void Start()
    {
        userData = World.FindWithTag("Player")?.GetComponent<UserData>();
        AgreeBool = userData?.GetBoolPrefs(ConsentKeys.AgreeBool) == true;
        StartRoutine(SetEU());
    }

    public IEnumerator SetEU()
    {
        yield return LoadWebSetings();
    }

    public IEnumerator LoadWebSetings()
    {
        if (!AgreeBool)
        {
            var request = World.Services.Http.Get(URL);
            while (!request.IsDone) yield return null;
            Log.Info(ReplyText.Printable(request.Text ?? request.Error ?? ""));
            if (!string.IsNullOrEmpty(request.Error)) state = State.ERROR;
            else if (ParseReply(request.Text ?? "") is { } tokens) values = tokens;
            else
            {
                state = State.ERROR;
                Log.Info("consent: the country reply does not parse");
            }

            if (values is { Length: > 1 } && values[1] == "1") TermsOfServicePanel?.SetActive(true);
            else if (state == State.ERROR) Log.Info("consent: lookup failed, nothing recorded; asking again at the next start");
            else Agree();
        }
        if (TermsOfServicePanel is not { ActiveSelf: true }) PanelClose();
    }

    /// <summary>The reply's tokens when it has the expected form (a country code, then "0" or "1"); null otherwise.</summary>
    public static string[]? ParseReply(string reply)
    {
        var tokens = ReplyText.Tokens(reply);
        bool code = tokens[0].Length is >= 1 and <= 3 && tokens[0].All(char.IsAsciiLetter);
        return code && tokens.Length >= 2 && tokens[1] is "0" or "1" ? tokens : null;
    }

    public void Agree()
    {
        AgreeBool = true;
        userData?.SetBoolPrefs(ConsentKeys.AgreeBool, true);
        Log.Info("AgreeBool=" + (userData?.GetBoolPrefs(ConsentKeys.AgreeBool) == true ? "True" : "False"));
        PanelClose();
    }

    /// <summary>The panel stays open with the notice in yellow; no ads are initialised, play goes on.</summary>
    public void DisAgree()
    {
        if (ChangeText is null) return;
        ChangeText.Text = DeclineNotice;
        ChangeText.Color = Color.Yellow;
    }

    public bool GetValue() => AgreeBool;

    public void PanelClose()
    {
        windowClosed = true;
        TermsOfServicePanel?.SetActive(false);
    }
}
