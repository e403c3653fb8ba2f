namespace Tarvelle.Museum;

/// <summary>The museum's story and media, in the repository that this program was built in.</summary>
public static class Sources
{
    public static string Folder => field ??= FindFolder();

    public static Story Story => field ??= Story.Load(Path.Combine(Folder, "story"));

    public static FloorPlan FloorPlan => field ??= FloorPlan.Load(Path.Combine(Folder, "story", "floorplan.json"));

    /// <summary>The full path of a file or folder given from the media folder.</summary>
    public static string Media(string path) => Path.Combine(Folder, "media", path);

    /// <summary>The files directly in a media folder, in the same order on every machine.</summary>
    public static IEnumerable<string> MediaFiles(string folder, string pattern) =>
        Directory.GetFiles(Media(folder), pattern).Order(StringComparer.Ordinal);

    private static string FindFolder()
    {
        for (var above = new DirectoryInfo(AppContext.BaseDirectory); above is not null; above = above.Parent)
        {
            if (Directory.Exists(Path.Combine(above.FullName, "museum", "story")))
                return Path.Combine(above.FullName, "museum");
        }
        throw new DirectoryNotFoundException($"There is no museum folder above [{AppContext.BaseDirectory}].");
    }
}
