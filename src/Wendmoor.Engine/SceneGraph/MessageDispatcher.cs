using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Wendmoor.Engine.SceneGraph;

/// <summary>
/// Calls a public parameterless method by name. The lookup is made once per type and name and compiled
/// into a delegate, so animation end events cost a dictionary lookup and a call, not reflection.
/// </summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Action<object>?> Cache = new();

    public static bool Invoke(object target, string methodName)
    {
        var call = Cache.GetOrAdd((target.GetType(), methodName), static key => Compile(key.Item1, key.Item2));
        if (call is null)
        {
            return false;
        }

        call(target);
        return true;
    }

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
