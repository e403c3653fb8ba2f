namespace Tarvelle.Engine;

/// <summary>Six square pictures round a point, looked up by direction.</summary>
public sealed class Cubemap : Texture
{
    [Authored]
    private Picture[] faces = [];

    /// <summary>The faces towards +X, -X, +Y, -Y, +Z and -Z, each as seen from inside.</summary>
    public Cubemap(params Picture[] faces)
    {
        this.faces = faces;
        Width = Height = faces.FirstOrDefault()?.Width ?? 0;
        if (!FacesFit)
            throw new ArgumentException("A cubemap needs six square colour pictures of one size", nameof(faces));
    }

    private Cubemap() { }

    private bool FacesFit =>
        faces.Length == 6
        && Array.TrueForAll(
            faces,
            face => face is { Format: not PixelFormat.Coverage } && face.Width == Width && face.Height == Width
        );

    internal override IDeviceTexture OnDevice(IGraphicsDevice device)
    {
        if (Resident is { } resident)
            return resident;
        var cube = MakeResident(device, new(TextureKind.Cube, Width, Width, PixelFormat.Opaque));
        for (var face = 0; face < faces.Length; face++)
        {
            // Unlike every other texture, a cube's faces start at the top row.
            var pixels = faces[face].Pixels.ToArray();
            PictureCodec.FlipRows(pixels, Width * 4);
            cube.Write(pixels, faces[face].Area, face);
        }
        return cube;
    }

    protected internal override void Validate()
    {
        base.Validate();
        if (!FacesFit)
            throw new InvalidDataException($"The faces of the cubemap [{Name}] don't fit together");
    }
}
