namespace Tarvelle.Engine;

/// <summary>How a track gets from one key to the next.</summary>
public enum Ease
{
    /// <summary>With a soft start and a soft end.</summary>
    Smooth,
    Linear,
    SoftStart,
    SoftEnd,

    /// <summary>Goes a little too far and settles back.</summary>
    Overshoot,

    /// <summary>Keeps each key's value until the next key.</summary>
    Jump,
}

internal static class Eases
{
    /// <summary>The share of the way that is done at a share of the time.</summary>
    public static float Apply(this Ease ease, float t) =>
        ease switch
        {
            Ease.Smooth => Maths.SmoothStep(0, 1, t),
            Ease.SoftStart => t * t,
            Ease.SoftEnd => t * (2 - t),
            Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * t - 1),
            Ease.Jump => 0,
            _ => t,
        };
}
