using Drovana.Game.Rules;
using static Drovana.Game.Profile.StoredLife;

namespace Drovana.Game.Profile;

/// <summary>
/// Every key the profile keeps in the settings store, with its type, default and life. The profile's save, load and a
/// new profile's defaults walk these lists; the machine progress keys are MoonGrove's names, which every other
/// machine stores under its own prefix (see <see cref="MachineProgress"/>). Dates are packed-date text.
/// </summary>
public static class ProfileKeys
{
    // the wallet
    public static readonly StoredKey<float> Coins = new("Coins", 1000f, Saved);
    public static readonly StoredKey<float> Experience = new("Experience", 0f, Written);
    public static readonly StoredKey<float> LastLevelExperience = new("LastLevelExperience", 0f, Written);
    public static readonly StoredKey<float> ExperienceToLevel = new("ExperienceToLevel", LevelCurve.FirstLevelUp, Written);
    public static readonly StoredKey<int> Level = new("Level", 1, Written);
    /// <summary>The level whose reward the level-up banner has not paid yet.</summary>
    public static readonly StoredKey<int> LevelRewardDue = new("LevelRewardDue", 0, Pending);

    // the profile
    public static readonly StoredKey<float> DoubleWinPayoutTimer = new("DoubleWinPayoutTimer", 0f, Saved);
    public static readonly StoredKey<float> TripleWinPayoutTimer = new("TripleWinPayoutTimer", 0f, Saved);
    public static readonly StoredKey<bool> DoubleWinPayout = new("DoubleWinPayout", false, Saved);
    public static readonly StoredKey<bool> TripleWinPayout = new("TripleWinPayout", false, Saved);
    public static readonly StoredKey<bool> IsTripleX = new("IsTripleX", false, Saved);
    public static readonly StoredKey<int> TripleXBr = new("TripleXBr", 0, Saved);
    public static readonly StoredKey<int> JokerBr = new("JokerBr", 1, Saved);
    public static readonly StoredKey<bool> BlockAllAds = new("BlockAllAds", false, Saved);
    public static readonly StoredKey<bool> FreeBonusActive = new("FreeBonusActive", false, Saved);
    public static readonly StoredKey<int> InterstitialCounter = new("InterstitialCounter", 0, Saved);
    public static readonly StoredKey<int> InterstitialBonusCounter = new("interstitialBonusCounter", 0, Saved);
    public static readonly StoredKey<int> ReviewCounter = new("ReviewCounter", 1, Written);
    public static readonly StoredKey<int> RateUsCounter = new("rateUsCounter", 0, Written);
    public static readonly StoredKey<string> LastFreeBonus = new("LastFreeBonus", "", Written);
    /// <summary>The double-up's stake as the last guess left it, while the game is under way.</summary>
    public static readonly StoredKey<float> DoubleUpStake = new("DoubleUpStake", 0f, Pending);
    /// <summary>The spin drawn and paid for whose stop has not settled it yet (see the slot's committed spin).</summary>
    public static readonly StoredKey<string> CommittedSpin = new("CommittedSpin", "", Pending);
    /// <summary>A machine's hold-and-spin round in progress: its total bet, '|', and the round's text form.</summary>
    public static StoredKey<string> HoldAndSpinRound(string machine) => new(machine + ".HoldAndSpinRound", "", Pending);
    /// <summary>A machine's pick game in progress: the picks left, ';', and what the chests opened so far won.</summary>
    public static StoredKey<string> PickGame(string machine) => new(machine + ".PickGame", "", Pending);
    /// <summary>The scene name of the machine played last, which the next start and the lobby's way back open.</summary>
    public static readonly StoredKey<string> LastMachine = new("LastMachine", "", Written);

    // one machine's progress
    /// <summary>The bonus rotation's position; a machine starts at its rules' first bonus game.</summary>
    public static readonly StoredKey<int> BonusGame = new("BonusGame", 0, Saved);
    /// <summary>The bet's index in the machine's bet table.</summary>
    public static readonly StoredKey<float> CurrentBet = new("CurrentBet", 0f, Saved);
    public static readonly StoredKey<bool> IsMoreBonus = new("IsMoreBonus", false, Saved);
    public static readonly StoredKey<int> TempBonusFrequency = new("TempBonusFrequency", 0, Saved);
    public static readonly StoredKey<float> MoreBonusTimer = new("MoreBonusTimer", 0f, Saved);
    public static readonly StoredKey<bool> IsMoreScatter = new("IsMoreScatter", false, Saved);
    public static readonly StoredKey<int> TempScatterFrequency = new("TempScatterFrequency", 0, Saved);
    public static readonly StoredKey<float> MoreScatterTimer = new("MoreScatterTimer", 0f, Saved);
    /// <summary>Free spins left in the running series.</summary>
    public static readonly StoredKey<int> ScattersLeft = new("ScattersLeft", 0, Written);
    /// <summary>The running free-spin series' wins so far.</summary>
    public static readonly StoredKey<float> TotalFreeCoins = new("TotalFreeCoins", 0f, Written);
    public static readonly StoredKey<bool> ScatterSpinning = new("ScatterSpinning", false, Written);

    // the player's settings: volumes from 0 to 1, the switches booleans
    public static readonly StoredKey<float> MusicVolume = new("MusicVolume", 1f, Saved);
    public static readonly StoredKey<float> SoundVolume = new("SoundVolume", 1f, Saved);
    public static readonly StoredKey<bool> Turbo = new("Turbo", false, Saved);
    public static readonly StoredKey<bool> Fullscreen = new("Fullscreen", false, Saved);
}
