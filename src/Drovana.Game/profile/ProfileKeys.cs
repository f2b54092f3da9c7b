namespace Drovana.Game.Profile;

/// <summary>The profile's storage keys. Booleans are ints (only exactly 1 reads true); dates are packed-date text.</summary>
public static class ProfileKeys
{
    // float
    public const string Coins = "Coins";
    public const string Experience = "Experience";
    public const string LastLevelExperience = "LastLevelExperience";
    public const string ExperienceToLevel = "ExperienceToLevel";
    public const string CurrentBet = "CurrentBet";
    public const string DoubleWinPayoutTimer = "DoubleWinPayoutTimer";
    public const string TripleWinPayoutTimer = "TripleWinPayoutTimer";
    public const string MoreBonusTimer = "MoreBonusTimer";
    public const string MoreScatterTimer = "MoreScatterTimer";
    /// <summary>The running free-spin series' wins so far.</summary>
    public const string TotalFreeCoins = "TotalFreeCoins";
    /// <summary>The double-up's stake as the last guess left it, while the game is under way.</summary>
    public const string DoubleUpStake = "DoubleUpStake";

    /// <summary>A machine's hold-and-spin round in progress: its total bet, '|', and the round's text form.</summary>
    public static string HoldAndSpinRound(string machine) => machine + "HoldAndSpinRound";

    // int
    public const string Level = "Level";
    public const string ReviewCounter = "ReviewCounter";
    public const string RateUsCounter = "rateUsCounter";
    public const string BonusGame = "BonusGame";
    public const string InterstitialCounter = "InterstitialCounter";
    public const string InterstitialBonusCounter = "interstitialBonusCounter";
    public const string JokerBr = "JokerBr";
    public const string TripleXBr = "TripleXBr";
    public const string TempBonusFrequency = "TempBonusFrequency";
    public const string TempScatterFrequency = "TempScatterFrequency";
    /// <summary>Free spins left in the running series.</summary>
    public const string ScattersLeft = "ScattersLeft";
    /// <summary>The level whose reward the level-up banner has not paid yet.</summary>
    public const string LevelRewardDue = "LevelRewardDue";

    // boolean (int 1 or 0)
    public const string BlockAllAds = "BlockAllAds";
    public const string FreeBonusActive = "FreeBonusActive";
    public const string DoubleWinPayout = "DoubleWinPayout";
    public const string TripleWinPayout = "TripleWinPayout";
    public const string IsMoreBonus = "IsMoreBonus";
    public const string IsMoreScatter = "IsMoreScatter";
    public const string IsTripleX = "IsTripleX";
    public const string ScatterSpinning = "ScatterSpinning";

    // the player's settings: volumes are floats 0 to 1, the switches booleans
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string Turbo = "Turbo";
    public const string Fullscreen = "Fullscreen";

    // text: the spin drawn and paid for whose stop has not settled it yet (see the slot's committed spin)
    public const string CommittedSpin = "CommittedSpin";
    /// <summary>The scene name of the machine played last, which the next start opens.</summary>
    public const string LastMachine = "LastMachine";

    // date (packed-date text)
    public const string LastFreeBonus = "LastFreeBonus";
}
