using System.Security.Cryptography;
using System.Text;

namespace Tarvelle.Museum;

/// <summary>Keeps a packed museum up to date with its sources and with the code that builds it.</summary>
public static class BuildFolder
{
    /// <summary>Packs, unless the folders hold just that already. Processes take turns, so only the first does the work.</summary>
    /// <returns>False if there was nothing to do.</returns>
    public static bool PackIfStale(string package, string serverRoot)
    {
        var work = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(package)!, "pack")).FullName;
        using var turn = AwaitTurn(Path.Combine(work, "lock"));
        var stamp = Path.Combine(work, "stamp");
        var sources = SourceFingerprint();
        if (File.Exists(stamp) && IsUpToDate(File.ReadAllText(stamp), sources + Fingerprint(package, serverRoot)))
            return false;

        // Beside the old folders, which stay whole if packing fails.
        var staging = Path.Combine(work, "staging");
        Delete(staging);
        var withStills = VideoStill.CanBeMade();
        Packer.Write(Path.Combine(staging, "package"), Path.Combine(staging, "content"));
        Replace(package, Path.Combine(staging, "package"));
        Replace(serverRoot, Path.Combine(staging, "content"));
        File.WriteAllText(stamp, sources + Fingerprint(package, serverRoot) + (withStills ? "" : WithoutStills));
        return true;
    }

    /// <summary>Marks a museum packed while ffmpeg was missing: it is packed again once ffmpeg can make its stills.</summary>
    private const string WithoutStills = "\nwithout stills";

    private static bool IsUpToDate(string stamped, string packed) =>
        stamped == packed || (stamped == packed + WithoutStills && !VideoStill.CanBeMade());

    /// <summary>The system lets go of the file when its process ends, however that happens.</summary>
    private static FileStream AwaitTurn(string path)
    {
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException error) when (SafeFile.IsHeldByAnother(error))
            {
                Thread.Sleep(50);
            }
        }
    }

    private static string SourceFingerprint()
    {
        // The compiler derives a module's id from its contents, so every program's copy of it has the same.
        Type[] code = [typeof(Bundle), typeof(Json), typeof(AssetManager), typeof(Packer)];
        return string.Concat(code.Select(type => type.Module.ModuleVersionId))
            + Fingerprint(Path.Combine(Sources.Folder, "story"), Sources.Media(""));
    }

    /// <summary>Changes when a file below the folders is added, removed or written to.</summary>
    private static string Fingerprint(params string[] folders)
    {
        var files = folders
            .Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', files))));
    }

    private static void Replace(string folder, string replacement)
    {
        Delete(folder);
        Directory.Move(replacement, folder);
    }

    private static void Delete(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
