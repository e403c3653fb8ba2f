namespace Tarvelle.Engine;

/// <summary>The run's random numbers. Main thread only.</summary>
public static class Chance
{
    private static Random random = Random.Shared;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min if there is none.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, random.NextSingle());

    internal static void Seed(int? seed) => random = seed is { } value ? new Random(value) : Random.Shared;
}
