using System.Reflection;

namespace Tarvelle.Desktop;

/// <summary>What the program is made of and where its files are.</summary>
public static class Installation
{
    /// <summary>The repository that the program was built in; for a copy taken out of it, the program's folder.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>What ships with the program.</summary>
    public static string PackageFolder => Path.Combine(Root, "build", "package");

    /// <summary>The root of a complete content server.</summary>
    public static string ContentFolder => Path.Combine(Root, "build", "content");

    /// <summary>The code above the engine that content may name.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [Assembly.Load("Tarvelle.Framework"), Assembly.Load("Tarvelle.Game"), Assembly.Load("Tarvelle.Tracking")];

    /// <summary>The settings file beside the program. Without a server in it, the content folder is the server.</summary>
    public static BuildSettings LoadSettings()
    {
        var settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        return settings[BuildSettings.ContentServer] == ""
            ? settings.With(BuildSettings.ContentServer, LocalAddress.Of(ContentFolder))
            : settings;
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tarvelle.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}
