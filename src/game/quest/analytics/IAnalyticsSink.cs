namespace Tarvelle.Game;

public enum AnalyticsStatus
{
    Available,
    Unavailable,
}

/// <summary>A service that takes analytics events. It deals with its own failures: none reaches the game.</summary>
public interface IAnalyticsSink
{
    /// <summary>Checks, and where it can mends, what the service needs. Any thread.</summary>
    AnalyticsStatus Prepare();

    void Send(string eventName, IReadOnlyDictionary<string, object?> parameters);
}
