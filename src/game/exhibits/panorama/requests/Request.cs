namespace Sorvanta.Vistel.Requests;

/// <summary>Work that tells its listeners once, on the main thread. A routine can yield it.</summary>
/// <typeparam name="T">The request's own class.</typeparam>
public abstract class Request<T> : IPending
    where T : Request<T>
{
    private Dictionary<string, object?>? _customFields;
    private bool disposed;

    public event Action<T>? OnComplete;

    public bool isDone { get; protected set; }

    /// <summary>A request that was given up holds no routine either.</summary>
    bool IPending.IsDone => isDone || disposed;

    /// <summary>Values that the caller hangs on the request; null for an unknown key.</summary>
    public object? this[string key]
    {
        get => _customFields?.GetValueOrDefault(key);
        set => (_customFields ??= [])[key] = value;
    }

    public virtual void Dispose() => (_customFields, disposed) = (null, true);

    protected virtual void BroadcastActions() => Tell(OnComplete);

    protected virtual void ClearListeners() => OnComplete = null;

    private protected void Tell(Action<T>? listeners)
    {
        try
        {
            listeners?.Invoke((T)this);
        }
        catch (Exception)
        {
            // A listener's failure is its own affair, and must not keep the next list from hearing.
        }
    }
}

/// <summary>A request that may fail. After the completion listeners, those of its outcome are told.</summary>
public abstract class StatusRequest<T> : Request<T>
    where T : StatusRequest<T>
{
    public event Action<T>? OnSuccess;
    public event Action<T>? OnError;

    /// <summary>Null until the request is done, and when it succeeded.</summary>
    public string? error { get; protected set; }

    public bool hasErrors => !string.IsNullOrEmpty(error);

    protected override void BroadcastActions()
    {
        base.BroadcastActions();
        Tell(hasErrors ? OnError : OnSuccess);
    }

    protected override void ClearListeners()
    {
        base.ClearListeners();
        OnSuccess = OnError = null;
    }
}
