using System.Security.Cryptography;
using SkiaSharp;

namespace Tarvelle.Museum;

/// <summary>The halls' panoramas at the sizes that the game uses. Scaled ones are kept in build/ between packings.</summary>
public static class Panoramas
{
    private const int PreviewWidth = 1024;
    private const int JpegQuality = 76;

    private static string Masters => Sources.Media("panoramas");

    /// <summary>The small picture that a tour's node shows until its panorama has come.</summary>
    public static Picture Preview(Hall hall) =>
        Picture.FromEncoded(Scaled(hall.Picture, PreviewWidth), hall.Id + "-preview");

    /// <summary>The entries of that quality's archive. A language's variants lie in a folder named by its code.</summary>
    internal static IEnumerable<(string Name, byte[] Bytes)> At(Quality360 quality)
    {
        var width = quality switch
        {
            Quality360.Normal => 2048,
            Quality360.Hight => 4096,
            _ => 8192,
        };
        return Directory
            .GetFiles(Masters, "*.jpg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Masters, path).Replace('\\', '/'))
            // The reader takes the first entry of a name unless the player's language has its own.
            .OrderBy(name => name.Contains('/'))
            .ThenBy(name => name, StringComparer.Ordinal)
            .AsParallel()
            .AsOrdered()
            .Select(name => (name, Scaled(name, width)));
    }

    /// <summary>A master's JPEG file, at most that wide.</summary>
    internal static byte[] Scaled(string name, int width)
    {
        var master = File.ReadAllBytes(Path.Combine(Masters, name));
        using var codec =
            SKCodec.Create(new MemoryStream(master)) ?? throw new InvalidDataException($"[{name}] is not a picture");
        return codec.Info.Width <= width ? master : Derived(name, $"{width}", () => Shrink(codec, width));
    }

    /// <summary>
    /// A JPEG file of some other form of a master, drawn again only when the master changes. A change in how it is
    /// drawn therefore needs a new name for the form.
    /// </summary>
    internal static byte[] Derived(string name, string form, Func<SKBitmap> draw)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Path.Combine(Masters, name))));
        var folder = Path.Combine(Sources.Folder, "..", "build", "pack", "panoramas", form, name);
        var kept = Path.Combine(folder, $"{hash}-{JpegQuality}.jpg");
        if (File.Exists(kept))
            return File.ReadAllBytes(kept);

        using var drawn = draw();
        using var encoded = drawn.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        Directory.CreateDirectory(folder);
        foreach (var outdated in Directory.GetFiles(folder, "*.jpg").Where(file => file != kept))
            File.Delete(outdated);
        // Under a name of its own first: another process or thread may be drawing the same.
        var beside = Path.Combine(folder, $"{Guid.NewGuid()}.new");
        File.WriteAllBytes(beside, encoded.AsSpan());
        File.Move(beside, kept, overwrite: true);
        return encoded.ToArray();
    }

    private static SKBitmap Shrink(SKCodec codec, int width)
    {
        // A JPEG decodes straight to eighths of its size, which is both quicker and cleaner than resampling.
        var nearest = codec.GetScaledDimensions((float)width / codec.Info.Width);
        using var decoded = SKBitmap.Decode(codec, codec.Info.WithSize(nearest));
        return decoded.Resize(new SKSizeI(width, width / 2), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
