using System.Collections.Concurrent;
using System.Reflection;

namespace Wendmoor.Engine.SceneGraph;

/// <summary>Calls a public parameterless method by name; the lookup is cached per type and name.</summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static bool Invoke(object target, string methodName)
    {
        var method = Cache.GetOrAdd((target.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static, Type.EmptyTypes));
        if (method is null)
        {
            return false;
        }

        method.Invoke(method.IsStatic ? null : target, null);
        return true;
    }
}
