namespace Tarvelle.Engine;

/// <summary>
/// Content that objects share by reference. A bundle stores an asset through its authored members, so an asset needs a
/// parameterless constructor (which may be private) and keeps its stored form, such as an encoded picture, in them.
/// </summary>
public abstract class Asset : Entity
{
    /// <summary>It was loaded, not made at run time, so it is shared and goes with its bundle.</summary>
    public bool IsFromBundle { get; internal set; }

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Release();
    }

    /// <summary>
    /// Does slow work such as decoding ahead of the first use, which would otherwise do it. Runs on any thread, perhaps
    /// more than once, and reports its own failures.
    /// </summary>
    protected internal virtual void Prepare() { }

    /// <summary>Throws <see cref="InvalidDataException"/> if the members read from a bundle don't fit together.</summary>
    protected internal virtual void Validate() { }

    /// <summary>Frees the memory and device resources. Runs once, on the main thread.</summary>
    protected virtual void Release() { }
}
