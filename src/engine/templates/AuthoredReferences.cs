using System.Collections;

namespace Tarvelle.Engine;

/// <summary>Finds what a component or asset refers to, through any depth of lists and records.</summary>
internal static class AuthoredReferences
{
    /// <summary>Each entity referred to, with the owner's member that leads to it.</summary>
    public static IEnumerable<(string Field, Entity Target)> Of(object owner) =>
        AuthoredMember
            .Of(owner.GetType())
            .SelectMany(member => In(member.Get(owner)).Select(target => (member.Name, target)));

    private static IEnumerable<Entity> In(object? value) =>
        value switch
        {
            Entity entity => [entity],
            IList items when PlainCodec.For(ValueKinds.ElementOf(items.GetType())) is null => items
                .Cast<object?>()
                .SelectMany(In),
            not null when ValueKinds.Of(value.GetType()) == ValueKind.Record => Of(value).Select(found => found.Target),
            _ => [],
        };
}
