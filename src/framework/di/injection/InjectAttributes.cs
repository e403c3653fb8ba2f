namespace Meridane.DependencyInjection;

/// <summary>Asks for a non-public field to be filled, or names the registration that a parameter wants.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Parameter | AttributeTargets.Property)]
public sealed class InjectAttribute(string? mappedName = null) : Attribute
{
    public string? MappedName { get; } = mappedName;
}

/// <summary>The constructor to build with, when there are several.</summary>
[AttributeUsage(AttributeTargets.Constructor)]
public sealed class InjectConstructorAttribute : Attribute;

/// <summary>A non-public method that is called with resolved arguments, once the fields are filled.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class InjectMethodAttribute : Attribute;

/// <summary>
/// A non-public method that is called first, with an <see cref="InjectContext"/>, to add overrides for the object's
/// own dependencies.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class OverrideInjectAttribute : Attribute;

/// <summary>A non-public method without parameters that is called when injection is complete.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class AfterInjectAttribute : Attribute;

/// <summary>The name under which a field of a <see cref="FactoryParams{T}"/> is offered.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectNameAttribute(string mappedName) : Attribute
{
    public string MappedName { get; } = mappedName;
}
