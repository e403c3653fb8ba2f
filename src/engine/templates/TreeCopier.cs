/*
 * Duplicates a scene object with its components and children in two passes that share one map from
 * originals to copies. CopyStructure first builds the objects and components and fills the map;
 * CopyMembers then fills in the authored values. CopyValue recurses through records and sequences
 * and looks up each entity in the map.
 */
using System.Collections;

namespace Tarvelle.Engine;

/// <summary>Copies a tree of objects into a draft, leading references inside the tree to the copies.</summary>
internal sealed class TreeCopier
{
    private readonly Dictionary<Entity, Entity> copies = [];
    private readonly List<Component> components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new TreeCopier();
        var root = SceneObject.Draft(source.Name);
        copier.CopyStructure(source, root);
        // Waits until the map is complete, since a component may refer to one that comes later in
        // the tree.
        foreach (var component in copier.components)
            copier.CopyMembers(component, copier.copies[component]);
        return root;
    }

    private void CopyStructure(SceneObject source, SceneObject copy)
    {
        copies[source] = copy;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActive(source.ActiveSelf);
        foreach (var component in source.Components)
        {
            components.Add(component);
            // The copy already has a Transform, so it is paired with the source's instead of
            // added.
            copies[component] = component is Transform ? copy.Transform : copy.Add(component.GetType());
        }
        foreach (var child in source.Children)
        {
            // A hidden child never enters the map, so references to it still lead to the original.
            if (!child.Hidden)
                CopyStructure(child, copy.AddChild(child.Name));
        }
    }

    /// <summary>
    /// Returns the copy because a struct record arrives boxed: the setters change the box, which
    /// the caller must then store.
    /// </summary>
    private object CopyMembers(object source, object copy)
    {
        foreach (var member in AuthoredMember.Of(source.GetType()))
            member.Set(copy, CopyValue(member.Get(source)));
        return copy;
    }

    /// <summary>
    /// Goes by the run-time type, so a member declared as object is copied by what it holds.
    /// Entities outside the map stay shared.
    /// </summary>
    private object? CopyValue(object? value) =>
        value is null
            ? null
            : ValueKinds.Of(value.GetType()) switch
            {
                ValueKind.Reference => copies.GetValueOrDefault((Entity)value, (Entity)value),
                ValueKind.Sequence => CopySequence((IList)value),
                ValueKind.Record => CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
                _ => value,
            };

    private IList CopySequence(IList source)
    {
        var copy = source is Array array
            ? (IList)array.Clone()
            : (IList)Activator.CreateInstance(source.GetType(), source)!;
        // The copy is shallow so far, which is enough for plain values and strings; a list of
        // lists would still share its inner lists.
        if (ValueKinds.Of(ValueKinds.ElementOf(source.GetType())!) is not (ValueKind.Plain or ValueKind.Text))
        {
            for (var i = 0; i < copy.Count; i++)
                copy[i] = CopyValue(copy[i]);
        }
        return copy;
    }
}
