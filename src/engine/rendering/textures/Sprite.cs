namespace Tarvelle.Engine;

/// <summary>A region of a texture, with what it takes to place and stretch it.</summary>
public sealed class Sprite : Asset
{
    /// <summary>All of the texture, under its name.</summary>
    public Sprite(Texture texture)
    {
        Texture = texture;
        Name = texture.Name;
        Region = new Rect(0, 0, texture.Width, texture.Height);
    }

    private Sprite() { }

    [Authored]
    public Texture Texture { get; private set; } = null!;

    /// <summary>In the texture's pixels.</summary>
    [Authored]
    public Rect Region { get; set; }

    /// <summary>The margins that nine-slicing does not stretch, in pixels: left, bottom, right, top.</summary>
    [Authored]
    public Vector4 Border { get; set; }

    /// <summary>The point that lies on the object's origin, as fractions of the region.</summary>
    [Authored]
    public Vector2 Pivot { get; set; } = new(0.5f);

    [Authored]
    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>In pixels.</summary>
    public Vector2 Size => Region.Size;

    /// <summary>The region in texture coordinates.</summary>
    public Rect Uv => Rect.Between(Region.Min / Texture.Size, Region.Max / Texture.Size);

    /// <summary>What the sprite covers in the world's units, about its pivot.</summary>
    public Rect Extent => Rect.Between(-Pivot * Size / PixelsPerUnit, (Vector2.One - Pivot) * Size / PixelsPerUnit);

    protected internal override void Validate()
    {
        if (Texture is null or Cubemap || !(PixelsPerUnit > 0))
            throw new InvalidDataException($"The sprite [{Name}] needs a flat texture and a scale");
    }
}
