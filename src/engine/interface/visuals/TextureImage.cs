namespace Tarvelle.Engine;

/// <summary>A bare texture, such as a video or a camera's picture. Without one it draws nothing.</summary>
public sealed class TextureImage : Visual
{
    private Vector2 paintedSize;

    [Authored]
    public Texture? Texture
    {
        get;
        set => SetForLook(ref field, value);
    }

    /// <summary>The part of the texture to show, in texture coordinates.</summary>
    [Authored]
    public Rect Region
    {
        get;
        set => SetForLook(ref field, value);
    } = Rect.Unit;

    [Authored]
    public PictureFit Fit
    {
        get;
        set => SetForLook(ref field, value);
    }

    private protected override bool IsOutdated => TextureSize != paintedSize;

    private Vector2 TextureSize => Texture.Exists() ? Texture.Size : default;

    private protected override void Paint(Patch patch, Rect box, Color color)
    {
        paintedSize = TextureSize;
        patch.Texture = Texture;
        if (Texture.Exists())
            patch.AddPicture(box, Region, paintedSize * Vector2.Abs(Region.Size), Fit, color);
    }
}
