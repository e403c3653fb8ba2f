namespace Tarvelle.Bake;

/// <summary>Absolute paths inside the working copy that this program was built from.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>A path given from the root, with forward slashes.</summary>
    public static string At(string relative) => Path.GetFullPath(relative, Root);

    /// <summary>A folder of museum/media, made if it is missing.</summary>
    public static string Media(string folder) => Directory.CreateDirectory(At($"museum/media/{folder}")).FullName;

    /// <summary>A folder of build/bake for drafts and intermediate files, made if it is missing.</summary>
    public static string Scratch(string folder) => Directory.CreateDirectory(At($"build/bake/{folder}")).FullName;

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tarvelle.slnx")))
                return folder.FullName;
        }
        throw new BakeException("The baking tool must be run from inside the repository.");
    }
}
