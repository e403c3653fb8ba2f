namespace Tarvelle.Engine;

/// <summary>Arithmetic by the engine's rules: angles are degrees, and interpolation clamps its fraction.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    private const float Epsilon = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float fraction) => float.Lerp(from, to, Clamp01(fraction));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float fraction) => Vector2.Lerp(from, to, Clamp01(fraction));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float fraction) => Vector3.Lerp(from, to, Clamp01(fraction));

    /// <summary>Where the value lies between the two, 0 to 1; 0 when they are the same.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Interpolates with a soft start and a soft end.</summary>
    public static float SmoothStep(float from, float to, float fraction)
    {
        var t = Clamp01(fraction);
        return float.Lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(1, to - from) * step;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
        MoveTowards(new Vector3(from, 0), new Vector3(to, 0), step).AsVector2();

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) * (step / distance);
    }

    /// <summary>The value wrapped into [0, length).</summary>
    public static float Wrap(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        // A tiny negative value rounds up to the length itself.
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float AngleDifference(float from, float to)
    {
        var turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float fraction) =>
        from + AngleDifference(from, to) * Clamp01(fraction);

    public static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * RadiansToDegrees;

    public static bool IsNear(this float a, float b) => MathF.Abs(a - b) < Epsilon;

    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.Distance(a, b) < Epsilon;

    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.Distance(a, b) < Epsilon;

    /// <summary>The direction, or zero for a vector too short to have one.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.IsNear(Vector3.Zero) ? Vector3.Zero : Vector3.Normalize(vector);
}
