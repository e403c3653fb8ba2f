using System.Collections.Concurrent;

namespace Tarvelle.Engine;

/// <summary>How templates treat a value of some type.</summary>
internal enum ValueKind
{
    NotStorable,

    /// <summary>A number, flag, enumeration or one of the maths structs: nothing but its bytes.</summary>
    Plain,
    Text,

    /// <summary>A scene object, component or asset.</summary>
    Reference,

    /// <summary>An array or a <see cref="List{T}"/>.</summary>
    Sequence,
    Record,

    /// <summary>A member declared as <see cref="object"/>, whose value decides.</summary>
    Any,
}

internal static class ValueKinds
{
    private static readonly ConcurrentDictionary<Type, ValueKind> Known = [];

    public static ValueKind Of(Type type) => Known.GetOrAdd(type, Classify);

    /// <summary>The element type of an array or list; null for anything else.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static ValueKind Classify(Type type)
    {
        if (type.IsEnum || PlainCodec.For(type) is not null)
            return ValueKind.Plain;
        if (type == typeof(string))
            return ValueKind.Text;
        if (type == typeof(object))
            return ValueKind.Any;
        if (type.IsAssignableTo(typeof(Entity)))
            return ValueKind.Reference;
        if (ElementOf(type) is { } element)
            return Of(element) == ValueKind.NotStorable ? ValueKind.NotStorable : ValueKind.Sequence;
        return type.IsDefined(typeof(AuthoredRecordAttribute), inherit: true)
            ? ValueKind.Record
            : ValueKind.NotStorable;
    }
}
