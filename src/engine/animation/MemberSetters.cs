/*
 * Turns a component type and a dotted member path into a delegate that sets that member on an
 * entity. For looks the pair up in a static table and has Compile build an expression tree when it
 * is absent. Assign walks the path name by name, and Settable decides which members a name may
 * reach.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Tarvelle.Engine;

/// <summary>
/// Compiled setters for the members that tracks name. Content may be downloaded, so it reaches only what a component
/// lets anyone set, and the parts of such a value.
/// </summary>
internal static class MemberSetters
{
    private static readonly ConcurrentDictionary<(Type, string), Delegate> Known = [];

    /// <summary>An <c>Action&lt;Entity, TValue&gt;</c>.</summary>
    /// <exception cref="InvalidDataException">There is no such member.</exception>
    public static Delegate For(Type component, string member) => Known.GetOrAdd((component, member), Compile);

    /// <summary>
    /// The value parameter gets the type of the last name in the path, so a caller must cast the
    /// delegate to exactly that action type. A path that is refused throws through GetOrAdd, which
    /// then stores nothing.
    /// </summary>
    private static Delegate Compile((Type Component, string Member) key)
    {
        var target = Expression.Parameter(typeof(Entity));
        var body = Assign(Expression.Convert(target, key.Component), key.Member.Split('.'), out var value);
        return Expression.Lambda(Expression.GetActionType(typeof(Entity), value.Type), body, target, value).Compile();
    }

    private static Expression Assign(Expression owner, ReadOnlySpan<string> names, out ParameterExpression value)
    {
        var member = Expression.MakeMemberAccess(owner, Settable(owner.Type, names[0]));
        if (names.Length == 1)
            return Expression.Assign(member, value = Expression.Parameter(member.Type));
        if (!member.Type.IsValueType)
            throw new InvalidDataException($"{names[0]} has no parts that can be animated");

        // Setting a part of a struct would otherwise change a temporary. For "Color.A" this reads
        // Color into a local, sets A there and writes the local back, so Color itself must be
        // settable too.
        var copy = Expression.Variable(member.Type);
        return Expression.Block(
            [copy],
            Expression.Assign(copy, member),
            Assign(copy, names[1..], out value),
            Expression.Assign(member, copy)
        );
    }

    private static MemberInfo Settable(Type type, string name) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(member =>
                member.Name == name
                && member is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true }
            )
        ?? throw new InvalidDataException($"{type.Name} has no member {name} that can be set");
}
