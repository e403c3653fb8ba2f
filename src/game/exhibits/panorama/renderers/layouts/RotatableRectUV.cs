namespace Sorvanta.Vistel.Renderers;

/// <summary>The part of a texture that one face of a box shows. Left may exceed right, and bottom top.</summary>
[AuthoredRecord]
public record struct RotatableRectUV
{
    public enum Rotation
    {
        rotation0,
        rotation90,
        rotation180,
        rotation270,
    }

    public Rotation rotation;

    [Authored]
    private RectUV rect;

    public RotatableRectUV(float left, float top, float right, float bottom, Rotation rotation = Rotation.rotation0) =>
        (rect, this.rotation) = (new(left, top, right, bottom), rotation);

    public static RotatableRectUV full => new(0, 1, 1, 0);

    public float left
    {
        readonly get => rect.left;
        set => rect.left = value;
    }

    public float top
    {
        readonly get => rect.top;
        set => rect.top = value;
    }

    public float right
    {
        readonly get => rect.right;
        set => rect.right = value;
    }

    public float bottom
    {
        readonly get => rect.bottom;
        set => rect.bottom = value;
    }

    public readonly float width => rect.width;

    public readonly float height => rect.height;

    public float this[int index]
    {
        readonly get => rect[index];
        set => rect[index] = value;
    }

    /// <summary>Edges count as inside.</summary>
    public readonly bool Contain(Vector2 uv) =>
        (uv.X - left) * (uv.X - right) <= 0 && (uv.Y - top) * (uv.Y - bottom) <= 0;

    /// <summary>Writes the coordinates of a face's four corners, clockwise from its top left.</summary>
    public readonly void SetUVToArray(Vector2[] uv, int index)
    {
        for (var corner = 0; corner < 4; corner++)
            uv[index + corner] = Corner(corner);
    }

    /// <summary>The texture point at those fractions from the face's left and from its bottom.</summary>
    public readonly Vector2 GetUVBilinear(float rx, float ry) =>
        Corner(3) + (Corner(2) - Corner(3)) * rx + (Corner(0) - Corner(3)) * ry;

    /// <summary>The point that shows <paramref name="uv"/> on that face of the cube with corners at ±1.</summary>
    public readonly Vector3 GetWorldPosition(Vector2 uv, int cubeSide)
    {
        var (offset, across, up) = (uv - Corner(3), Corner(2) - Corner(3), Corner(0) - Corner(3));
        return BoxFace.All[cubeSide].At(Along(across), Along(up));

        float Along(Vector2 edge) => Vector2.Dot(offset, edge) / edge.LengthSquared();
    }

    private readonly Vector2 Corner(int corner) =>
        ((corner + 4 - (int)rotation) % 4) switch
        {
            0 => new(left, top),
            1 => new(right, top),
            2 => new(right, bottom),
            _ => new(left, bottom),
        };
}
