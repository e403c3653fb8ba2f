/*
 * Walks by reflection from static fields to the objects they lead to, and stores for each writable
 * place an action that puts the old value back. The constructor does the whole walk: RecordStatic
 * sorts the fields, then RecordField, Record, RecordFields and RecordArray call one another down
 * the object graph, sharing the list of restorers. Restore just replays that list, so it can run
 * again and again. What the walk can't enter is listed in BeyondReach under the static field that
 * led to it.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarvelle.Harness;

/// <summary>
/// The static fields of some types, and all that these lead to through arrays, collections and the types' own objects.
/// Restoring writes it all back in place, so it works for read-only fields too.
/// </summary>
public sealed class Snapshot
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Foreign types that keep nothing from one run to the next.</summary>
    private static readonly Type[] Stateless =
    [
        typeof(string),
        typeof(Delegate),
        typeof(MemberInfo),
        typeof(Assembly),
        typeof(Lock),
        typeof(Encoding),
        typeof(Regex),
        typeof(CultureInfo),
        typeof(StringComparer),
        typeof(JsonSerializerOptions),
        typeof(CompositeFormat),
        typeof(Uri),
    ];

    private readonly HashSet<Assembly> own;
    /// <summary>
    /// Compares by reference, since two equal objects are still two places to restore. An object is
    /// added before its fields are read, which ends cycles.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Action> restorers = [];
    private readonly List<string> beyondReach = [];

    public Snapshot(IEnumerable<Type> types)
    {
        var written = types.Where(type => !type.FullName!.Contains('<', StringComparison.Ordinal)).ToList();
        // These assemblies bound the walk: an object of another one is entered only if it is an
        // array, a value type or a collection.
        own = [.. written.Select(type => type.Assembly)];
        var fields = written
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => !field.IsLiteral && !field.IsDefined(typeof(KeptAcrossRunsAttribute)))
            .ToList();

        // One initialiser may fill another type's collection, so all run before anything is read.
        foreach (var type in fields.Select(field => field.DeclaringType!).Where(type => !type.IsGenericTypeDefinition))
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        fields.ForEach(RecordStatic);
    }

    /// <summary>The static state that <see cref="Restore"/> can't undo, one line each.</summary>
    public IReadOnlyList<string> BeyondReach => beyondReach;

    public void Restore() => restorers.ForEach(restore => restore());

    private static bool IsStateless(Type type) =>
        type.IsPrimitive
        || type == typeof(object)
        || type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen" or "System.Buffers"
        || Stateless.Any(type.IsAssignableTo);

    /// <summary>
    /// Reflection would reach only the current thread's copy of a thread-static field, and an open
    /// generic type has no value to read. Such fields are reported, except those in generic types
    /// that are read-only and of a value or stateless type, such as a read-only int.
    /// </summary>
    private void RecordStatic(FieldInfo field)
    {
        var name = $"{field.DeclaringType}.{field.Name}";
        if (field.IsDefined(typeof(ThreadStaticAttribute)))
            beyondReach.Add($"{name} is thread-static");
        else if (!field.DeclaringType!.IsGenericTypeDefinition)
            RecordField(field, null, name);
        else if (!field.IsInitOnly || !(field.FieldType.IsValueType || IsStateless(field.FieldType)))
            beyondReach.Add($"{name} is in a generic type");
    }

    private void RecordField(FieldInfo field, object? owner, string root)
    {
        var value = field.GetValue(owner);
        // A read-only field keeps its reference, so what lies behind it is restored instead. A
        // struct owner is a boxed copy here: writing to it would change nothing, and the place
        // that holds the struct restores it whole.
        if (!field.IsInitOnly && owner is not ValueType)
            restorers.Add(() => field.SetValue(owner, value));
        Record(value, root);
    }

    private void Record(object? value, string root)
    {
        if (value?.GetType() is not { } type || IsStateless(type) || value == Random.Shared || !seen.Add(value))
            return;
        if (value is Array array)
            RecordArray(array, root);
        else if (type.IsValueType || own.Contains(type.Assembly) || IsCollection(type))
            RecordFields(value, root);
        else
            beyondReach.Add($"{root} holds a {type}");
    }

    /// <summary>
    /// Collections are restored through their private fields. A List that grew from 4 slots to 8
    /// gets its old array and count back, and that array's own restorer refills the 4 slots.
    /// </summary>
    private static bool IsCollection(Type type) =>
        type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
        || type == typeof(StringBuilder)
        // What the compiler makes of a collection expression.
        || type.Name.StartsWith("<>", StringComparison.Ordinal);

    private void RecordFields(object owner, string root)
    {
        // Private fields of a base class don't show on the derived type, so each level is asked
        // for its own.
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
                RecordField(field, owner, root);
        }
    }

    private void RecordArray(Array array, string root)
    {
        // The clone is shallow: it brings back which elements the slots held, while the loop below
        // records the contents of those elements.
        var copy = (Array)array.Clone();
        restorers.Add(() => Array.Copy(copy, array, copy.Length));
        if (array.GetType().GetElementType()!.IsPrimitive)
            return;
        foreach (var element in array)
            Record(element, root);
    }
}
