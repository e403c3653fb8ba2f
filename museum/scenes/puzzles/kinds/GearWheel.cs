namespace Tarvelle.Museum;

/// <summary>A wheel of a gear train. All have teeth of one size, and one tooth points along the wheel's X axis.</summary>
/// <param name="Heading">Degrees from the wheel before it to this one, anticlockwise from the right.</param>
public readonly record struct GearWheel(int Teeth, float Heading = 0)
{
    private const float ToothHeight = 0.011f;

    /// <summary>To the middle of the teeth, where it touches its neighbours.</summary>
    public float Radius => Teeth * 0.00625f;

    internal Vector2 Direction => Polar(1, Heading);

    /// <summary>The angle at which its teeth fall between those of the wheel before it.</summary>
    internal float AngleAfter(GearWheel before, float angleBefore) =>
        Heading + 180 + 180f / Teeth - (angleBefore - Heading) * before.Teeth / Teeth;

    internal Mesh Shape(float height)
    {
        var (radius, pitch) = (Radius, 360f / Teeth);
        (float Along, float Out)[] tooth = [(-0.3f, -1), (-0.14f, 1), (0.14f, 1), (0.3f, -1)];
        var outline =
            from number in Enumerable.Range(0, Teeth)
            from corner in tooth
            select Polar(radius + corner.Out * ToothHeight, (number + corner.Along) * pitch);
        var windows = Teeth < 12 ? 0 : Teeth / 3;
        var holes = Enumerable
            .Range(0, windows)
            .Select(window => Outlines.Circle(radius * 0.19f, Polar(radius * 0.57f, 360f * window / windows), 16))
            .Append(Outlines.Circle(0.013f, sides: 16));
        return Meshes.Extrude(outline, height, 0.003f, [.. holes]);
    }

    private static Vector2 Polar(float radius, float degrees) =>
        radius * new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
