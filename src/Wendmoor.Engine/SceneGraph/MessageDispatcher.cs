using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Wendmoor.Engine.SceneGraph;

/// <summary>
/// Finds a public parameterless method by name. The lookup is made once per type and name and compiled
/// into a delegate, so animation end events cost a call, not reflection.
/// </summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Action<object>?> Cache = new();

    /// <summary>The call of the named method on objects of this type, or null when the type has none.</summary>
    public static Action<object>? Find(Type type, string methodName) =>
        Cache.GetOrAdd((type, methodName), static key => Compile(key.Item1, key.Item2));

    private static Action<object>? Compile(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static, Type.EmptyTypes);
        if (method is null)
        {
            return null;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var body = method.IsStatic ? Expression.Call(method) : Expression.Call(Expression.Convert(target, type), method);
        return Expression.Lambda<Action<object>>(body, target).Compile();
    }
}
