namespace Tarvelle.Engine;

/// <summary>The way in which an image fills up. Round fills start at the top.</summary>
public enum ImageFill
{
    None,
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite or, without one, a plain colour.</summary>
public sealed class Image : Visual
{
    [Authored]
    public Sprite? Sprite
    {
        get;
        set => SetForLook(ref field, value);
    }

    [Authored]
    public PictureFit Fit
    {
        get;
        set => SetForLook(ref field, value);
    }

    /// <summary>How large the sprite's border is drawn; 0 for its size in pixels. It shrinks where the box is too small.</summary>
    [Authored]
    public float CornerSize
    {
        get;
        set => SetForLook(ref field, value);
    }

    [Authored]
    public ImageFill Fill
    {
        get;
        set => SetForLook(ref field, value);
    }

    /// <summary>How much of the image its <see cref="Fill"/> shows, from 0 to 1.</summary>
    [Authored]
    public float FillAmount
    {
        get;
        set => SetForLook(ref field, value > 0 ? Math.Min(value, 1) : 0);
    } = 1;

    private protected override void Paint(Patch patch, Rect box, Color color)
    {
        if (Fill == ImageFill.None || FillAmount == 1)
            PaintWhole(patch, box, color);
        else if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
            PaintSector(patch, box, color);
        else
            PaintStrip(patch, box, color);
    }

    private void PaintStrip(Patch patch, Rect box, Color color)
    {
        var growth = Fill switch
        {
            ImageFill.Rightwards => Vector2.UnitX,
            ImageFill.Leftwards => -Vector2.UnitX,
            ImageFill.Upwards => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        patch.Cut(box.Center + growth * box.Size * (FillAmount - 0.5f), new(-growth.Y, growth.X));
        PaintWhole(patch, box, color);
    }

    /// <summary>Half by half, since cuts can only leave a convex shape.</summary>
    private void PaintSector(Patch patch, Rect box, Color color)
    {
        var turn = Fill == ImageFill.Clockwise ? 1 : -1;
        for (var start = 0f; start < FillAmount; start += 0.5f)
        {
            patch.Cut(box.Center, -turn * Spoke(start));
            patch.Cut(box.Center, turn * Spoke(Math.Min(FillAmount, start + 0.5f)));
            PaintWhole(patch, box, color);
            patch.ForgetCuts();
        }

        Vector2 Spoke(float turns) => new(turn * float.SinPi(2 * turns), float.CosPi(2 * turns));
    }

    private void PaintWhole(Patch patch, Rect box, Color color)
    {
        patch.Texture = Sprite?.Texture;
        if (Sprite is null)
            patch.Add(box, Rect.Unit, color);
        else if (Fit == PictureFit.Stretch && Sprite.Border != Vector4.Zero)
            PaintSliced(patch, box, Sprite, color);
        else
            patch.AddPicture(box, Sprite.Uv, Sprite.Size, Fit, color);
    }

    private void PaintSliced(Patch patch, Rect box, Sprite sprite, Color color)
    {
        // On whole pixels, a thin outline is equally thick on all four sides.
        box = Rect.Between(patch.Placement.Snap(box.Min), patch.Placement.Snap(box.Max));
        var (low, high) = (
            new Vector2(sprite.Border.X, sprite.Border.Y),
            new Vector2(sprite.Border.Z, sprite.Border.W)
        );
        var widest = Vector2.Max(low, high);
        var room = box.Size / Vector2.Max(low + high, Vector2.One);
        var scale = Math.Min(CornerSize > 0 ? CornerSize / Math.Max(widest.X, widest.Y) : 1, Math.Min(room.X, room.Y));

        var (region, texel) = (sprite.Uv, sprite.Uv.Size / sprite.Size);
        ReadOnlySpan<Vector2> points = [box.Min, box.Min + low * scale, box.Max - high * scale, box.Max];
        ReadOnlySpan<Vector2> uvs = [region.Min, region.Min + low * texel, region.Max - high * texel, region.Max];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                patch.Add(Cell(points, x, y), Cell(uvs, x, y), color);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Rect.Between(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
    }
}
