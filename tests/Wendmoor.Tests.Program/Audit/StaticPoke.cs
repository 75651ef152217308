using System.Linq.Expressions;
using System.Reflection;

namespace Wendmoor.Tests.Audit;

/// <summary>
/// Gives class-level fields, and the fields of the game's own objects they hold, values no game start
/// gives them, so a reset that leaves one alone shows even when play never touched it: plain values are
/// changed, a stray handler joins each delegate, and an element joins each open collection of plain values.
/// </summary>
internal sealed class StaticPoke(IReadOnlyCollection<Assembly> own)
{
    private const int MaxDepth = 8;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pokes the values of the class-level fields themselves; returns the fields it changed.</summary>
    public static List<FieldInfo> Values(IEnumerable<FieldInfo> fields)
    {
        var poke = new StaticPoke([]);
        return [.. fields.Where(field => poke.Field(field, null, 0))];
    }

    /// <summary>Pokes inside the game's own objects the fields hold; returns the fields whose objects it changed.</summary>
    public static List<FieldInfo> Contents(IEnumerable<FieldInfo> fields, IReadOnlyCollection<Assembly> own)
    {
        var poke = new StaticPoke(own);
        return [.. fields.Where(field => field.GetValue(null) is { } value && poke.Inside(value, 1))];
    }

    /// <summary>Pokes one field of <paramref name="owner"/> (null for a class-level field), or what it holds.</summary>
    private bool Field(FieldInfo field, object? owner, int depth)
    {
        var current = field.GetValue(owner);
        if (!field.IsInitOnly && TryChange(field.FieldType, current, out var changed))
        {
            field.SetValue(owner, changed);
            return true;
        }

        if (current is null)
        {
            return false;
        }

        var grown = CanGrow(field.FieldType) && TryGrow(current);
        return Inside(current, depth + 1) || grown;
    }

    /// <summary>Pokes the fields of one of the game's own objects, or the game's objects in a collection.</summary>
    private bool Inside(object value, int depth)
    {
        var kind = value.GetType();
        if (depth > MaxDepth || kind.IsValueType || value is string or Delegate || !_seen.Add(value))
        {
            return false;
        }

        if (value is System.Collections.IEnumerable items && (kind.IsArray || kind.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true))
        {
            var any = false;
            foreach (var item in items.Cast<object?>().ToList())
            {
                any |= item is not null && Inside(item, depth + 1);
            }

            return any;
        }

        if (!own.Contains(kind.Assembly))
        {
            return false;
        }

        var changed = false;
        for (var type = kind; type is not null && own.Contains(type.Assembly); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Instance))
            {
                changed |= Field(field, value, depth);
            }
        }

        return changed;
    }

    private static bool TryChange(Type type, object? current, out object? changed)
    {
        changed = null;
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return TryChange(inner, current ?? Activator.CreateInstance(inner), out changed);
        }

        changed = current switch
        {
            bool b => !b,
            byte n => (byte)(n + 77),
            short n => (short)(n + 77),
            ushort n => (ushort)(n + 77),
            int n => n + 7777,
            uint n => n + 7777,
            long n => n + 7777,
            ulong n => n + 7777,
            float n => n == 7777.5f ? 1.25f : 7777.5f,
            double n => n == 7777.5 ? 1.25 : 7777.5,
            decimal n => n + 7777,
            char c => (char)(c + 1),
            DateTime t => t.Ticks < DateTime.MaxValue.Ticks / 2 ? t.AddDays(3) : t.AddDays(-3),
            TimeSpan t => t + TimeSpan.FromSeconds(3),
            Enum e => Enum.ToObject(type, Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture) + 1),
            _ => null,
        };
        if (changed is not null)
        {
            return true;
        }

        if (type == typeof(string))
        {
            changed = (current as string) + "·poked";
            return true;
        }

        if (typeof(Delegate).IsAssignableFrom(type) && type != typeof(Delegate) && type != typeof(MulticastDelegate))
        {
            changed = Delegate.Combine(current as Delegate, StrayHandler(type));
            return true;
        }

        if (type.IsValueType && current is not null && !type.IsPrimitive)
        {
            return TryChangeStruct(type, current, out changed);
        }

        return false;
    }

    /// <summary>A struct changes in its first field that can change.</summary>
    private static bool TryChangeStruct(Type type, object boxed, out object? changed)
    {
        changed = null;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (TryChange(field.FieldType, field.GetValue(boxed), out var part))
            {
                field.SetValue(boxed, part);
                changed = boxed;
                return true;
            }
        }

        return false;
    }

    /// <summary>A field declared read-only (IReadOnlyList and the like, frozen or immutable) is a table the code cannot change.</summary>
    private static bool CanGrow(Type declared) =>
        !(declared.IsInterface && (declared.Name.StartsWith("IReadOnly", StringComparison.Ordinal) || declared.Name.StartsWith("IEnumerable", StringComparison.Ordinal)))
        && declared.Namespace is not ("System.Collections.Frozen" or "System.Collections.Immutable");

    /// <summary>Adds one element to an open collection whose elements are plain values.</summary>
    private static bool TryGrow(object collection)
    {
        var kind = collection.GetType();
        if (kind.IsArray || kind.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) != true)
        {
            return false;
        }

        var add = kind.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(m => m.Name is "Add" or "Enqueue" or "Push" && m.GetParameters().Length is 1 or 2);
        if (add is null)
        {
            return false;
        }

        var arguments = new List<object?>();
        foreach (var parameter in add.GetParameters())
        {
            var type = parameter.ParameterType;
            var start = type.IsValueType ? Activator.CreateInstance(type) : null;
            if (!TryChange(type, start, out var element) || element is Delegate)
            {
                return false;
            }

            arguments.Add(element);
        }

        try
        {
            add.Invoke(collection, [.. arguments]);
            return true;
        }
        catch (TargetInvocationException)
        {
            // A read-only collection, or the element is already there.
            return false;
        }
    }

    /// <summary>A handler of the given delegate type that does nothing and returns its type's default.</summary>
    private static Delegate StrayHandler(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile();
    }
}
