namespace Tarvelle.Engine;

/// <summary>An authored listener: a public method of a component or scene object, with an optional argument.</summary>
[AuthoredRecord]
public sealed class Listener
{
    public Entity? Target;
    public string Method = "";

    /// <summary>A bool, int, float, string or entity. Without one, the method gets the event's value or nothing.</summary>
    public object? Argument;

    internal bool IsCallable => Target is not null && NamedMethod.Candidates(Target.GetType(), Method).Any();

    internal void Call(object?[] eventValues)
    {
        if (!Target.Exists())
            return;
        var called = Argument is null
            ? NamedMethod.TryCall(Target, Method, eventValues) || NamedMethod.TryCall(Target, Method, [])
            : NamedMethod.TryCall(Target, Method, [Argument]);
        if (!called)
            Log.Error($"[{Target}] has no public method [{Method}] that fits its listener");
    }
}

/// <summary>An event with authored listeners, which run first, and run-time listeners. One's failure stops no other.</summary>
public abstract class EventListBase<THandler>
    where THandler : Delegate
{
    private THandler? handlers;

    [Authored]
    public List<Listener> Listeners { get; private set; } = [];

    /// <summary>Authors a listener: <c>clicked.Bind(panel.Close)</c>.</summary>
    public void Bind(Action method) => Author(method, null);

    /// <summary>Authors a listener with a fixed argument: <c>clicked.Bind(panel.SetActive, false)</c>.</summary>
    public void Bind<TArgument>(Action<TArgument> method, TArgument argument) => Author(method, argument);

    public void AddListener(THandler handler) => handlers = (THandler)Delegate.Combine(handlers, handler);

    public void RemoveListener(THandler handler) => handlers = (THandler?)Delegate.Remove(handlers, handler);

    private protected void Author(Delegate method, object? argument)
    {
        if (method.Target is not Entity target)
            throw new ArgumentException("A listener is a method of a component or scene object", nameof(method));
        Listeners.Add(
            new Listener
            {
                Target = target,
                Method = method.Method.Name,
                Argument = argument,
            }
        );
    }

    private protected void Raise<TValue>(TValue value, bool passValue, Action<THandler, TValue> call)
    {
        for (var i = 0; i < Listeners.Count; i++)
            Listeners[i].Call(passValue ? [value] : []);
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler, value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler.Target as Entity);
            }
        }
    }
}

[AuthoredRecord]
public sealed class EventList : EventListBase<Action>
{
    public void Invoke() => Raise(0, passValue: false, static (handler, _) => handler());
}

[AuthoredRecord]
public class EventList<T> : EventListBase<Action<T>>
{
    /// <summary>Authors a listener that receives the event's value.</summary>
    public void BindValue(Action<T> method) => Author(method, null);

    public void Invoke(T value) => Raise(value, passValue: true, static (handler, value) => handler(value));
}
