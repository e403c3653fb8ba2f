using System.Collections;
using System.Reflection;
using System.Text;

namespace Sorvanta.Vistel.Json;

/// <summary>A node of a parsed text. Asking for a child that isn't there gives null, so that paths can be tried.</summary>
public abstract class JSONItem : IEnumerable<JSONItem>
{
    /// <summary>The element of an array, or the member of an object, at that position.</summary>
    public virtual JSONItem? this[int index] => null;

    public virtual JSONItem? this[string key] => null;

    /// <summary>Follows the positions one after the other.</summary>
    public JSONItem? this[params ReadOnlySpan<int> path]
    {
        get
        {
            var item = this;
            foreach (var index in path)
                item = item?[index];
            return item;
        }
    }

    /// <summary>Adds an item at the end of an array.</summary>
    /// <exception cref="InvalidOperationException">This is no array.</exception>
    public virtual void AppendObject(JSONItem item) =>
        throw new InvalidOperationException($"Nothing can be appended to a {GetType().Name}");

    /// <summary>
    /// The item as an object of that type: an object fills the public fields and settable properties named by its
    /// members, an array becomes an array or a list, and a value converts as <see cref="Value(Type)"/> does.
    /// </summary>
    /// <exception cref="FormatException">The item does not fit the type.</exception>
    public virtual object? Deserialize(Type type) => Value(type);

    /// <summary>Every member of that name below this item, its own first, depth first.</summary>
    public virtual IEnumerable<JSONItem> GetAll(string key) => this.SelectMany(child => child.GetAll(key));

    /// <summary>Writes the item as compact JSON text.</summary>
    public abstract void ToJSON(StringBuilder builder);

    public virtual IEnumerator<JSONItem> GetEnumerator() => Enumerable.Empty<JSONItem>().GetEnumerator();

    /// <summary>The value as that type; for a JSON null, the type's default.</summary>
    /// <exception cref="FormatException">This is no single value, or none that the type can hold.</exception>
    public virtual object? Value(Type type) => throw new FormatException($"A {GetType().Name} is no {type.Name}");

    /// <inheritdoc cref="Value(Type)"/>
    public T? Value<T>() => (T?)Value(typeof(T));

    /// <inheritdoc cref="Value(Type)"/>
    public T? V<T>() => Value<T>();

    public override string ToString()
    {
        var builder = new StringBuilder();
        ToJSON(builder);
        return builder.ToString();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed class JSONArray(List<JSONItem> array) : JSONItem
{
    public int count => array.Count;

    public override JSONItem? this[int index] => array.ElementAtOrDefault(index);

    public override void AppendObject(JSONItem item) => array.Add(item);

    public override object? Deserialize(Type type)
    {
        var element =
            type.IsArray ? type.GetElementType()!
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : throw new FormatException($"An array is no {type.Name}");
        var items = Array.CreateInstance(element, array.Count);
        foreach (var (place, item) in array.Index())
            items.SetValue(item.Deserialize(element), place);
        return type.IsArray ? items : Activator.CreateInstance(type, items);
    }

    public override void ToJSON(StringBuilder builder)
    {
        builder.Append('[');
        foreach (var (place, item) in array.Index())
        {
            if (place > 0)
                builder.Append(',');
            item.ToJSON(builder);
        }
        builder.Append(']');
    }

    public override IEnumerator<JSONItem> GetEnumerator() => array.GetEnumerator();
}

public sealed class JSONObject(OrderedDictionary<string, JSONItem> table) : JSONItem
{
    public override JSONItem? this[int index] => table.Values.ElementAtOrDefault(index);

    public override JSONItem? this[string key] => table.GetValueOrDefault(key);

    public override object? Deserialize(Type type)
    {
        var made =
            Activator.CreateInstance(type) ?? throw new FormatException($"An object can't be made a {type.Name}");
        foreach (var (name, item) in table)
        {
            if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { IsInitOnly: false } field)
                field.SetValue(made, item.Deserialize(field.FieldType));
            else if (type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) is { CanWrite: true } property)
                property.SetValue(made, item.Deserialize(property.PropertyType));
        }
        return made;
    }

    public override IEnumerable<JSONItem> GetAll(string key) =>
        table.SelectMany(member =>
            member.Key == key ? [member.Value, .. member.Value.GetAll(key)] : member.Value.GetAll(key)
        );

    public override void ToJSON(StringBuilder builder)
    {
        builder.Append('{');
        foreach (var (place, (name, item)) in table.Index())
        {
            if (place > 0)
                builder.Append(',');
            JSONValue.WriteString(builder, name);
            builder.Append(':');
            item.ToJSON(builder);
        }
        builder.Append('}');
    }

    public override IEnumerator<JSONItem> GetEnumerator() => table.Values.GetEnumerator();
}
