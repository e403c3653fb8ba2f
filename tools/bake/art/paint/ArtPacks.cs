using System.Collections.Concurrent;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace Tarvelle.Bake.Art;

/// <summary>The drawings and the typeface that we take from others (docs/credits.md), fetched once into build/.</summary>
internal static class ArtPacks
{
    private static readonly Lazy<JsonElement> Emoji = new(() =>
        JsonElement
            .Parse(File.ReadAllText(Path.Combine(Fetch("@iconify-json/noto", "1.2.9"), "icons.json")))
            .GetProperty("icons")
    );

    private static readonly Lazy<string> Icons = new(() => Fetch("@mdi/svg", "7.4.47"));

    private static readonly Lazy<SKTypeface> Typeface = new(() =>
        SKTypeface.FromFile(
            Path.Combine(Fetch("@expo-google-fonts/inter", "0.4.3"), "800ExtraBold", "Inter_800ExtraBold.ttf")
        )
    );

    private static readonly ConcurrentDictionary<string, SKSvg> Parsed = new();

    /// <summary>The Debian packages that fetching needs; none where npm came from elsewhere.</summary>
    public static string[] Packages => Tool.Try("sh", ["-c", "command -v npm"]).ExitCode == 0 ? [] : ["npm"];

    /// <summary>Draws a Noto drawing so many units wide, centred on the point.</summary>
    public static void Noto(this Brush brush, string name, float x, float y, float size, float degrees = 0) =>
        brush.At(
            x,
            y,
            size / 128,
            degrees,
            () =>
                brush.Canvas.DrawPicture(
                    Parse(
                        $"<svg xmlns='http://www.w3.org/2000/svg' width='128' height='128'>{Emoji.Value.GetProperty(name).GetProperty("body").GetString()}</svg>"
                    ),
                    -64,
                    -64
                )
        );

    /// <summary>Draws a Material Design icon in one tone, so many units wide, centred on the point.</summary>
    public static void Icon(this Brush brush, string name, float x, float y, float size, Tone tone)
    {
        using var paint = Pictures.Silhouette(tone);
        var icon = Parse(File.ReadAllText(Path.Combine(Icons.Value, "svg", $"{name}.svg")));
        brush.At(x, y, size / 24, () => brush.Canvas.DrawPicture(icon, -12, -12, paint));
    }

    /// <summary>The outline of a line in our heading type, starting at the origin on its baseline.</summary>
    public static SKPath Lettering(string text, float size)
    {
        using var font = new SKFont(Typeface.Value, size);
        return font.GetTextPath(text);
    }

    private static SKPicture Parse(string svg) => Parsed.GetOrAdd(svg, SKSvg.CreateFromSvg).Picture!;

    private static string Fetch(string package, string version)
    {
        var folder = Repository.Scratch($"packs/{package}-{version}");
        var unpacked = Path.Combine(folder, "package");
        var done = Path.Combine(folder, "done");
        if (File.Exists(done))
            return unpacked;

        var archive = Tool.Run("npm", ["pack", "--silent", $"{package}@{version}"], folder).Output.Trim();
        using var tar = new GZipStream(File.OpenRead(Path.Combine(folder, archive)), CompressionMode.Decompress);
        TarFile.ExtractToDirectory(tar, folder, overwriteFiles: true);
        File.WriteAllText(done, "");
        return unpacked;
    }
}
