namespace Tarvelle.Engine;

/// <summary>Facts about the running program and its machine. Paths have forward slashes, and none at the end.</summary>
public static class App
{
    /// <summary>The folder of the package that holds the built-in resources.</summary>
    public const string ResourceFolderName = "Resources";

    public static PlatformKind Platform => Run.Setup.Platform;

    public static bool IsPhone => Platform is PlatformKind.Android or PlatformKind.IPhone;

    /// <summary>The user's own files, which outlive the run.</summary>
    public static string DataFolder => Tidy(Run.Setup.DataFolder);

    /// <summary>For files that may be gone by the next run.</summary>
    public static string CacheFolder => DataFolder + "/Temp";

    /// <summary>Where the read-only package is installed.</summary>
    public static string PackageFolder => Tidy(Run.Setup.PackageFolder);

    /// <summary>
    /// The root of the package's files as the platform serves them: a folder, or on Android an address that only a web
    /// request can read.
    /// </summary>
    public static string PackageAddress =>
        Platform == PlatformKind.Android ? $"jar:file://{PackageFolder}!/assets" : PackageFolder;

    /// <summary>The English name of the user's language, such as "Russian"; null when it is not known.</summary>
    public static string? SystemLanguage => Run.Setup.SystemLanguage;

    public static int MaxTextureSize => Run.Setup.MaxTextureSize;

    public static BuildSettings Settings => Run.Setup.Settings;

    /// <summary>The host ends the run after this frame.</summary>
    public static bool QuitAsked { get; private set; }

    /// <summary>Ends the run whatever it holds. What the player asks for goes through <see cref="AskToQuit"/>.</summary>
    public static void Quit() => QuitAsked = true;

    /// <summary>The player closed the window or chose to quit: the run ends unless a behaviour holds it up.</summary>
    public static void AskToQuit()
    {
        if (!QuitAsked && !Behaviour.HoldQuit())
            Quit();
    }

    /// <summary>The text of the built-in resource of that name, whatever its extension; null if there is none.</summary>
    public static string? ReadResource(string name)
    {
        var folder = Path.Combine(PackageFolder, ResourceFolderName);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        var file = files.FirstOrDefault(each => Path.GetFileNameWithoutExtension(each) == name);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>Shows a web page. Content names the address, so anything that could start a program is refused.</summary>
    public static void OpenUrl(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "https" or "http")
            Run.Setup.Window?.Browse(page);
        else
            Log.Error($"Can't open [{address}]: it is not a web page");
    }

    private static string Tidy(string folder) => folder.Replace('\\', '/').TrimEnd('/');
}
