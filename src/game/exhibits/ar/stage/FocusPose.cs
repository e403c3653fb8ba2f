namespace Tarvelle.Game;

/// <summary>Where a camera with a given lens must stand to frame a stage's content.</summary>
internal readonly record struct FocusPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    private const float Margin = 1.1f;

    /// <summary>The vertical angle of the camera's projection before widening, unless that is no sensible lens.</summary>
    public static float FieldOfViewOf(Camera camera) =>
        2 * MathF.Atan2(1, camera.Projection.M22 * camera.Widening) * Maths.RadiansToDegrees
            is >= 2
                and <= 178
                and var angle
            ? angle
            : camera.FieldOfView;

    /// <summary>How much farther away than the viewpoint that lens must be to frame the same.</summary>
    public static float DistanceFactor(Camera viewpoint, float fieldOfView) =>
        Spread(viewpoint.FieldOfView) / Spread(fieldOfView);

    /// <summary>On the viewpoint's axis, framing what it frames.</summary>
    public static FocusPose Like(Camera viewpoint, Bounds content, float fieldOfView)
    {
        var from = viewpoint.Transform;
        var stepBack = Vector3.Distance(from.Position, content.Center) * (DistanceFactor(viewpoint, fieldOfView) - 1);
        return new(from.Position - from.Forward * stepBack, from.Rotation, fieldOfView);
    }

    /// <summary>Looking straight down, with +Z at the top of the picture.</summary>
    public static FocusPose Above(Bounds content, float fieldOfView)
    {
        var height = MathF.Max(content.Size.X, content.Size.Z) / (2 * Spread(fieldOfView)) * Margin;
        return new(content.Center with { Y = height }, Rotations.Look(-Vector3.UnitY, Vector3.UnitZ), fieldOfView);
    }

    private static float Spread(float fieldOfView) => MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians);
}
