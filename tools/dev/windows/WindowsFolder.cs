using System.Diagnostics;
using System.IO.Compression;
using Tarvelle.Desktop;

namespace Tarvelle.Dev;

/// <summary>
/// A self-contained Windows build with the packed museum beside it, where the program looks for it when it is not in
/// the repository: double-clicking the program plays the game, with the folder as its content server.
/// </summary>
public static class WindowsFolder
{
    public const string Program = "Tarvelle.Desktop.exe";

    /// <summary>The one folder in the zip, as the user sees it unpacked.</summary>
    public const string ZipFolder = "TarvelleQuest";

    /// <summary>Makes the folder anew and then its zip, whose path it returns.</summary>
    /// <exception cref="IOException">The build failed, or a file could not be written.</exception>
    public static string Make(string folder)
    {
        var staging = folder.TrimEnd(Path.DirectorySeparatorChar) + ".new";
        Delete(staging);
        Publish(staging);
        // Native debugging symbols, a hundred megabytes, are of use only to those libraries' own makers.
        foreach (var symbols in Directory.GetFiles(staging, "lib*.pdb"))
            File.Delete(symbols);
        Copy(Installation.PackageFolder, Path.Combine(staging, "build", "package"));
        Copy(Installation.ContentFolder, Path.Combine(staging, "build", "content"));
        WindowsFfmpeg.PutInto(staging);
        Delete(folder);
        Directory.Move(staging, folder);

        var zip = folder.TrimEnd(Path.DirectorySeparatorChar) + ".zip";
        File.Delete(zip);
        using var archive = ZipFile.Open(zip, ZipArchiveMode.Create);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order())
        {
            var name = Path.Combine(ZipFolder, Path.GetRelativePath(folder, file)).Replace('\\', '/');
            archive.CreateEntryFromFile(file, name, CompressionLevel.Optimal);
        }
        return zip;
    }

    private static void Publish(string output)
    {
        Console.Error.WriteLine("Building for Windows...");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList =
            {
                "publish",
                Path.Combine(Installation.Root, "src", "desktop"),
                "--runtime",
                "win-x64",
                "--self-contained",
                "--verbosity",
                "quiet",
                "--output",
                output,
                // The libraries of Windows alone, built apart from those of this machine.
                "-p:UseCurrentRuntimeIdentifier=false",
                "-p:ArtifactsPivots=windows",
                $"-p:WindowsIcon={Path.Combine(Installation.Root, "museum", "media", "ui", "app-icon.ico")}",
            },
        };
        using var dotnet = Process.Start(start) ?? throw new IOException("Can't start dotnet");
        var errors = dotnet.StandardError.ReadToEndAsync();
        var printed = dotnet.StandardOutput.ReadToEnd();
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
            throw new IOException($"The Windows build failed.\n{printed}{errors.Result}");
    }

    /// <summary>Copies what the Windows player reads: the phones' copies of the content are left out.</summary>
    private static void Copy(string from, string to)
    {
        if (!Directory.Exists(from))
            throw new IOException($"[{from}] is missing: pack the museum first.");
        var files = Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories);
        foreach (var file in files.Where(file => !ForOtherPlatforms(Path.GetRelativePath(from, file))))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>Whether a file lies in the content of a platform other than the Windows player's.</summary>
    public static bool ForOtherPlatforms(string relativePath)
    {
        var own = CommonConstant.platformFolder[PlatformKind.WindowsPlayer];
        var others = CommonConstant.platformFolder.Values.Where(folder => folder != own).ToHashSet();
        return relativePath.Split(Path.DirectorySeparatorChar).SkipLast(1).Any(others.Contains);
    }

    private static void Delete(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
