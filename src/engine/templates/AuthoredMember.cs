/*
 * Works out by reflection which fields and properties of a type belong in templates, and pairs
 * each with a getter and setter that take the owner as a plain object. Of answers from a cache
 * shared by all callers; on a miss, Collect asks Of for the base type's list and appends the
 * type's own members. Make has the last word on whether a member's type can be stored.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvelle.Engine;

/// <summary>A field or property that templates store and instantiation copies.</summary>
public sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// DeclaredOnly matters because Collect takes inherited members from the base type's list;
    /// without it they would be listed twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = [];

    /// <summary>The type's authored members, those of its base types first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => Known.GetOrAdd(type, Collect);

    /// <summary>
    /// Reflection promises no order, so the sort by token keeps the list stable.
    /// </summary>
    private static AuthoredMember[] Collect(Type type) =>
        [
            .. type.BaseType is { } baseType ? Of(baseType) : [],
            .. type.GetFields(Declared)
                .Where(IsAuthored)
                .OrderBy(field => field.MetadataToken)
                .Select(field => Make(field, field.FieldType, field.GetValue, field.SetValue)),
            .. type.GetProperties(Declared)
                .Where(IsMarked)
                .OrderBy(property => property.MetadataToken)
                .Select(property => Make(property, property.PropertyType, property.GetValue, property.SetValue)),
        ];

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);

    /// <summary>
    /// The mark outranks the other tests: a marked field of an unstorable type passes here and
    /// makes Make throw, while an unmarked public one is skipped silently.
    /// </summary>
    private static bool IsAuthored(FieldInfo field) =>
        IsMarked(field)
        || (
            field is { IsPublic: true, IsInitOnly: false }
            && !field.IsDefined(typeof(NotAuthoredAttribute))
            && ValueKinds.Of(field.FieldType) != ValueKind.NotStorable
        );

    private static AuthoredMember Make(
        MemberInfo member,
        Type type,
        Func<object, object?> get,
        Action<object, object?> set
    ) =>
        ValueKinds.Of(type) == ValueKind.NotStorable
            ? throw new InvalidOperationException($"{member.DeclaringType}.{member.Name}: a {type} can't be authored")
            : new(member.Name, type, get, set);
}
