using Drovana.Game.Profile;

namespace Drovana.Game.Tests;

/// <summary>A test's setting of the wallet, through its debit and credit as the game's own writers go.</summary>
internal static class ProfileSetup
{
    /// <summary>Credits or debits the difference to <paramref name="balance"/>; the display shows it at once.</summary>
    public static void SetBalance(this UserData profile, float balance)
    {
        if (balance >= profile.coins) profile.AddCoins(balance - profile.coins, false, 0);
        else profile.Debit(profile.coins - balance);
    }

    /// <summary>Awards the experience that brings the profile to <paramref name="experience"/>.</summary>
    public static void SetExperience(this UserData profile, float experience) =>
        profile.AddExperience(experience - profile.experience);
}
