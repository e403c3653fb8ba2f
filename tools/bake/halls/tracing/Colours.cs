using SkiaSharp;

namespace Tarvelle.Bake.Halls;

/// <summary>Between the colours of a screen and the linear light that the tracer adds up.</summary>
internal static class Colours
{
    private const float Gamma = 2.2f;

    /// <summary>Light up to this level is shown as it is; brighter light is eased towards white.</summary>
    private const float Knee = 0.6f;

    private static readonly float[] Levels = [.. Enumerable.Range(0, 256).Select(n => MathF.Pow(n / 255f, Gamma))];

    public static Vector3 Linear(SKColor colour) => new(Levels[colour.Red], Levels[colour.Green], Levels[colour.Blue]);

    public static Vector3 Linear(string hex) => Linear(SKColor.Parse(hex));

    /// <summary>Light as a screen shows it, each channel from 0 to 255.</summary>
    public static Vector3 Shown(Vector3 light)
    {
        var over = Vector3.Max(light - new Vector3(Knee), Vector3.Zero) / (1 - Knee);
        var eased = Vector3.Clamp(light, new(1e-6f), new(Knee)) + (Vector3.One - Vector3.Exp(-over)) * (1 - Knee);
        return Vector3.Exp(Vector3.Log(eased) / Gamma) * 255;
    }
}
