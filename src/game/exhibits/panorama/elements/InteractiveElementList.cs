using System.Collections;
using Sorvanta.Vistel.Plugins;

namespace Sorvanta.Vistel.InteractiveElements;

public interface IInteractiveElementList
{
    int Count { get; }

    InteractiveElement GetItemAt(int index);
}

/// <summary>What an element needs of its manager, whatever its kind.</summary>
public abstract class InteractiveElementList : Plugin
{
    [Authored]
    private protected Template? _defaultPrefab;

    /// <summary>For the elements that have no template of their own.</summary>
    public Template? defaultPrefab
    {
        get => _defaultPrefab.IfExists() ?? GlobalPrefab;
        set => _defaultPrefab = value;
    }

    /// <summary>The parent of the instances; none until the manager is first enabled.</summary>
    public Transform? container { get; private set; }

    private protected abstract string ContainerName { get; }

    private protected abstract Template? GlobalPrefab { get; }

    protected override void OnEnableLate() =>
        container = (SceneObject.FindChild(ContainerName) ?? SceneObject.AddChild(ContainerName)).Transform;
}

/// <summary>A viewer's elements of one kind. An element has its instance for as long as it is in the list.</summary>
public abstract class InteractiveElementList<T> : InteractiveElementList, IList<T>, IInteractiveElementList
    where T : InteractiveElement
{
    [Authored]
    private List<T> _items = [];

    public IReadOnlyList<T> items => _items;

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    private protected override Template? GlobalPrefab => GlobalSettings.GetDefaultPrefab<T>();

    public T this[int index]
    {
        get => _items[index];
        set
        {
            RemoveAt(index);
            Insert(index, value);
        }
    }

    public InteractiveElement GetItemAt(int index) => _items[index];

    /// <summary>Puts the item at the end, and makes its instance.</summary>
    public virtual void Add(T? item) => Insert(Count, item);

    /// <summary>Puts the item in its place, and makes its instance.</summary>
    public virtual void Insert(int index, T? item)
    {
        if (Place(index, item))
            item!.CreateInstance();
    }

    public bool Remove(T? item) => item is not null && RemoveAll(each => each == item) > 0;

    public void RemoveAt(int index) => Remove(_items[index]);

    public int RemoveAll(Predicate<T> match)
    {
        var leaving = _items.FindAll(match);
        _items.RemoveAll(leaving.Contains);
        foreach (var item in leaving)
        {
            item.DestroyInstance();
            item.Owner = null;
        }
        return leaving.Count;
    }

    public void Clear() => RemoveAll(_ => true);

    /// <summary>Puts the item in the list alone; false for none.</summary>
    private protected bool Place(int index, T? item)
    {
        if (item is null)
            return false;
        _items.Insert(index, item);
        item.Owner = this;
        return true;
    }

    public bool Contains(T item) => _items.Contains(item);

    public int IndexOf(T item) => _items.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnWake() => _items.ForEach(item => item.Owner = this);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _items.ForEach(item => item.CreateInstance());
    }
}
