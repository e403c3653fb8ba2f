namespace Sorvanta.Vistel;

public static class MathHelper
{
    public const double Deg2Rad = Math.PI / 180;
    public const double Rad2Deg = 180 / Math.PI;
    public const double PID4 = Math.PI / 4;

    /// <summary>The direction from one point to another on the ground, in degrees from +X towards +Z.</summary>
    public static float Angle2D(Vector3 p1, Vector3 p2) => Angle2D(p1.X, p1.Z, p2.X, p2.Z);

    public static float Angle2D(float p1x, float p1y, float p2x, float p2y) =>
        MathF.Atan2(p2y - p1y, p2x - p1x) * Maths.RadiansToDegrees;

    public static double Angle2D(double p1x, double p1y, double p2x, double p2y) =>
        Math.Atan2(p2y - p1y, p2x - p1x) * Rad2Deg;
}
