namespace Tarvelle.Game;

/// <summary>Appends each event as one line of JSON to a file in the data folder. Nothing leaves the machine.</summary>
public sealed class JsonLinesSink(string serviceName) : IAnalyticsSink
{
    public const string FolderName = "analytics";

    private readonly string folder = Path.Combine(App.DataFolder, FolderName);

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

    public void Send(string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        try
        {
            var line = Json.Serialize(new Line(DateTime.UtcNow, eventName, parameters), prettyPrint: false);
            Directory.CreateDirectory(folder);
            File.AppendAllText(Path.Combine(folder, $"{serviceName}.jsonl"), line + "\n");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private sealed record Line(DateTime time, string @event, IReadOnlyDictionary<string, object?> parameters);
}
