using System.Globalization;
using Drovana.Engine;
using Drovana.Game.History;
using Drovana.Game.Profile;

namespace Drovana.Game.Handoff;

/// <summary>
/// The double-up amount when the game closes before the slot scene paid it back (in the card scene, or on the frame
/// the slot scene is back but has not started): it goes into the balance at once, so the next start has it.
/// </summary>
public static class DoubleUpReturn
{
    public static void PayOnQuit(UserData profile, Log log)
    {
        var trip = Trips.Double;
        if (!trip.Flag.IsSet(profile)) return;
        trip.Flag.Set(profile, false);
        float amount = trip.Holder();
        ProfileKeys.DoubleUpStake.Delete(profile.Store);
        profile.AddCoins(amount, false, 0);
        if (profile.GetComponent<SpinHistory>() is { } history) history.DoubleUpPaid(amount);
        log.Info("quit during the double-up: " + amount.ToString(CultureInfo.InvariantCulture) + " coins collected into the balance");
    }
}
