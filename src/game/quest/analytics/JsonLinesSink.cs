namespace Tarvelle.Game;

/// <summary>Appends each event as one line of JSON to a file in the data folder. Nothing leaves the machine.</summary>
public sealed class JsonLinesSink(string serviceName) : IAnalyticsSink
{
    public const string FolderName = "analytics";

    private readonly string folder = Path.Combine(App.DataFolder, FolderName);
    private readonly Lock gate = new();

    /// <summary>
    /// The lines sent so far, written one after another on a worker: the serializer's first look at a kind of event
    /// took a frame 30 to 40 milliseconds, and the disk is no business of a frame either. Each line is written member by
    /// member, for that look took the worker as long, in the frames where a level began or ended.
    /// </summary>
    private Task writing = Task.CompletedTask;

    public AnalyticsStatus Prepare()
    {
        try
        {
            Directory.CreateDirectory(folder);
            return AnalyticsStatus.Available;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return AnalyticsStatus.Unavailable;
        }
    }

    /// <summary>Any thread. The parameters are copied, so the caller may change them afterwards.</summary>
    public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        KeyValuePair<string, object?>[] line =
        [
            new("time", DateTime.UtcNow),
            new("event", eventName),
            new("parameters", new OrderedDictionary<string, object?>(parameters)),
        ];
        lock (gate)
            writing = BackgroundWork.Track(writing.ContinueWith(_ => Write(line), TaskScheduler.Default));
    }

    private void Write(KeyValuePair<string, object?>[] line)
    {
        try
        {
            var text = Json.SerializeMembers(line);
            Directory.CreateDirectory(folder);
            File.AppendAllText(Path.Combine(folder, $"{serviceName}.jsonl"), text + "\n");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
