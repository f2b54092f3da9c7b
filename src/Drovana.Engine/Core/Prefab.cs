namespace Drovana.Engine;

/// <summary>
/// A template object: a name and a build step that adds its components, fields and children. Instantiating it makes
/// an object named with "(Clone)" whose creation hooks run at once.
/// </summary>
public sealed class Prefab
{
    private readonly Action<SceneObject> _build;

    public Prefab(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(SceneObject target) => _build(target);
}
