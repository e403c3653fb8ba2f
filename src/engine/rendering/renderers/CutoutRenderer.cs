namespace Tarvelle.Engine;

/// <summary>Draws a sprite in the object's XY plane, the right way round as seen along +Z. It needs no material.</summary>
public sealed class CutoutRenderer : BatchRenderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    protected override Bounds LocalBounds =>
        Sprite.Exists() ? new(new Vector3(Sprite.Extent.Center, 0), new Vector3(Sprite.Extent.Size, 0)) : default;

    public override void Fill(TriangleBatch batch)
    {
        if (Sprite.Exists())
            batch.AddQuad(Sprite.Extent, Sprite.Uv, Color, Sprite.Texture, SharedMaterial);
    }
}
