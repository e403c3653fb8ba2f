using System.Collections;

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

    /// <summary>The value as that type; for a JSON null, the type's default.</summary>
    /// <exception cref="FormatException">This is no single value, or none that the type can hold.</exception>
    public virtual object? Value(Type type) => throw new FormatException($"A {GetType().Name} is no {type.Name}");

    /// <inheritdoc cref="Value(Type)"/>
    public T? Value<T>() => (T?)Value(typeof(T));

    /// <inheritdoc cref="Value(Type)"/>
    public T? V<T>() => Value<T>();

    public virtual IEnumerator<JSONItem> GetEnumerator() => Enumerable.Empty<JSONItem>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed class JSONArray(List<JSONItem> array) : JSONItem
{
    public int count => array.Count;

    public override JSONItem? this[int index] => array.ElementAtOrDefault(index);

    public override IEnumerator<JSONItem> GetEnumerator() => array.GetEnumerator();
}

public sealed class JSONObject(OrderedDictionary<string, JSONItem> table) : JSONItem
{
    public override JSONItem? this[int index] => table.Values.ElementAtOrDefault(index);

    public override JSONItem? this[string key] => table.GetValueOrDefault(key);

    public override IEnumerator<JSONItem> GetEnumerator() => table.Values.GetEnumerator();
}
