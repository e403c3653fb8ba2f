namespace Tarvelle.Engine;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum(Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only when the box surely lies outside.</summary>
    public bool MayHold(Bounds box)
    {
        var (x, y, z, w) = (columns.X, columns.Y, columns.Z, columns.W);
        return Reaches(w + x) && Reaches(w - x) && Reaches(w + y) && Reaches(w - y) && Reaches(z) && Reaches(w - z);

        bool Reaches(Vector4 plane) =>
            Vector4.Dot(plane, new(box.Center, 1)) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Size / 2) >= 0;
    }
}
