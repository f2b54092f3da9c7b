namespace Drovana.Engine;

/// <summary>Scene builders by name. A builder creates and configures the scene's objects, as a scene designer would.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<World> build) => _builders[name] = build;

    /// <summary>Takes a scene out, as a build without it would be.</summary>
    public bool Unregister(string name) => _builders.Remove(name);

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys.Order(StringComparer.Ordinal);

    internal Action<World> Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"no scene named {name}");
}
