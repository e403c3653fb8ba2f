using TextureLayout = Tarvelle.Engine.TextureLayout;

namespace Tarvelle.Desktop;

/// <summary>
/// A copy of a flat picture's pixels as they are written, from which its mipmaps are made by averaging each two by two
/// pixels of the level above, as a driver would.
/// </summary>
internal sealed class MipmapSource(TextureLayout layout)
{
    private readonly bool[] rowWritten = new bool[layout.Height];
    private byte[]? pixels;
    private int rowsLeft = layout.Height;
    private bool isPatched;

    /// <summary>Whether every row was written whole, so that the mipmaps can be made from the copy.</summary>
    public bool IsWhole => rowsLeft == 0 && !isPatched;

    /// <summary>As <see cref="IDeviceTexture.Write"/> takes them.</summary>
    public void Take(ReadOnlySpan<byte> from, PixelRect region)
    {
        if (isPatched || region.X != 0 || region.Width != layout.Width)
        {
            // Part of a row, as when a picture is mended after it was shown: rare enough to leave to the driver.
            (isPatched, pixels) = (true, null);
            return;
        }
        var rowBytes = layout.Width * layout.BytesPerPixel;
        pixels ??= new byte[layout.Height * rowBytes];
        from[..(region.Height * rowBytes)].CopyTo(pixels.AsSpan(region.Y * rowBytes));
        for (var row = region.Y; row < region.Top; row++)
        {
            if (!rowWritten[row])
                rowsLeft--;
            rowWritten[row] = true;
        }
    }

    /// <summary>Each level below the picture's own, from the next largest down to one pixel, with its size.</summary>
    public IEnumerable<(byte[] Pixels, int Width, int Height)> Levels()
    {
        var channels = layout.BytesPerPixel;
        var (above, width, height) = (pixels!, layout.Width, layout.Height);
        while (width > 1 || height > 1)
        {
            var (nextWidth, nextHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var next = new byte[nextWidth * nextHeight * channels];
            Halve(above, width, height, next, nextWidth, nextHeight, channels);
            yield return (next, nextWidth, nextHeight);
            (above, width, height) = (next, nextWidth, nextHeight);
        }
    }

    private static void Halve(
        byte[] above,
        int width,
        int height,
        byte[] below,
        int nextWidth,
        int nextHeight,
        int channels
    )
    {
        // A side of one pixel stays one: its two pixels a step are the same one.
        var (stepX, stepY) = (width > 1 ? 1 : 0, height > 1 ? 1 : 0);
        for (var y = 0; y < nextHeight; y++)
        {
            var top = 2 * y * width * channels;
            var bottom = top + stepY * width * channels;
            var to = y * nextWidth * channels;
            for (var x = 0; x < nextWidth; x++)
            {
                var left = 2 * x * channels;
                var right = left + stepX * channels;
                for (var c = 0; c < channels; c++, to++)
                    below[to] = (byte)(
                        (
                            above[top + left + c]
                            + above[top + right + c]
                            + above[bottom + left + c]
                            + above[bottom + right + c]
                            + 2
                        ) >> 2
                    );
            }
        }
    }
}
