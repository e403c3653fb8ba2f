namespace Tarvelle.Engine;

/// <summary>
/// A pose matrix: right, up, forward and position. <see cref="Matrix4x4"/> keeps those in its rows, and only this
/// class needs to know.
/// </summary>
public static class Pose
{
    public static Matrix4x4 Matrix(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var matrix = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return matrix;
    }

    public static Vector3 Right(this Matrix4x4 pose) => new(pose.M11, pose.M12, pose.M13);

    public static Vector3 Up(this Matrix4x4 pose) => new(pose.M21, pose.M22, pose.M23);

    public static Vector3 Forward(this Matrix4x4 pose) => new(pose.M31, pose.M32, pose.M33);

    public static Vector3 Position(this Matrix4x4 pose) => pose.Translation;

    public static Quaternion Rotation(this Matrix4x4 pose) => Rotations.Look(pose.Forward(), pose.Up());
}
