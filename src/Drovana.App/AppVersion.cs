using System.Reflection;

namespace Drovana.App;

/// <summary>The game's version, the project's version property as the build stamped it.</summary>
public static class AppVersion
{
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
