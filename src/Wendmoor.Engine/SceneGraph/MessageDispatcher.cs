using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wendmoor.Engine.SceneGraph;

/// <summary>
/// Finds a public parameterless method by name. The lookup is made once per type and name and bound
/// into a delegate, so animation end events cost a call, not reflection (and no expression compiler
/// is loaded for it).
/// </summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Action<object>?> Cache = new();

    /// <summary>The call of the named method on objects of this type, or null when the type has none.</summary>
    public static Action<object>? Find(Type type, string methodName) =>
        Cache.GetOrAdd((type, methodName), static key => Compile(key.Item1, key.Item2));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The published program keeps the game's own assemblies whole, so every component's methods are there to be found.")]
    private static Action<object>? Compile(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static, Type.EmptyTypes);
        if (method is null)
        {
            return null;
        }

        if (method.IsStatic)
        {
            var call = method.CreateDelegate<Action>();
            return _ => call();
        }

        var open = typeof(MessageDispatcher).GetMethod(nameof(OpenCall), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(method.DeclaringType!);
        return (Action<object>)open.Invoke(null, [method])!;
    }

    /// <summary>The method called on whatever object it is given, cast to the type that declares it.</summary>
    private static Action<object> OpenCall<T>(MethodInfo method)
        where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }
}
