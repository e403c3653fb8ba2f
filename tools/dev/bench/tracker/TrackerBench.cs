/*
 * Yields each figure as the caller enumerates, so a trial runs only when its figure is reached,
 * and the loaded pictures are freed when the enumeration ends.
 */
namespace Tarvelle.Dev;

/// <summary>The tracker on the museum's markers, in generated frames whose true corners are known.</summary>
internal sealed class TrackerBench : IBenchGroup
{
    public string Name => "tracker";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var trials = new TrackerTrials();
        var upTo45 = trials.Find(shotsEach: 8, tilts: (0, 45), sizes: (0.2f, 0.55f), everyNthCovered: 3);
        yield return ("found_45", ShareFound(upTo45));
        var at60 = trials.Find(shotsEach: 4, tilts: (60, 60), sizes: (0.3f, 0.55f), everyNthCovered: null);
        yield return ("found_60", ShareFound(at60));
        yield return ("false_finds", trials.CountFalseFinds());

        // OfType drops the null of each marker not found, but finds in the wrong place stay in.
        // With 400 errors the percentile is the sorted value at index 380.
        double[] errors = [.. upTo45.Concat(at60).OfType<float[]>().SelectMany(corners => corners).Order()];
        yield return ("corner_p95_px", errors[(int)(errors.Length * 0.95)]);
        yield return ("jitter_px", trials.WorstJitter());
        yield return ("follow_ratio", trials.FollowRatio());
    }

    /// <summary>A find in the wrong place is none.</summary>
    private static double ShareFound(float[]?[] cornerErrors) =>
        cornerErrors.Average(errors => errors?.Max() <= 5 ? 1 : 0);
}
