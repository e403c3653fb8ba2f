namespace Meridane.DependencyInjection;

/// <summary>A request to the container: a type and an optional name. An empty name counts as none.</summary>
public sealed record TypeDependency(Type Type, string? Name = null)
{
    public static IEqualityComparer<TypeDependency> EqualityComparer => EqualityComparer<TypeDependency>.Default;

    public string? Name { get; } = Utility.NameOrNull(Name);
}
