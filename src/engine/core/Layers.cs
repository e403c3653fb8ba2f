namespace Tarvelle.Engine;

/// <summary>The layers with a fixed meaning. Content may use any other number up to 31.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoredByRays = 2;
    public const int UI = 5;

    /// <summary>The mask of every layer.</summary>
    public const int Everything = ~0;

    public static int Mask(int layer) => 1 << layer;

    public static bool Includes(int mask, int layer) => (mask & Mask(layer)) != 0;
}
