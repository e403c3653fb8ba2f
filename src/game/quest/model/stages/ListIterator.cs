namespace Tarvelle.Game;

/// <summary>Walks a list that it does not own. Moved past the end, it stays on the last element.</summary>
public sealed class ListIterator<T>(IReadOnlyList<T>? iterableList)
    where T : class
{
    public Action<ListIterator<T>>? complete;
    public Action<ListIterator<T>, string>? error;

    public int Idx { get; private set; }

    public T? Current => At(Idx);

    public T? Prev => At(Idx - 1);

    public T? Next => At(Idx + 1);

    public T? First => Count > 0 ? iterableList![0] : null;

    private int Count => iterableList?.Count ?? 0;

    /// <summary>Whether there is a current element; reports to <see cref="error"/> why not.</summary>
    public bool CheckIdx()
    {
        if (Idx >= 0 && Idx < Count)
            return true;
        error?.Invoke(
            this,
            iterableList is null ? "Iterable list is null"
                : Count == 0 ? "Iterable list empty"
                : "Index is invalid"
        );
        return false;
    }

    public bool MoveNext()
    {
        CheckIdx();
        if (++Idx < Count)
            return true;
        Idx = Count - 1;
        complete?.Invoke(this);
        return false;
    }

    public bool MoveFirst()
    {
        CheckIdx();
        Idx = 0;
        return Count > 0;
    }

    private T? At(int index) => CheckIdx() && index >= 0 && index < Count ? iterableList![index] : null;
}
