namespace Sorvanta.Vistel.Services;

/// <summary>Stitches square tiles together and cuts the panorama out of them. Rows count from the top.</summary>
internal sealed class TileGrid : IDisposable
{
    /// <summary>The grid of the next zoom would be wider than any texture.</summary>
    public const int HighestZoom = 5;

    private const int TileSize = 512;

    // Columns and rows of tiles, and the picture of them all.
    private readonly int maxX;
    private readonly int maxY;
    private readonly Picture tempTexture;

    public TileGrid(int zoom)
    {
        maxX = 1 << zoom;
        maxY = Math.Max(1, maxX / 2);
        tempTexture = new Picture(maxX * TileSize, maxY * TileSize, PixelFormat.Opaque);
    }

    /// <summary>Row by row.</summary>
    public IEnumerable<(int Column, int Row)> Cells =>
        Enumerable.Range(0, maxX * maxY).Select(cell => (cell % maxX, cell / maxX));

    public void Put(Picture tile, int column, int row) =>
        tempTexture.CopyRegion(tile, tile.Area, column * TileSize, (maxY - 1 - row) * TileSize);

    /// <summary>The panorama, twice as wide as high. It fills the grid from the top left; the rest is padding.</summary>
    public Picture Cut(string name)
    {
        var height = Math.Min(FilledHeight(), tempTexture.Width / 2);
        var panorama = new Picture(2 * height, height, PixelFormat.Opaque) { Name = name };
        panorama.CopyRegion(tempTexture, new PixelRect(0, tempTexture.Height - height, 2 * height, height), 0, 0);
        return panorama;
    }

    public void Dispose() => tempTexture.DestroyNow();

    /// <summary>Finds the panorama's lower edge by halving, to within a few pixels above it.</summary>
    private int FilledHeight()
    {
        var (row, height) = (tempTexture.Height / 2, tempTexture.Height);
        for (var step = tempTexture.Height / 4; step >= 2; step /= 2)
        {
            if (IsPadding(0, row) && IsPadding(100, row) && IsPadding(500, row))
                row += step;
            else
                (height, row) = (tempTexture.Height - row, row - step);
        }
        return height;
    }

    private bool IsPadding(int x, int y) =>
        tempTexture.GetPixel(x, y) is var color && (color == Color.Black || color == Color.Hex(0xCDCDCD));
}
