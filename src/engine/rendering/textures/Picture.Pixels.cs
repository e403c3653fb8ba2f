namespace Tarvelle.Engine;

public sealed partial class Picture
{
    /// <summary>A new picture, from the colour of each pixel's column and row.</summary>
    public static Picture Paint(int width, int height, PixelFormat format, Func<int, int, Color> colorAt)
    {
        var picture = new Picture(width, height, format);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                picture.SetPixel(x, y, colorAt(x, y));
        }
        return picture;
    }

    /// <summary>The pixel's colour; beyond an edge, that of the nearest pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels[Offset(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1))..];
        if (Format == PixelFormat.Coverage)
            return Color.White with { A = pixel[0] / 255f };
        float alpha = IsOpaque ? 255 : pixel[3];
        return alpha == 0 ? Color.Clear : new(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, alpha / 255);
    }

    public void SetPixel(int x, int y, Color color) => Fill(new PixelRect(x, y, 1, 1), color);

    public void Fill(Color color) => Fill(Area, color);

    /// <summary>What falls outside the picture is left out.</summary>
    public void Fill(PixelRect region, Color color)
    {
        region = region.Intersect(Area);
        if (region.IsEmpty)
            return;
        var alpha = IsOpaque ? 1 : color.A;
        ReadOnlySpan<byte> pixel =
            Format == PixelFormat.Coverage
                ? [ToByte(alpha)]
                : [ToByte(color.R * alpha), ToByte(color.G * alpha), ToByte(color.B * alpha), ToByte(alpha)];
        var pixels = Edit(region);
        for (var y = region.Y; y < region.Top; y++)
        {
            for (var x = region.X; x < region.Right; x++)
                pixel.CopyTo(pixels[Offset(x, y)..]);
        }

        static byte ToByte(float part) => (byte)(Maths.Clamp01(part) * 255 + 0.5f);
    }

    /// <summary>Replaces a region by tightly packed pixels of the picture's own format.</summary>
    public void Write(PixelRect region, ReadOnlySpan<byte> source, bool topDown = false)
    {
        if (region.IsEmpty)
            return;
        var rowBytes = region.Width * Format.BytesPerPixel();
        if (region.Intersect(Area) != region || source.Length < rowBytes * region.Height)
            throw new ArgumentException($"{source.Length} bytes don't fill {region} of [{Name}]", nameof(region));
        var pixels = Edit(region);
        for (var row = 0; row < region.Height; row++)
        {
            var y = topDown ? region.Top - 1 - row : region.Y + row;
            source.Slice(row * rowBytes, rowBytes).CopyTo(pixels[Offset(region.X, y)..]);
        }
    }

    /// <summary>
    /// Copies a region of another picture, putting its bottom left corner at the given pixel. What falls outside
    /// either picture is left out.
    /// </summary>
    public void CopyRegion(Picture source, PixelRect region, int x, int y)
    {
        if (source == this || source.Format.BytesPerPixel() != Format.BytesPerPixel())
            throw new ArgumentException($"[{source.Name}] can't be copied into [{Name}]", nameof(source));
        var (right, up) = (x - region.X, y - region.Y);
        var target = new PixelRect(x, y, region.Width, region.Height)
            .Intersect(source.Area with { X = right, Y = up })
            .Intersect(Area);
        if (target.IsEmpty)
            return;
        var from = source.Pixels;
        var pixels = Edit(target);
        for (var row = target.Y; row < target.Top; row++)
        {
            from.Slice(source.Offset(target.X - right, row - up), target.Width * Format.BytesPerPixel())
                .CopyTo(pixels[Offset(target.X, row)..]);
        }
    }

    /// <summary>The pixels, for changing the region. From here on they are the picture, and the file is dropped.</summary>
    internal Span<byte> Edit(PixelRect region)
    {
        lock (decoding)
            (raw, file, decoded) = (Decode(), [], null);
        stale = stale.Union(region);
        return raw;
    }

    private int Offset(int x, int y) => y * RowBytes + x * Format.BytesPerPixel();
}
