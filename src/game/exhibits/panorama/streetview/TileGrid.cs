namespace Sorvanta.Vistel.Services;

/// <summary>Stitches square tiles together and cuts the panorama out of them. Rows count from the top.</summary>
internal sealed class TileGrid : IDisposable
{
    /// <summary>The grid of the next zoom would be wider than any texture.</summary>
    public const int HighestZoom = 5;

    private const int TileSize = 512;

    private readonly int columns;
    private readonly int rows;
    private readonly Picture grid;

    public TileGrid(int zoom)
    {
        columns = 1 << zoom;
        rows = Math.Max(1, columns / 2);
        grid = new Picture(columns * TileSize, rows * TileSize, PixelFormat.Opaque);
    }

    /// <summary>Row by row.</summary>
    public IEnumerable<(int Column, int Row)> Cells =>
        Enumerable.Range(0, columns * rows).Select(cell => (cell % columns, cell / columns));

    public void Put(Picture tile, int column, int row) =>
        grid.CopyRegion(tile, tile.Area, column * TileSize, (rows - 1 - row) * TileSize);

    /// <summary>The panorama, twice as wide as high. It fills the grid from the top left; the rest is padding.</summary>
    public Picture Cut(string name)
    {
        var height = Math.Min(FilledHeight(), grid.Width / 2);
        var panorama = new Picture(2 * height, height, PixelFormat.Opaque) { Name = name };
        panorama.CopyRegion(grid, new PixelRect(0, grid.Height - height, 2 * height, height), 0, 0);
        return panorama;
    }

    public void Dispose() => grid.DestroyNow();

    /// <summary>Finds the panorama's lower edge by halving, to within a few pixels above it.</summary>
    private int FilledHeight()
    {
        var (row, height) = (grid.Height / 2, grid.Height);
        for (var step = grid.Height / 4; step >= 2; step /= 2)
        {
            if (IsPadding(0, row) && IsPadding(100, row) && IsPadding(500, row))
                row += step;
            else
                (height, row) = (grid.Height - row, row - step);
        }
        return height;
    }

    private bool IsPadding(int x, int y) =>
        grid.GetPixel(x, y) is var color && (color == Color.Black || color == Color.Hex(0xCDCDCD));
}
