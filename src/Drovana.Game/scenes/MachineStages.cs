/*
 * Looks up a machine's stage builder in a fixed table by exact, case-sensitive scene name; Has
 * tests a name that For would throw on.
 */
using System.Collections.Immutable;
using Drovana.Game.Base;

namespace Drovana.Game.Scenes;

/// <summary>Every machine's stage builder, by the machine's scene name.</summary>
internal static class MachineStages
{
    /// <summary>
    /// Each stage is created once and shared by all lookups; a repeated key here would silently
    /// replace the earlier entry.
    /// </summary>
    private static readonly ImmutableDictionary<string, IMachineStage> All = new Dictionary<string, IMachineStage>
    {
        [SceneNames.MoonGrove] = new MoonGroveStage(),
        [SceneNames.CoralCove] = new CoralCoveStage(),
    }.ToImmutableDictionary();

    public static bool Has(string sceneName) => All.ContainsKey(sceneName);

    public static IMachineStage For(string sceneName) =>
        All.TryGetValue(sceneName, out var stage) ? stage : throw new KeyNotFoundException($"no stage for the machine {sceneName}");
}
