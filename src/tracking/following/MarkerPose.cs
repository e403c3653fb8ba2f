using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A marker's pose in OpenCV's terms: X right, Y down and Z away, for the camera and for the marker's picture.</summary>
/// <param name="Turn">An axis whose length is the angle.</param>
/// <param name="Error">How far, in pixels, the pose puts the corners from where they were seen.</param>
internal sealed record MarkerPose(double[] Turn, double[] Place, double Error)
{
    /// <param name="height">The marker's height, for a width of 1.</param>
    public static MarkerPose Solve(Quad corners, float height, CameraFrame frame, MarkerPose? previous)
    {
        var (x, y) = (0.5f, height / 2);
        Point3f[] onMarker = [new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0)];
        var inFrame = Array.ConvertAll(corners.Corners, corner => new Point2f(corner.X, corner.Y));
        double[,] lens =
        {
            { frame.FocalLength, 0, frame.Width / 2.0 },
            { 0, frame.FocalLength, frame.Height / 2.0 },
            { 0, 0, 1 },
        };

        var fresh = Fit(Fit(null, SolvePnPMethod.IPPE), SolvePnPMethod.Iterative);
        if (previous is null)
            return fresh;

        // A small marker looks much the same tilted either way. Stay with the earlier tilt unless it is clearly wrong.
        var continued = Fit(previous, SolvePnPMethod.Iterative);
        return fresh.Error < continued.Error / 2 ? fresh : continued;

        MarkerPose Fit(MarkerPose? start, SolvePnPMethod method)
        {
            double[] turn = [.. start?.Turn ?? [0, 0, 0]];
            double[] place = [.. start?.Place ?? [0, 0, 0]];
            Cv2.SolvePnP(onMarker, inFrame, lens, null, ref turn, ref place, start is not null, method);
            Cv2.ProjectPoints(onMarker, turn, place, lens, [0, 0, 0, 0], out var projected, out _);
            return new(turn, place, projected.Zip(inFrame, Point2f.Distance).Max());
        }
    }

    /// <inheritdoc cref="MarkerSighting.Pose"/>
    public Matrix4x4 ToMatrix()
    {
        var axis = AsVector(Turn);
        var turn = Rotations.About(axis, axis.Length() * Maths.RadiansToDegrees);
        var (top, face) = (YUp(turn.Rotate(-Vector3.UnitY)), YUp(turn.Rotate(-Vector3.UnitZ)));
        return Pose.Matrix(YUp(AsVector(Place)), Rotations.Look(top, face));

        static Vector3 YUp(Vector3 vector) => vector with { Y = -vector.Y };
    }

    private static Vector3 AsVector(double[] parts) => new((float)parts[0], (float)parts[1], (float)parts[2]);
}
