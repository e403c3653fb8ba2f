using System.Globalization;

namespace Tarvelle.Desktop;

/// <summary>What the user asked for on the command line. Null leaves the choice to the program.</summary>
public sealed record PlayerOptions
{
    public const string DefaultScene = "main";

    public string? DataFolder { get; init; }

    public string? PackageFolder { get; init; }

    public string? ContentServer { get; init; }

    public string? Camera { get; init; }

    public PlatformKind Platform { get; init; } = HostPlatform;

    public (int Width, int Height)? Size { get; init; }

    public bool FullScreen { get; init; }

    public string Scene { get; init; } = DefaultScene;

    public static PlatformKind HostPlatform =>
        OperatingSystem.IsWindows() ? PlatformKind.WindowsPlayer : PlatformKind.Desktop;

    /// <summary>The build's settings, with these options in place of what they override.</summary>
    public BuildSettings LoadSettings() =>
        Installation.LoadSettings().With(BuildSettings.ContentServer, ContentServer).With(BuildSettings.Camera, Camera);

    /// <summary>The user's usual place for a program's data.</summary>
    public static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "TarvelleQuest"
        );

    /// <inheritdoc cref="App.SystemLanguage"/>
    public static string? SystemLanguage()
    {
        var language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return CultureInfo.CurrentUICulture.Name == "" ? null : CultureInfo.GetCultureInfo(language).EnglishName;
    }
}
