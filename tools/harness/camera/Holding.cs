using Tarvelle.Tracking;

namespace Tarvelle.Harness;

/// <summary>How a marker is held before the camera. Angles are degrees.</summary>
public sealed record Holding
{
    /// <summary>The share of the frame's width that the marker would take if it faced the camera.</summary>
    public float Size { get; init; } = 0.4f;

    public float Tilt { get; init; }

    /// <summary>At 0, the tilt leans the marker's top away, like a card on a table.</summary>
    public float TiltDirection { get; init; }

    /// <summary>About the marker's own centre.</summary>
    public float Turn { get; init; }

    /// <summary>Of the marker's centre from the frame's, in pixels, right and up.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The share of the marker that a hand hides, from its left edge.</summary>
    public float Covered { get; init; }

    /// <inheritdoc cref="MarkerSighting.Pose"/>
    public Matrix4x4 Pose
    {
        get
        {
            var axis = Rotations.Euler(0, 0, TiltDirection).Rotate(Vector3.UnitX);
            var facing = Rotations.Euler(0, 0, Turn) * Rotations.Euler(-90, 0, 0);
            var place = new Vector3(Offset, Studio.FocalLength) / (Size * Studio.Width);
            return Engine.Pose.Matrix(place, Rotations.About(axis, Tilt) * facing);
        }
    }

    /// <summary>Where the corners of a marker of that height, for a width of 1, truly are in the frame.</summary>
    public Quad Corners(float height) =>
        new Quad(new(-1, height), new(1, height), new(1, -height), new(-1, -height)).Select(corner =>
        {
            var seen = Vector3.Transform(new Vector3(corner.X, 0, corner.Y) / 2, Pose);
            return new Vector2(seen.X, -seen.Y) * Studio.FocalLength / seen.Z
                + new Vector2(Studio.Width, Studio.Height) / 2;
        });
}
