namespace Tarvelle.Museum;

/// <summary>
/// Where something is seen from a viewpoint and how large it looks, all in degrees. Pan 0 is north, the middle of
/// every panorama, and 90 is east; tilt is positive upwards.
/// </summary>
public readonly record struct Sight(string Name, float Pan, float Tilt, float Width, float Height)
{
    /// <param name="fromEye">From the eye to the thing's middle.</param>
    /// <param name="size">Its width and height in metres.</param>
    public static Sight Of(string name, Vector3 fromEye, Vector2 size)
    {
        var distance = fromEye.Length();
        var pan = float.RadiansToDegrees(MathF.Atan2(fromEye.X, fromEye.Z));
        var tilt = float.RadiansToDegrees(MathF.Asin(fromEye.Y / distance));
        return new(name, (pan + 360) % 360, tilt, Spanned(size.X), Spanned(size.Y));

        float Spanned(float length) => float.RadiansToDegrees(2 * MathF.Atan(length / 2 / distance));
    }
}
