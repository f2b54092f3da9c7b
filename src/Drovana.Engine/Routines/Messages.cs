using System.Collections.Concurrent;
using System.Reflection;

namespace Drovana.Engine;

/// <summary>Calls operations by name: a cached table of the instance methods of each component type.</summary>
public static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Table = new();

    /// <summary>Calls the method named <paramref name="method"/> on every component of the object that has one.</summary>
    public static void Send(SceneObject target, string method, object? argument)
    {
        foreach (var c in target.Components.ToArray())
            if (!c.IsDestroyed) Invoke(c, method, argument);
    }

    /// <summary>Sends to the object and all its active descendants.</summary>
    public static void Broadcast(SceneObject target, string method, object? argument)
    {
        if (!target.ActiveInHierarchy) return;
        Send(target, method, argument);
        foreach (var child in target.Transform.Children.ToArray()) Broadcast(child.SceneObject, method, argument);
    }

    /// <summary>Runs the named method with no argument or one; false when the component has no such method.</summary>
    public static bool Invoke(Component target, string method, object? argument)
    {
        var info = Table.GetOrAdd((target.GetType(), method), static key => Lookup(key.Item1, key.Item2));
        if (info is null) return false;
        var parameters = info.GetParameters();
        var result = info.Invoke(target, parameters.Length == 0 ? null : [argument]);
        if (result is System.Collections.IEnumerator routine) target.StartRoutine(routine);
        return true;
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
