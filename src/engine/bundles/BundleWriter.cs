/*
 * Numbers everything to be saved before writing any of it, so that a reference can be stored as a
 * number even when its target comes later. WriteBody first includes the listed assets, then
 * follows references until no new asset turns up, and then writes the structure of the assets
 * followed by the members of each numbered entity. BundleReader repeats the same numbering from
 * the order alone, so a change to the order or layout here needs the same change there. The tables
 * start empty and serve a single body.
 */
using System.Collections;

namespace Tarvelle.Engine;

/// <summary>Saves assets, with every asset that they refer to, as a bundle. The same assets give the same bytes.</summary>
public sealed class BundleWriter
{
    /// <summary>
    /// Listed assets first, then those found through references.
    /// </summary>
    private readonly List<Asset> assets = [];
    private readonly List<Entity> numbered = [];
    private readonly Dictionary<Entity, int> numbers = [];
    /// <summary>
    /// Each name's number, given in order of first use.
    /// </summary>
    private readonly Dictionary<string, int> names = [];
    private readonly BinaryWriter output = new(new MemoryStream());

    private BundleWriter() { }

    /// <exception cref="BundleException">Something refers to an object outside its own template.</exception>
    public static void Write(string path, params IEnumerable<Asset> listed)
    {
        // Made in full before the disk is touched, so a refused asset leaves an existing file as
        // it was.
        var bytes = ToBytes(Path.GetFileName(path), listed);
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes);
    }

    /// <inheritdoc cref="Write"/>
    public static byte[] ToBytes(string bundleName, params IEnumerable<Asset> listed)
    {
        try
        {
            // Duplicates are dropped so that the listed count equals the number of assets that
            // Include adds for them.
            return BundleFile.Wrap(new BundleWriter().WriteBody([.. listed.Distinct()]));
        }
        catch (InvalidDataException exception)
        {
            throw new BundleException($"Can't write bundle [{bundleName}]: {exception.Message}", exception);
        }
    }

    private byte[] WriteBody(List<Asset> listed)
    {
        listed.ForEach(Include);
        // The list grows while this runs, as referred assets and their trees are appended, so it
        // needs an index; a foreach would throw. It ends because Include skips an asset that
        // already has a number.
        for (var i = 0; i < numbered.Count; i++)
            IncludeReferredAssets(numbered[i]);

        output.Write7BitEncodedInt(assets.Count);
        output.Write7BitEncodedInt(listed.Count);
        foreach (var asset in assets)
        {
            WriteName(asset.GetType().FullName!);
            WriteName(asset.Name);
            if (asset is Template template)
                WriteStructure(template.Root);
        }
        numbered.ForEach(WriteMembers);
        return ((MemoryStream)output.BaseStream).ToArray();
    }

    private void Include(Asset asset)
    {
        if (numbers.ContainsKey(asset))
            return;
        assets.Add(asset);
        Number(asset);
        if (asset is Template template)
            NumberTree(template.Root);
    }

    /// <summary>
    /// Gives numbers to the object, its components and then each child's tree. Hidden children get
    /// none, so a reference to one is refused.
    /// </summary>
    private void NumberTree(SceneObject sceneObject)
    {
        Number(sceneObject);
        foreach (var component in sceneObject.Components)
            Number(component);
        foreach (var child in SavedChildren(sceneObject))
            NumberTree(child);
    }

    private void Number(Entity entity)
    {
        numbers[entity] = numbered.Count;
        numbered.Add(entity);
    }

    /// <summary>
    /// An asset may be referred to from anywhere and is pulled in. An object or component must have
    /// a number and share the owner's root: a component in one template can't point into another,
    /// even if both are saved. An owner that is itself an asset has no root, so it can't point at
    /// an object in a template.
    /// </summary>
    private void IncludeReferredAssets(Entity owner)
    {
        foreach (var (field, target) in AuthoredReferences.Of(owner))
        {
            if (target is Asset { IsDestroyed: false } asset)
                Include(asset);
            else if (!numbers.ContainsKey(target) || RootOf(target) != RootOf(owner))
                throw new InvalidDataException(
                    $"{owner.Place}, field [{field}]: {target.Place} is not in the template"
                );
        }
    }

    private static SceneObject? RootOf(Entity entity) =>
        (entity as SceneObject ?? (entity as Component)?.SceneObject)?.Root;

    /// <summary>
    /// Used for numbering and for writing alike; if the two chose different children, the numbers
    /// would no longer match.
    /// </summary>
    private static List<SceneObject> SavedChildren(SceneObject parent) =>
        [.. parent.Children.Where(child => !child.Hidden)];

    private void WriteStructure(SceneObject sceneObject)
    {
        WriteName(sceneObject.Tag);
        output.Write((byte)sceneObject.Layer);
        output.Write(sceneObject.ActiveSelf);
        // The first component is neither counted nor named, since the reader takes the Transform
        // that a new object already has.
        output.Write7BitEncodedInt(sceneObject.Components.Count - 1);
        foreach (var component in sceneObject.Components.Skip(1))
            WriteName(component.GetType().FullName!);

        var children = SavedChildren(sceneObject);
        output.Write7BitEncodedInt(children.Count);
        foreach (var child in children)
        {
            WriteName(child.Name);
            WriteStructure(child);
        }
    }

    /// <summary>
    /// Writes each authored member with its name, even one that still has its default value, so the
    /// reader can match them by name.
    /// </summary>
    private void WriteMembers(object owner)
    {
        var members = AuthoredMember.Of(owner.GetType());
        output.Write7BitEncodedInt(members.Count);
        foreach (var member in members)
        {
            WriteName(member.Name);
            WriteValue(member.Get(owner), member.Type);
        }
    }

    /// <summary>
    /// The order of the cases matters. An array is also an IList, so one whose elements have a
    /// codec must be caught before the sequence case, which puts a tag before each element. Strings
    /// and entities are likewise taken before the general cases at the end.
    /// </summary>
    private void WriteValue(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                WriteTag(ValueTag.Null);
                break;
            case string text:
                WriteTag(ValueTag.Text);
                output.Write(text);
                break;
            case Enum choice when declared.IsEnum:
                WriteTag(ValueTag.Enumeration);
                WriteName(choice.ToString());
                break;
            case Entity entity:
                WriteTag(ValueTag.Reference);
                // The number exists because IncludeReferredAssets has been through the references
                // of each numbered entity beforehand.
                output.Write7BitEncodedInt(numbers[entity]);
                break;
            case Array array when PlainCodec.For(array.GetType().GetElementType()) is { } codec:
                WriteTag(ValueTag.PlainArray);
                output.Write(codec.Number);
                output.Write7BitEncodedInt(array.Length);
                codec.WriteArray(output.BaseStream, array);
                break;
            case IList items when ValueKinds.ElementOf(declared) is { } element:
                WriteTag(ValueTag.Sequence);
                output.Write7BitEncodedInt(items.Count);
                foreach (var item in items)
                    WriteValue(item, element);
                break;
            case var _ when PlainCodec.For(value.GetType()) is { } codec:
                WriteTag(ValueTag.Plain);
                output.Write(codec.Number);
                codec.Write(output.BaseStream, value);
                break;
            case var _ when ValueKinds.Of(value.GetType()) == ValueKind.Record:
                WriteTag(ValueTag.Record);
                // The type's name is stored only where it differs from the declared type, and the
                // reader takes an empty one to mean the declared type.
                WriteName(value.GetType() == declared ? "" : value.GetType().FullName!);
                WriteMembers(value);
                break;
            default:
                throw new InvalidDataException(
                    $"the {value.GetType().Name} [{value}] can't be stored as {declared.Name}"
                );
        }
    }

    private void WriteTag(ValueTag tag) => output.Write((byte)tag);

    /// <summary>A name's number, followed by its text the first time.</summary>
    private void WriteName(string name)
    {
        // The count is taken before the name is added, so it is the next free number. The first
        // name is written as 0 and its text, and later uses of it as 0 alone.
        var isNew = names.TryAdd(name, names.Count);
        output.Write7BitEncodedInt(names[name]);
        if (isNew)
            output.Write(name);
    }
}
