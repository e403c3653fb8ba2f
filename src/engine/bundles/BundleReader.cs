/*
 * Rebuilds assets from a body in three passes: Steps first creates the numbered entities, then
 * fills in their members, and finally validates the assets. References are plain indexes into the
 * numbered list, so a member may refer to something that comes later in the body. The reads must
 * follow the order in which BundleWriter writes, because names and entities get their numbers from
 * their order of appearance. Bad input ends in an exception, and Place then tells which object and
 * field were being read.
 */
using System.Collections;

namespace Tarvelle.Engine;

/// <summary>Builds the assets of a bundle's body. It trusts nothing in it.</summary>
internal sealed class BundleReader(MemoryStream body)
{
    /// <summary>
    /// Shares its position with body, from which the codecs read directly, so the two can be mixed
    /// freely.
    /// </summary>
    private readonly BinaryReader input = new(body);
    /// <summary>
    /// Assets, scene objects and components in the writer's order; the index is the number that a
    /// stored reference holds.
    /// </summary>
    private readonly List<Entity> numbered = [];
    private readonly List<string> names = [];
    /// <summary>
    /// Failed lookups are kept too, as null, so that a repeated unknown name is not searched for
    /// again.
    /// </summary>
    private readonly Dictionary<string, Type?> types = [];

    private Entity? currentOwner;
    private string? currentField;

    public List<Asset> Assets { get; } = [];

    /// <summary>How many of the first <see cref="Assets"/> were put in by name; the rest are what those refer to.</summary>
    public int ListedCount { get; private set; }

    /// <summary>Where reading stands, as the start of an error message.</summary>
    public string Place =>
        currentOwner is null ? ""
        : currentField is null ? $"{currentOwner.Place}: "
        : $"{currentOwner.Place}, field [{currentField}]: ";

    public void Read()
    {
        foreach (var _ in Steps()) { }
    }

    /// <summary>Reads a little more with each step, so that the work can be spread over frames.</summary>
    public IEnumerable<int> Steps()
    {
        var count = ReadCount();
        // The listed assets come first, so capping this at the total keeps it usable as the end of
        // a slice of Assets.
        ListedCount = Math.Min(ReadCount(), count);
        for (var i = 0; i < count; i++)
        {
            ReadAsset();
            yield return i;
        }

        // Starts only when the numbered list is complete; filling members while creating would
        // make forward references fail.
        for (var i = 0; i < numbered.Count; i++)
        {
            currentOwner = numbered[i];
            ReadMembers(numbered[i], depth: 0);
            yield return i;
        }

        // Validation concerns a whole asset, so its errors must not name the field read last.
        currentField = null;
        for (var i = 0; i < Assets.Count; i++)
        {
            currentOwner = Assets[i];
            Assets[i].Validate();
            yield return i;
        }
    }

    private void ReadAsset()
    {
        // Clears the owner left by the previous asset, so that a bad type name here is not blamed
        // on it.
        currentOwner = null;
        var type = FindType(ReadName(), typeof(Asset));
        var asset = type == typeof(Template) ? new Template(SceneObject.Draft("")) : (Asset)Create(type);
        asset.Name = ReadName();
        Assets.Add(asset);
        numbered.Add(asset);
        if (asset is Template template)
            ReadStructure(template.Root, depth: 0);
    }

    /// <summary>
    /// Adds the object, its Transform, its other components and then its children, depth first. A
    /// change to this order must be matched in BundleWriter.NumberTree, or references would lead to
    /// the wrong entities. The object's name is read by the caller, and a template's root has none
    /// stored.
    /// </summary>
    private void ReadStructure(SceneObject sceneObject, int depth)
    {
        currentOwner = sceneObject;
        CheckDepth(depth);
        sceneObject.Tag = ReadName();
        // Keeps the layer within 0 to 31; a stored 33 becomes 1.
        sceneObject.Layer = input.ReadByte() & 31;
        sceneObject.SetActive(input.ReadBoolean());
        numbered.Add(sceneObject);
        numbered.Add(sceneObject.Transform);
        for (var left = ReadCount(); left > 0; left--)
            numbered.Add(sceneObject.Add(FindType(ReadName(), typeof(Component))));
        for (var left = ReadCount(); left > 0; left--)
            ReadStructure(sceneObject.AddChild(ReadName()), depth + 1);
    }

    /// <summary>
    /// Sets the members that the body names; others keep what the constructor gave them. Depth is 0
    /// only for a numbered entity, so an error inside a nested record still names the entity's own
    /// field.
    /// </summary>
    private void ReadMembers(object owner, int depth)
    {
        var members = AuthoredMember.Of(owner.GetType());
        for (var left = ReadCount(); left > 0; left--)
        {
            var name = ReadName();
            if (depth == 0)
                currentField = name;
            var member =
                members.LastOrDefault(each => each.Name == name)
                ?? throw new InvalidDataException($"{owner.GetType().Name} has no field [{name}]");
            member.Set(owner, ReadValue(member.Type, depth + 1));
        }
    }

    private object? ReadValue(Type declared, int depth)
    {
        CheckDepth(depth);
        var value = (ValueTag)input.ReadByte() switch
        {
            ValueTag.Null => null,
            ValueTag.Plain => PlainCodec.ByNumber(input.ReadByte()).Read(body),
            ValueTag.PlainArray => ReadPlainArray(PlainCodec.ByNumber(input.ReadByte())),
            ValueTag.Enumeration => Enum.Parse(declared, ReadName()),
            ValueTag.Text => input.ReadString(),
            ValueTag.Reference => numbered.ElementAtOrDefault(input.Read7BitEncodedInt())
                ?? throw new InvalidDataException("the reference leads nowhere"),
            ValueTag.Sequence => ReadSequence(declared, depth),
            ValueTag.Record => ReadRecord(declared, depth),
            _ => throw new InvalidDataException("a value is of no known kind"),
        };
        // The tag comes from the body and may not suit the member. Null passes only for a
        // reference type, and a reference must lead to an entity of the declared type.
        return (value is null ? !declared.IsValueType : declared.IsInstanceOfType(value))
            ? value
            : throw new InvalidDataException($"the value is no {declared.Name}");
    }

    private Array ReadPlainArray(PlainCodec codec) => codec.ReadArray(body, ReadCount(codec.Size));

    /// <summary>
    /// Elements are read into an array first, which also serves as the constructor argument when
    /// the declared type is a list. Each element takes at least its tag byte, so the default count
    /// check holds.
    /// </summary>
    private IList ReadSequence(Type declared, int depth)
    {
        var element = ValueKinds.ElementOf(declared) ?? throw new InvalidDataException($"a list is no {declared.Name}");
        var items = Array.CreateInstance(element, ReadCount());
        for (var i = 0; i < items.Length; i++)
            items.SetValue(ReadValue(element, depth + 1), i);
        return declared.IsArray ? items : (IList)Activator.CreateInstance(declared, [items])!;
    }

    private object ReadRecord(Type declared, int depth)
    {
        var typeName = ReadName();
        // An empty name stands for the declared type itself; another name must be a type
        // assignable to it.
        var type = typeName.Length == 0 ? declared : FindType(typeName, declared);
        if (ValueKinds.Of(type) != ValueKind.Record)
            throw new InvalidDataException($"[{type.Name}] is no record");
        var record = Create(type);
        ReadMembers(record, depth);
        // Can be checked only now, after the listener's members have been set.
        if (record is Listener { IsCallable: false } listener)
            throw new InvalidDataException($"the listener [{listener.Method}] is no public method of its target");
        return record;
    }

    private Type FindType(string name, Type kind)
    {
        if (!types.TryGetValue(name, out var type))
            types[name] = type = OwnTypes.Find(name);
        // Checked on each call, cached or not, since the same name may be asked for as another
        // kind.
        return type is not null && type.IsAssignableTo(kind)
            ? type
            : throw new InvalidDataException($"[{name}] is no {kind.Name} of this program");
    }

    private static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// Depth 100 passes and 101 throws. Without a limit, deep nesting could overflow the stack,
    /// which .NET can't catch.
    /// </summary>
    private static void CheckDepth(int depth)
    {
        if (depth > BundleFile.DeepestNesting)
            throw new InvalidDataException("it is nested too deeply");
    }

    /// <summary>A count that the rest of the body could hold, so that a false one can't exhaust memory.</summary>
    private int ReadCount(int bytesEach = 1)
    {
        // The decoded number may be negative. The product is taken as a long so that it can't
        // wrap: with 12 bytes left and 4 bytes each, 3 passes and 4 throws.
        var count = input.Read7BitEncodedInt();
        return count >= 0 && (long)count * bytesEach <= body.Length - body.Position
            ? count
            : throw new InvalidDataException("it ends too early");
    }

    private string ReadName()
    {
        // A number equal to the count of known names announces a new one, whose text follows. A
        // lower one repeats a name, and a higher or negative one finds nothing and throws.
        var number = input.Read7BitEncodedInt();
        if (number == names.Count)
            names.Add(input.ReadString());
        return names.ElementAtOrDefault(number) ?? throw new InvalidDataException("a name is missing");
    }
}
