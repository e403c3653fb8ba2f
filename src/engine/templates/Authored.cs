namespace Tarvelle.Engine;

/// <summary>Makes a property or a non-public field part of what templates store. Public fields are so already.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field as run-time state, which templates neither store nor copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>
/// Marks a plain class or struct that templates store by value, through its authored members. A class needs a
/// parameterless constructor; its subclasses are records too.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredRecordAttribute : Attribute;
