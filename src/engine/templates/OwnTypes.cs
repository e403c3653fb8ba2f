using System.Reflection;

namespace Tarvelle.Engine;

/// <summary>The program's own code: the only place where content may name a type.</summary>
public static class OwnTypes
{
    private static readonly List<Assembly> Added = [];

    public static IEnumerable<Assembly> Assemblies => Added.Prepend(typeof(OwnTypes).Assembly);

    /// <summary>A run does this from its setup; tools that read bundles outside a run call it themselves.</summary>
    public static void Add(IEnumerable<Assembly> assemblies) => Added.AddRange([.. assemblies.Except(Assemblies)]);

    /// <summary>A concrete component, asset or record type by its full name.</summary>
    internal static Type? Find(string fullName)
    {
        // Brackets and commas would let a name bring in generic arguments and other assemblies.
        if (
            fullName.Length == 0
            || !fullName.All(letter => char.IsLetterOrDigit(letter) || letter is '.' or '_' or '+')
        )
            return null;
        return Assemblies
            .Select(assembly => assembly.GetType(fullName))
            .FirstOrDefault(type =>
                type is { IsAbstract: false } && ValueKinds.Of(type) is ValueKind.Reference or ValueKind.Record
            );
    }
}
