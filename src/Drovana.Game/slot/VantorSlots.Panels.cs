using Drovana.Game.Profile;

namespace Drovana.Game.Slot;

public partial class VantorSlots
{
    /// <summary>Opens the paytable and hides the slot buttons while it shows.</summary>
    public void PayTable()
    {
        showPayTable = true;
        ButtonsMenu?.SetActive(false);
        paytable?.Show();
    }

    /// <summary>The paytable's next page (its button, or Right); Left goes back one.</summary>
    public void NextPayTablePage() => paytable?.TurnPage(1);

    public void HidePayTable()
    {
        showPayTable = false;
        ButtonsMenu?.SetActive(true);
        paytable?.Hide();
    }

    /// <summary>
    /// Accepts the rating prompt: the counter moves past the point where the prompt is due, for good, and the app's
    /// store page opens in the browser.
    /// </summary>
    public void rateuson()
    {
        RateUsPanel?.SetActive(false);
        if (userData is not null)
        {
            userData.review = false;
            userData.counterrateUs += 10;
            userData.rateusactive = true;
            ProfileKeys.RateUsCounter.Write(World.Store, userData.counterrateUs);
        }
        if (!World.Services.Browser.Open(World.Services.Server.StorePage)) Log.Warn("cannot open the store page");
    }

    /// <summary>Opens the game's privacy policy in the browser: the page shipped with the game unless the build sets
    /// another address.</summary>
    public void PrivacyPolicy()
    {
        if (!World.Services.Browser.Open(World.Services.Server.PrivacyPolicyUrl)) Log.Warn("cannot open the privacy policy");
    }

    /// <summary>Declines the rating prompt: it comes again five starts later, not after every trip.</summary>
    public void rateusoff()
    {
        if (userData is not null) userData.review = false;
        RateUsPanel?.SetActive(false);
    }

    /// <summary>The out-of-money panel's offer: 1000 coins at once, and a rewarded video asked for without waiting.</summary>
    public void GetCoin()
    {
        isOutofMoney?.SetActive(false);
        if (userData is not null)
        {
            userData.AddCoins(1000, false, 1);
            history?.RewardPaid(1000);
        }
        VideoAds();
    }

    public void CloseInternetPanel() => NoInternetPanel?.SetActive(false);

    public void InfoOn() => InfoPanel?.SetActive(true);

    public void InfoQuit() => InfoPanel?.SetActive(false);

    /// <summary>The quit question's yes: the profile is written now, then the app ends (running the quit hooks).</summary>
    public void Yes()
    {
        userData?.SavePrefs();
        World.Services.App.Quit();
    }

    public void No() => QuitPanel?.SetActive(false);

    /// <summary>The sound switch: all sound stands still, or plays on. It is not stored, so every start has sound.</summary>
    public void Mute() => World.Audio.Paused = !World.Audio.Paused;

    /// <summary>Opens the boost panel.</summary>
    public void Boost()
    {
        if (userData is not null) boostPanel?.SetActive(true);
    }
}
