using System.Globalization;

namespace Tarvelle.Game;

/// <summary>Times one level (a stage, a search, a video) in real time, and reports how it ended.</summary>
public sealed class LevelComplitionTracker(string? levelName = null)
{
    private string? levelName = levelName;
    private double startTime;

    private bool isLevelStarted;

    /// <summary>Begun, and not reported yet.</summary>
    public bool IsLevelStarted => isLevelStarted;

    /// <summary>
    /// Sends the event to both services. Whatever fails in the conversion or in the second service is logged, and the
    /// first has the event already.
    /// </summary>
    public static void ThrowAnalitycsEvent(string eventName, IReadOnlyDictionary<string, object?> args)
    {
        Analytics.BuiltIn.Send(eventName, args);
        try
        {
            Analytics.Statwick.Send(eventName, ConvertArgs(eventName, args));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Turns each value into a long, a double or a text, leaving out those of other types.</summary>
    /// <exception cref="ArgumentException">A value is null.</exception>
    public static OrderedDictionary<string, object?> ConvertArgs(
        string eventName,
        IReadOnlyDictionary<string, object?> args
    )
    {
        OrderedDictionary<string, object?> converted = [];
        foreach (var (name, value) in args)
        {
            if (value is null)
                throw new ArgumentException($"The arg [{name}] in event [{eventName}] has no value", nameof(args));
            if (ConvertValue(value) is { } parameter)
                converted[name] = parameter;
            else
                Log.Info($"Can't convert arg [{name}] of type [{value.GetType().Name}] in event [{eventName}]");
        }
        return converted;
    }

    /// <summary>Starts the timing, or starts it again; under a new name if one is given.</summary>
    public void LevelBegin(string? levelName = null)
    {
        if (!string.IsNullOrEmpty(levelName))
            this.levelName = levelName;
        startTime = Clock.RealTime;
        isLevelStarted = true;
    }

    /// <summary>Reports the level even if it never began; its time is then 0.</summary>
    public void CompliteLevel(bool isSkipped = false, bool isRestarted = false)
    {
        var args = new OrderedDictionary<string, object?>
        {
            ["Level_id"] = levelName,
            ["Level_time"] = isLevelStarted ? (float)(Clock.RealTime - startTime) : 0f,
        }.WithMode();
        var outcome =
            isSkipped ? "Skipped"
            : isRestarted ? "Restarted"
            : "Completed";

        ThrowAnalitycsEvent($"Level_{levelName}_{outcome}", args);
        ThrowAnalitycsEvent(
            "LevelCompleted",
            new OrderedDictionary<string, object?>(args)
            {
                ["Level_skiped"] = isSkipped,
                ["Level_restarted"] = isRestarted,
            }
        );
        isLevelStarted = false;
    }

    private static object? ConvertValue(object value) =>
        value switch
        {
            bool or char or sbyte or byte or short or ushort or int or uint or long => Convert.ToInt64(
                value,
                CultureInfo.InvariantCulture
            ),
            ulong large => unchecked((long)large),
            float or double => Convert.ToDouble(value, CultureInfo.InvariantCulture),
            _ => value as string as object,
        };
}
