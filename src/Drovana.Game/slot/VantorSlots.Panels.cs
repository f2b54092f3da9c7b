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

    public void HidePayTable()
    {
        showPayTable = false;
        ButtonsMenu?.SetActive(true);
        paytable?.Hide();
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
        userData?.AddCoins(1000, false, 1);
        VideoAds();
    }

    /// <summary>Opens the boost panel.</summary>
    public void Boost()
    {
        if (userData is not null) boostPanel?.SetActive(true);
    }
}
