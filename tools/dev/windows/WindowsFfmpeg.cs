using System.ComponentModel;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Security.Cryptography;
using Tarvelle.Desktop;

namespace Tarvelle.Dev;

/// <summary>
/// A Windows build of ffmpeg, which plays the game's videos: fetched with npm as a package of the registry it is set
/// up for, and taken only if it is the very archive that was tried.
/// </summary>
internal static class WindowsFfmpeg
{
    public const string Program = "ffmpeg.exe";

    private const string Package = "@ffmpeg-installer/win32-x64";
    private const string Version = "4.1.0";

    /// <summary>The licence's text, as every Debian system has it.</summary>
    private const string Licence = "/usr/share/common-licenses/GPL-3";

    /// <summary>SHA-256 of the package's archive, as npm packs it.</summary>
    private const string ArchiveHash = "2aa313be3585994d710197bc4196f5fcbb6a1469be1013b24d200e45d773592f";

    /// <summary>Puts the program beside the game, with its licence and a note of where it comes from.</summary>
    /// <exception cref="IOException">It could not be fetched, or is not what was tried.</exception>
    public static void PutInto(string folder)
    {
        using (var archive = new GZipStream(File.OpenRead(Fetch()), CompressionMode.Decompress))
        using (var tar = new TarReader(archive))
        {
            while (tar.GetNextEntry() is { } entry)
                if (entry.Name == $"package/{Program}")
                    entry.ExtractToFile(Path.Combine(folder, Program), overwrite: true);
        }
        if (!File.Exists(Path.Combine(folder, Program)))
            throw new IOException($"{Package} {Version} holds no {Program}.");
        var notes = Path.Combine(Installation.Root, "tools", "dev", "windows", "ffmpeg");
        File.Copy(Path.Combine(notes, "README.txt"), Path.Combine(folder, "ffmpeg-README.txt"));
        if (!File.Exists(Licence))
            throw new IOException($"The text of the GPL, version 3, which goes beside {Program}, is not at {Licence}.");
        File.Copy(Licence, Path.Combine(folder, "ffmpeg-COPYING.GPLv3.txt"));
    }

    /// <summary>The archive, checked; fetched once into build/.</summary>
    private static string Fetch()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Installation.Root, "build", "windows-ffmpeg")).FullName;
        var archive = Path.Combine(folder, $"ffmpeg-installer-win32-x64-{Version}.tgz");
        if (File.Exists(archive) && Hash(archive) == ArchiveHash)
            return archive;
        File.Delete(archive);
        Console.Error.WriteLine($"Fetching {Package} {Version}...");
        Npm(folder, "pack", "--silent", $"{Package}@{Version}");
        if (!File.Exists(archive))
            throw new IOException($"npm made no {Path.GetFileName(archive)}.");
        if (Hash(archive) is var hash && hash != ArchiveHash)
        {
            File.Delete(archive);
            throw new IOException($"{Package} {Version} is not the archive that was tried: its SHA-256 is {hash}.");
        }
        return archive;
    }

    private static void Npm(string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo("npm", arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var npm = Start(start);
        var errors = npm.StandardError.ReadToEndAsync();
        npm.StandardOutput.ReadToEnd();
        npm.WaitForExit();
        if (npm.ExitCode != 0)
            throw new IOException($"npm could not fetch {Package} {Version}: {errors.Result.Trim()}");
    }

    private static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new IOException("npm is missing: it fetches ffmpeg for Windows. Install Node.js with npm.");
        }
    }

    private static string Hash(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }
}
