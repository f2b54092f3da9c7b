namespace Drovana.Game.Scenes;

/// <summary>The machine's own pictures and sound for the chrome's banners: the big win and free-spin banners, and
/// the fanfare of free spins and bonus games with its length in seconds.</summary>
internal sealed record StageLook(string BigWinBanner, string FreeSpinsBanner, string Fanfare, float FanfareSeconds);
