using System.Reflection;
using System.Runtime.Loader;

namespace Wendmoor.Tests.Audit;

/// <summary>
/// A second copy of the game's assemblies (and of these tests) with class-level state of their own,
/// untouched by any test that ran before: what it finds does not depend on the order tests run in.
/// Libraries other than the game's own are shared with the test run.
/// </summary>
internal sealed class FreshGameContext() : AssemblyLoadContext("fresh game", isCollectible: false)
{
    /// <summary>Calls a public static method of these tests inside a fresh copy and returns its result.</summary>
    public static T Run<T>(Type type, string method, params object?[] arguments)
    {
        var context = new FreshGameContext();
        var copy = context.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;
        try
        {
            return (T)copy.GetMethod(method, BindingFlags.Public | BindingFlags.Static)!.Invoke(null, arguments)!;
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex.InnerException);
            throw;
        }
    }

    protected override Assembly? Load(AssemblyName name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
        return name.Name!.StartsWith("Wendmoor", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
