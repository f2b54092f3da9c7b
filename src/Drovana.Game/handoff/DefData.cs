namespace Drovana.Game.Handoff;

/// <summary>The slot scene's name, for scenes that return to it.</summary>
public static class DefData
{
    public static string mainScene = "MoonGrove";
}
