/*
 * Declares the command-line options and turns their texts into a PlayerOptions. The constructor
 * adds the options to a command; once that command has parsed its arguments, Read collects the
 * values from the result. Options that take a value are built by Define around a reader function,
 * which returns null to reject a text. The readers also normalise, so folders come out as full
 * paths.
 */
using System.CommandLine;
using System.Globalization;

namespace Tarvelle.Desktop;

/// <summary>The program's options, for it and for the tools that take the same.</summary>
public sealed class PlayerArguments
{
    private const int SmallestSide = 200;
    private const int LargestSide = 8192;

    private readonly Option<string?> dataFolder = Define(
        "--data-dir",
        "DIR",
        "Where progress, downloads and the log are kept.",
        ReadFolder
    );
    /// <summary>
    /// Unlike the data folder, which need not exist yet, this one must already be there.
    /// </summary>
    private readonly Option<string?> packageFolder = Define(
        "--package-dir",
        "DIR",
        "Another museum's package to play.",
        text => ReadFolder(text) is { } folder && Directory.Exists(folder) ? folder : null
    );
    private readonly Option<string?> contentServer = Define(
        "--content-server",
        "URL",
        "The content server's root: https, http on this machine, or file.",
        ReadServer
    );
    private readonly Option<PlatformKind?> platform = Define(
        "--platform",
        "windows|android|ios",
        "Behave as on that platform.",
        ReadPlatform
    );
    private readonly Option<string?> camera = Define(
        "--camera",
        "INDEX|FILE",
        "The webcam's number, or a picture or video in its place.",
        ReadCamera
    );
    private readonly Option<(int, int)?> size = Define("--size", "WxH", "The window's size, as in 1280x720.", ReadSize);
    /// <summary>
    /// A bare switch without a value to check, so it is made without Define.
    /// </summary>
    private readonly Option<bool> fullScreen = new("--fullscreen") { Description = "Fill the screen." };
    /// <summary>
    /// The reader accepts any text, so a name is not checked against the scenes here.
    /// </summary>
    private readonly Option<string?> scene = Define<string?>(
        "--scene",
        "NAME",
        $"The scene to start instead of \"{PlayerOptions.DefaultScene}\".",
        name => name
    );

    /// <summary>Adds the options to the command.</summary>
    public PlayerArguments(Command command)
    {
        Option[] options = [dataFolder, contentServer, platform, camera, size, fullScreen, scene, packageFolder];
        foreach (var option in options)
            command.Add(option);
    }

    /// <summary>
    /// An option that was not given reads as null, or false for the switch. Only the platform and
    /// the scene get their defaults here; the other nulls are passed on.
    /// </summary>
    public PlayerOptions Read(ParseResult parsed) =>
        new()
        {
            DataFolder = parsed.GetValue(dataFolder),
            PackageFolder = parsed.GetValue(packageFolder),
            ContentServer = parsed.GetValue(contentServer),
            Platform = parsed.GetValue(platform) ?? PlayerOptions.HostPlatform,
            Camera = parsed.GetValue(camera),
            Size = parsed.GetValue(size),
            FullScreen = parsed.GetValue(fullScreen),
            Scene = parsed.GetValue(scene) ?? PlayerOptions.DefaultScene,
        };

    /// <param name="read">Gives null for a text that is no such value.</param>
    private static Option<T> Define<T>(string name, string valueName, string description, Func<string, T> read) =>
        new(name)
        {
            HelpName = valueName,
            Description = description,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result =>
            {
                // ExactlyOne guarantees the one token that is read here.
                var value = read(result.Tokens[0].Value);
                // T has to be able to hold null, hence PlatformKind? and (int, int)? above: with a
                // plain value type this test could never reject anything. For --size, the text
                // 100x50 gives "'100x50' won't do for --size WxH.", followed by the description.
                if (value is null)
                    result.AddError($"'{result.Tokens[0].Value}' won't do for {name} {valueName}. {description}");
                return value;
            },
        };

    private static string? ReadFolder(string text) => text == "" ? null : Path.GetFullPath(text);

    private static string? ReadServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
            ? address switch
            {
                { IsFile: true } => LocalAddress.Of(address.LocalPath),
                { Scheme: "https" } or { Scheme: "http", IsLoopback: true } => text.TrimEnd('/'),
                _ => null,
            }
            : null;

    private static PlatformKind? ReadPlatform(string text) =>
        text switch
        {
            "windows" => PlatformKind.WindowsPlayer,
            "android" => PlatformKind.Android,
            "ios" => PlatformKind.IPhone,
            _ => null,
        };

    /// <summary>
    /// A number wins over a file of the same name and stays as typed; a file's path is made
    /// absolute.
    /// </summary>
    private static string? ReadCamera(string text) =>
        ReadNumber(text) is not null ? text
        : File.Exists(text) ? Path.GetFullPath(text)
        : null;

    /// <summary>
    /// The pattern needs exactly two numbers, each from 200 to 8192 inclusive. 1280x720 gives
    /// (1280, 720); 100x720 is too narrow, and 1280x leaves an empty second part that is no number.
    /// The x must be lower case.
    /// </summary>
    private static (int, int)? ReadSize(string text) =>
        text.Split('x').Select(ReadNumber).ToArray()
            is [>= SmallestSide and <= LargestSide and int width, >= SmallestSide and <= LargestSide and int height]
            ? (width, height)
            : null;

    /// <summary>
    /// NumberStyles.None allows digits only, so signs, spaces and separators give null, as does a
    /// number too large for an int.
    /// </summary>
    private static int? ReadNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
