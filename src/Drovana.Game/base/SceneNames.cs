namespace Drovana.Game.Base;

/// <summary>The names of the scenes that the start-up, the consent question, the loading screen and the lobby load.</summary>
public static class SceneNames
{
    /// <summary>The scene the app opens: the start-up switch.</summary>
    public const string Launch = "Launch";

    public const string GDPR = "GDPR";

    /// <summary>The loading screen, which ends in the slot scene.</summary>
    public const string StartupScene = "StartupScene";

    public const string Lobby = "Lobby";

    public const string MoonGrove = "MoonGrove";

    public const string CoralCove = "CoralCove";
}
