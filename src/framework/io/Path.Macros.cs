/*
 * Translates between macro paths such as "($persistent)/a" and real ones, using one table from
 * macro to folder. ConvertPath swaps a leading macro for its folder, and RevertConvertPath goes
 * the other way by finding the longest folder that begins the path. The table is built on first
 * use from the system's special folders and the App folders, then adjusted if an override folder
 * stands in the working directory. The rest of Path, and through it File and Directory, relies on
 * these two conversions.
 */
using static System.Environment;

namespace Meridane.IO;

public static partial class Path
{
    /// <summary>
    /// A macro works only if BuildTable has a row for it; otherwise ConvertPath throws. The closing
    /// bracket keeps one macro from being the beginning of another, so a lookup can't hit the wrong
    /// row.
    /// </summary>
    public const string CachePath = "($cache)";
    public const string PersistentPath = "($persistent)";
    public const string BuildDataPath = "($builddata)";
    public const string RuntimeDataPath = "($runtimedata)";
    /// <summary>
    /// Stands for a place within the package archive, so it converts to a jar:file: address and not
    /// to a plain folder path.
    /// </summary>
    public const string StaticPath = "($static)";
    public const string DrelmAppDataPath = "($drelmappdatapath)";

    public const string DesktopPath = "($desktop)";
    public const string ProgramsPath = "($programs)";
    public const string PersonalPath = "($personal)";
    public const string MyDocumentsPath = "($mydocuments)";
    public const string FavoritesPath = "($favorites)";
    public const string StartupPath = "($startup)";
    public const string RecentPath = "($recent)";
    public const string SendtoPath = "($sendto)";
    public const string StartMenuPath = "($startmenu)";
    public const string MyMusicPath = "($mymusic)";
    public const string MyComputerPath = "($mycomputer)";
    public const string DesktopDirectoryPath = "($desktopdirectory)";
    public const string TemplatesPath = "($templates)";
    public const string ApplicationDataPath = "($applicationdata)";
    public const string LocalApplicationDataPath = "($localapplicationdata)";
    public const string InternetCachePath = "($internetcache)";
    public const string CookiesPath = "($cookies)";
    public const string HistoryPath = "($history)";
    public const string CommonApplicationDataPath = "($commonapplicationdata)";
    public const string SystemPath = "($system)";
    public const string ProgramFilesPath = "($programfiles)";
    public const string MyPicturesPath = "($mypictures)";
    public const string CommonProgramFilesPath = "($commonprogramfiles)";

    /// <summary>A folder of this name in the working directory takes over the persistent and build-data macros.</summary>
    public const string LocalPersistentDataFolder = "PersistentDataOverride";

    /// <summary>
    /// SafeName.IsPlain tests for the same two characters to keep macros out of names that come
    /// from outside; change both together.
    /// </summary>
    private const string MacroStart = "($";
    /// <summary>
    /// Begins with a slash because it is joined to a folder as plain text.
    /// </summary>
    private const string BuildDataSuffix = "/BuildData";

    /// <summary>
    /// Kept once built, so an override folder created later, or a change of working directory, has
    /// no effect on the macros.
    /// </summary>
    private static OrderedDictionary<string, string>? pathsTable;

    private static OrderedDictionary<string, string> Table => pathsTable ??= BuildTable();

    /// <summary>The real path, with forward slashes.</summary>
    /// <exception cref="FileNotFoundException">The path begins with an unknown macro.</exception>
    public static string ConvertPath(string path)
    {
        // A macro counts only at the very start and in exact letter case. Other paths just get
        // their separators changed, and relative ones stay relative.
        if (!path.StartsWith(MacroStart, StringComparison.Ordinal))
            return ConvertSeparators(path);
        foreach (var (macro, folder) in Table)
        {
            // The rest is appended as it stands, with no separator put in: if the persistent
            // folder is /data/app, "($persistent)/a" gives "/data/app/a", but "($persistent)a"
            // gives "/data/appa".
            if (path.StartsWith(macro, StringComparison.Ordinal))
                return ConvertSeparators(folder + path[macro.Length..]);
        }
        throw new FileNotFoundException($"Can't convert path {path}");
    }

    /// <summary>The path with the longest known folder at its start replaced by that folder's macro.</summary>
    public static string RevertConvertPath(string path)
    {
        // Every path starts with an empty string, so rows without a folder are left out. The
        // longest match wins: with /data/app as the persistent folder, "/data/app/BuildData/x"
        // fits two rows and becomes "($builddata)/x". On a tie MaxBy takes the first row, which is
        // why table order matters. The empty default row covers a path under no known folder;
        // without it MaxBy would throw.
        var (macro, folder) = Table
            .Where(row => row.Value.Length > 0 && path.StartsWith(row.Value, StringComparison.Ordinal))
            .DefaultIfEmpty(new("", ""))
            .MaxBy(row => row.Value.Length);
        return macro + ConvertSeparators(path[folder.Length..]);
    }

    /// <summary>Changes the array in place, and returns it.</summary>
    public static string[] RevertConvertPath(string[] paths)
    {
        // The loop variable is a reference into the array, so assigning to it replaces the element
        // itself.
        foreach (ref var path in paths.AsSpan())
            path = RevertConvertPath(path);
        return paths;
    }

    /// <summary>
    /// GetFolderPath gives an empty string for a special folder that the system doesn't have. Such
    /// a row stays in the table, but RevertConvertPath passes over it.
    /// </summary>
    private static OrderedDictionary<string, string> BuildTable()
    {
        // Of two macros for one folder, the earlier is the one that paths revert to.
        OrderedDictionary<string, string> table = new()
        {
            [DesktopPath] = GetFolderPath(SpecialFolder.Desktop),
            [ProgramsPath] = GetFolderPath(SpecialFolder.Programs),
            [PersonalPath] = GetFolderPath(SpecialFolder.Personal),
            [MyDocumentsPath] = GetFolderPath(SpecialFolder.MyDocuments),
            [FavoritesPath] = GetFolderPath(SpecialFolder.Favorites),
            [StartupPath] = GetFolderPath(SpecialFolder.Startup),
            [RecentPath] = GetFolderPath(SpecialFolder.Recent),
            [SendtoPath] = GetFolderPath(SpecialFolder.SendTo),
            [StartMenuPath] = GetFolderPath(SpecialFolder.StartMenu),
            [MyMusicPath] = GetFolderPath(SpecialFolder.MyMusic),
            [MyComputerPath] = GetFolderPath(SpecialFolder.MyComputer),
            [DesktopDirectoryPath] = GetFolderPath(SpecialFolder.DesktopDirectory),
            [TemplatesPath] = GetFolderPath(SpecialFolder.Templates),
            [ApplicationDataPath] = GetFolderPath(SpecialFolder.ApplicationData),
            [LocalApplicationDataPath] = GetFolderPath(SpecialFolder.LocalApplicationData),
            [InternetCachePath] = GetFolderPath(SpecialFolder.InternetCache),
            [CookiesPath] = GetFolderPath(SpecialFolder.Cookies),
            [HistoryPath] = GetFolderPath(SpecialFolder.History),
            [CommonApplicationDataPath] = GetFolderPath(SpecialFolder.CommonApplicationData),
            [SystemPath] = GetFolderPath(SpecialFolder.System),
            [ProgramFilesPath] = GetFolderPath(SpecialFolder.ProgramFiles),
            [MyPicturesPath] = GetFolderPath(SpecialFolder.MyPictures),
            [CommonProgramFilesPath] = GetFolderPath(SpecialFolder.CommonProgramFiles),
            [DrelmAppDataPath] = App.PackageFolder,
            [PersistentPath] = App.DataFolder,
            [RuntimeDataPath] = NativePath.GetDirectoryName(App.PackageFolder) + "/RuntimeDataPath",
            [BuildDataPath] = App.DataFolder + BuildDataSuffix,
            [CachePath] = App.CacheFolder,
            [StaticPath] = $"jar:file://{App.PackageFolder}!/assets",
        };

        var local = ConvertSeparators(NativePath.Combine(CurrentDirectory, LocalPersistentDataFolder));
        if (NativeDirectory.Exists(local))
        {
            // Both rows need redirecting, because the build-data folder was already put together
            // from App.DataFolder and wouldn't follow the persistent one. With /work as working
            // directory they become /work/PersistentDataOverride and
            // /work/PersistentDataOverride/BuildData. The cache macro keeps its folder.
            Redirect(PersistentPath, "persistent data", local);
            Redirect(BuildDataPath, "build data", local + BuildDataSuffix);
        }
        return table;

        void Redirect(string macro, string what, string folder)
        {
            // Logged before the assignment, while the table still holds the old folder. Setting an
            // existing key keeps the row's position, so the order that settles ties is unchanged.
            Log.Info($"Override {what} forlder from [{table[macro]}] to [{folder}]");
            table[macro] = folder;
        }
    }
}
