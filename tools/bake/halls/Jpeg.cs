using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tarvelle.Bake.Halls;

/// <summary>
/// Fits a picture into a number of bytes. The usual quality setting coarsens everything alike, which at this size
/// leaves bands on the walls; these tables give up fine detail first and keep the gradients.
/// </summary>
internal static class Jpeg
{
    public const string Package = "libjpeg-turbo-progs";

    public static void Save(SKBitmap picture, string path, int mostBytes)
    {
        var scratch = Repository.Scratch("halls");
        var (pixels, tables) = (Path.Combine(scratch, "picture.ppm"), Path.Combine(scratch, "tables.txt"));
        WritePixels(picture, pixels);
        for (var coarseness = 1f; coarseness < 40; coarseness *= 1.08f)
        {
            File.WriteAllLines(tables, [Table(6, coarseness), Table(7, 1.6f * coarseness)]);
            Tool.Run(
                "cjpeg",
                ["-qtables", tables, "-qslots", "0,1", "-baseline", "-optimize", "-outfile", path, pixels]
            );
            if (new FileInfo(path).Length <= mostBytes)
                return;
        }
        throw new BakeException($"[{path}] has too much detail to fit into {mostBytes} bytes.");
    }

    /// <summary>The steps of the 64 frequencies: fixed for a block's mean, and growing with the frequency.</summary>
    private static string Table(int mean, float coarseness) =>
        string.Join(
            ' ',
            from row in Enumerable.Range(0, 8)
            from column in Enumerable.Range(0, 8)
            let step = mean + coarseness * 0.6f * (row + column) * MathF.Sqrt(row + column + 3)
            select Math.Min(255, (int)step).ToString(CultureInfo.InvariantCulture)
        );

    private static void WritePixels(SKBitmap picture, string path)
    {
        using var file = File.Create(path);
        file.Write(Encoding.ASCII.GetBytes($"P6 {picture.Width} {picture.Height} 255\n"));
        foreach (var pixel in picture.Pixels)
            file.Write([pixel.Red, pixel.Green, pixel.Blue]);
    }
}
