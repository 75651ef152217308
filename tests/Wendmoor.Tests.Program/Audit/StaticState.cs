/*
 * Lists the static fields of the given assemblies and writes each one's value as text, so that two
 * moments of a run can be compared string by string. Fields picks the fields, Name gives each its
 * key, and Snapshot hands each value to its own ValueWriter. The writer recurses through Add,
 * which settles simple values at once and passes arrays, collections and other objects to helpers
 * that call back into it. Depth, budget and a set of the objects being visited keep that walk
 * finite.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Wendmoor.Tests.Audit;

/// <summary>
/// Every class-level field of the game's three assemblies, and a snapshot of their values written out
/// by content: two snapshots are equal when every field holds the same value, collections and the
/// objects they reach compared element by element.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Open generic types are left out because their static fields cannot be read without type
    /// arguments, and literals because constants cannot change.
    /// </summary>
    public static IEnumerable<FieldInfo> Fields(IEnumerable<Assembly> assemblies) =>
        assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters && !IsMadeByCompiler(t))
            .SelectMany(t => t.GetFields(Declared))
            .Where(f => !f.IsLiteral && !IsMadeByCompiler(f))
            .OrderBy(Name, StringComparer.Ordinal);

    /// <summary>The field's name as the code reads it: a property's backing field under the property's name.</summary>
    public static string Name(FieldInfo field)
    {
        var name = field.Name;
        if (name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        {
            // Keeps what stands between the angle brackets: "<Stage>k__BackingField" becomes
            // "Stage".
            name = name[1..name.IndexOf('>', StringComparison.Ordinal)];
        }

        // A nested class appears with a plus sign, as in "Outer+Inner.Field". Names serve as
        // snapshot keys, so anything matched against them must be spelled the same way.
        return $"{field.DeclaringType!.FullName}.{name}";
    }

    /// <summary>
    /// Two fields of the same name would make ToDictionary throw. Reading a field also runs its
    /// class's static initialiser if that has not happened yet.
    /// </summary>
    public static Dictionary<string, string> Snapshot(IEnumerable<FieldInfo> fields) =>
        fields.ToDictionary(Name, f => ValueWriter.Write(f.GetValue(null)));

    /// <summary>Lambda caches, state machines and the like: the compiler's own, filled once and never changed.</summary>
    private static bool IsMadeByCompiler(Type type) =>
        type.Name.StartsWith('<') || type.DeclaringType is { } outer && IsMadeByCompiler(outer);

    /// <summary>
    /// Backing fields of automatic properties are let through, as they hold real state despite
    /// their generated names.
    /// </summary>
    private static bool IsMadeByCompiler(FieldInfo field) =>
        field.Name.StartsWith('<') && !field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    /// <summary>Writes a value out by content, walking objects field by field and collections element by element.</summary>
    private sealed class ValueWriter
    {
        /// <summary>
        /// Objects below this depth are written as "…deep", so a change inside them does not show;
        /// simple values are still written there, being handled before the check.
        /// </summary>
        private const int MaxDepth = 12;
        private readonly StringBuilder _text = new();
        private readonly HashSet<object> _path = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Counts every value visited for one field. Once it is spent each further value becomes an
        /// ellipsis, which bounds the text for a very large object graph.
        /// </summary>
        private int _budget = 200_000;

        public static string Write(object? value)
        {
            var writer = new ValueWriter();
            writer.Add(value, 0);
            return writer._text.ToString();
        }

        private void Add(object? value, int depth)
        {
            if (--_budget < 0)
            {
                _text.Append('…');
                return;
            }

            switch (value)
            {
                case null:
                    _text.Append("null");
                    return;
                case string s:
                    // The quotes keep a string holding the word null apart from a null reference.
                    _text.Append('"').Append(s).Append('"');
                    return;
                case float f:
                    // The round-trip format gives different numbers different texts, so even the
                    // smallest change shows.
                    _text.Append(f.ToString("R", CultureInfo.InvariantCulture));
                    return;
                case double d:
                    _text.Append(d.ToString("R", CultureInfo.InvariantCulture));
                    return;
                case Enum or decimal or char or bool:
                    _text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                    return;
                case DateTime time:
                    // Kind is written too, so equal ticks in UTC and in local time count as
                    // different values.
                    _text.Append(time.Ticks).Append(time.Kind);
                    return;
                case IntPtr or UIntPtr:
                    // Native handles differ from run to run; whether one is held is what counts.
                    _text.Append(value.Equals(IntPtr.Zero) || value.Equals(UIntPtr.Zero) ? "ptr:0" : "ptr:set");
                    return;
                case Type type:
                    _text.Append("type:").Append(type.FullName);
                    return;
                case MemberInfo member:
                    _text.Append("member:").Append(member.DeclaringType?.FullName).Append('.').Append(member.Name);
                    return;
                case Assembly assembly:
                    _text.Append("assembly:").Append(assembly.GetName().Name);
                    return;
                case Delegate handlers:
                    AddDelegate(handlers);
                    return;
                case WeakReference weak:
                    _text.Append("weak:");
                    Add(weak.Target, depth + 1);
                    return;
                case System.Runtime.InteropServices.SafeHandle handle:
                    _text.Append(handle.IsClosed ? "handle:closed" : "handle:open");
                    return;
            }

            var kind = value.GetType();
            if (kind.IsPrimitive)
            {
                _text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                return;
            }

            if (depth > MaxDepth)
            {
                _text.Append("…deep");
                return;
            }

            // Meeting an object that is already being written means a cycle, so only its type name
            // is put down. Structs are skipped: each is boxed anew and would never match by
            // reference.
            if (!kind.IsValueType && !_path.Add(value))
            {
                _text.Append("↺").Append(kind.Name);
                return;
            }

            try
            {
                if (value is Array { Rank: 1 } array && array.GetType().GetElementType()!.IsPrimitive)
                {
                    AddPrimitiveArray(array);
                }
                else if (value is IEnumerable items && IsLibraryCollection(kind))
                {
                    AddElements(items, IsUnordered(kind), depth);
                }
                else
                {
                    AddFields(value, kind, depth);
                }
            }
            finally
            {
                if (!kind.IsValueType)
                {
                    // Leaving the object takes it off the path, so one shared by two branches is
                    // written in full in both; only true cycles are cut short.
                    _path.Remove(value);
                }
            }
        }

        private void AddDelegate(Delegate handlers)
        {
            _text.Append("delegate[");
            foreach (var handler in handlers.GetInvocationList())
            {
                // Handlers are told apart by method and order, not by target, so the same method
                // attached again by a new object reads as unchanged.
                _text.Append(handler.Method.DeclaringType?.FullName).Append('.').Append(handler.Method.Name).Append(';');
            }

            _text.Append(']');
        }

        private void AddPrimitiveArray(Array array)
        {
            // HashCode is seeded at random for each process, so these texts can be compared only
            // within one run. The order of the items counts.
            var hash = new HashCode();
            foreach (var item in array)
            {
                hash.Add(item);
            }

            _text.Append(array.GetType().GetElementType()!.Name).Append('[').Append(array.Length).Append("]#").Append(hash.ToHashCode());
        }

        private void AddElements(IEnumerable items, bool unordered, int depth)
        {
            var elements = new List<string>();
            foreach (var item in items)
            {
                // Each element is written to the shared text, copied out and cut off again, which
                // gives separate strings that can be sorted before they are joined.
                var start = _text.Length;
                Add(item, depth + 1);
                elements.Add(_text.ToString(start, _text.Length - start));
                _text.Length = start;
            }

            if (unordered)
            {
                // Sets and tables of objects hashed by identity list them in no fixed order.
                elements.Sort(StringComparer.Ordinal);
            }

            _text.Append('[').AppendJoin(", ", elements).Append(']');
        }

        private void AddFields(object value, Type kind, int depth)
        {
            _text.Append(kind.Name).Append('{');
            // Climbs the base classes because reflection does not return their private fields from
            // the derived type.
            for (var type = kind; type is not null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    _text.Append(field.Name).Append('=');
                    Add(field.GetValue(value), depth + 1);
                    _text.Append(' ');
                }
            }

            _text.Append('}');
        }

        /// <summary>The framework's collections are written by their elements, not by their inner arrays and counters.</summary>
        private static bool IsLibraryCollection(Type kind) =>
            kind.IsArray || kind.Namespace is { } space && space.StartsWith("System.Collections", StringComparison.Ordinal);

        private static bool IsUnordered(Type kind)
        {
            // Drops the arity suffix, so "Dictionary`2" is tested as "Dictionary". Matching by
            // part of the name also takes in ConcurrentDictionary and ConcurrentBag.
            var name = kind.IsGenericType ? kind.Name[..kind.Name.IndexOf('`', StringComparison.Ordinal)] : kind.Name;
            return name.Contains("HashSet", StringComparison.Ordinal) || name.Contains("Dictionary", StringComparison.Ordinal)
                || name.Contains("Bag", StringComparison.Ordinal) || name.Contains("Frozen", StringComparison.Ordinal)
                || name == nameof(Hashtable) || name.Contains("ConditionalWeakTable", StringComparison.Ordinal);
        }
    }
}
