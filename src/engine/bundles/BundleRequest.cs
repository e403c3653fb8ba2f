namespace Tarvelle.Engine;

/// <summary>A bundle on its way. It ends with either a <see cref="Bundle"/> or an <see cref="Error"/>.</summary>
public sealed class BundleRequest : IPending
{
    private readonly string path;
    private Task<MemoryStream>? reading;

    internal BundleRequest(string path)
    {
        this.path = path;
        reading = BackgroundWork.Run(() => Bundle.ReadBody(path));
    }

    /// <summary>Main thread only: the objects are built by the call that first finds the file read.</summary>
    public bool IsDone
    {
        get
        {
            if (reading is { IsCompleted: true } read)
                Finish(read);
            return reading is null;
        }
    }

    public Bundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    private void Finish(Task<MemoryStream> read)
    {
        reading = null;
        try
        {
            Bundle = Bundle.Build(path, read.GetAwaiter().GetResult());
        }
        catch (BundleException exception)
        {
            Error = exception.Message;
        }
    }
}
