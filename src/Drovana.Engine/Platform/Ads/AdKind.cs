namespace Drovana.Engine;

/// <summary>The three kinds of advertising the game shows.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    RewardedVideo,
}
