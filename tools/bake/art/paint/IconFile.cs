using SkiaSharp;

namespace Tarvelle.Bake.Art;

/// <summary>
/// A Windows icon file: one picture for each size, each stored as a PNG, which the program's resources take as they
/// are and Explorer picks from by the size it shows.
/// </summary>
internal static class IconFile
{
    /// <summary>The sizes that Explorer and the taskbar ask for, at every scaling of the screen.</summary>
    public static readonly int[] Sizes = [16, 20, 24, 32, 40, 48, 64, 256];

    /// <summary>Paints the picture anew at each size, so that small ones stay sharp, and stores them in museum/media.</summary>
    /// <param name="draw">Draws on a canvas of <paramref name="side"/> pixels.</param>
    public static void Save(int side, Action<Brush> draw, string folder, string name)
    {
        var pictures = Sizes
            .Select(size => Pictures.Paint(size, size, b => b.At(0, 0, size / (float)side, () => draw(b))))
            .ToList();
        File.WriteAllBytes(Path.Combine(Repository.Media(folder), name), Of(pictures));
        pictures.ForEach(picture => picture.Dispose());
    }

    /// <summary>The file's bytes: a header, an entry for each picture, then the pictures, all numbers little-endian.</summary>
    public static byte[] Of(IReadOnlyList<SKImage> pictures)
    {
        const int headerBytes = 6;
        const int entryBytes = 16;
        var images = pictures.Select(Png).ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = headerBytes + (entryBytes * images.Count);
        for (var index = 0; index < images.Count; index++)
        {
            var (width, height) = (pictures[index].Width, pictures[index].Height);
            if (width > 256 || height > 256)
                throw new ArgumentException($"An icon is at most 256 pixels a side, not {width}x{height}.");
            // A side of 256 is written as 0.
            writer.Write((byte)(width % 256));
            writer.Write((byte)(height % 256));
            writer.Write((byte)0); // colours in a palette: none
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(images[index].Length);
            writer.Write(offset);
            offset += images[index].Length;
        }
        images.ForEach(writer.Write);
        writer.Flush();
        return file.ToArray();
    }

    private static byte[] Png(SKImage picture)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
