namespace Drovana.Game.Scenes;

/// <summary>The machine's own pictures, sound and words in the chrome: the big win and free-spin banners, the fanfare
/// of free spins and bonus games with its length in seconds, what the more-bonus and more-scatter boosts say they
/// bring, the rating prompt's board (its painted title) and line, and the quit panel's board.</summary>
internal sealed record StageLook(string BigWinBanner, string FreeSpinsBanner, string Fanfare, float FanfareSeconds,
    string MoreBonus, string MoreScatter, string RateUsBoard, string RateUsText,
    string QuitBoard);
