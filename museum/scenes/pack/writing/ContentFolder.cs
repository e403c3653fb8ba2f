using System.Runtime.InteropServices;

namespace Tarvelle.Museum;

/// <summary>Content files with their descriptor, the same in every platform's folder.</summary>
/// <param name="folderFor">Gives the full path for a platform folder's name.</param>
public sealed partial class ContentFolder(Func<string, string> folderFor)
{
    /// <summary>A file's time is part of its entry, and a changed entry is downloaded again.</summary>
    internal static readonly DateTime FixedTime = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly string folder = folderFor(CommonConstant.defaultFolder);

    /// <summary>The shipped content of a package.</summary>
    public static ContentFolder InPackage(string package) =>
        new(platform => Path.Combine(package, AssetManager.ShippedFolderName, platform));

    /// <summary>The content for that version of the program, below a server's root.</summary>
    public static ContentFolder OnServer(string root, string version) =>
        new(platform => root + CommonConstant.GetContentPath(version, platform));

    /// <summary>Any thread.</summary>
    public void Add(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, bytes);
        File.SetLastWriteTimeUtc(path, FixedTime);
    }

    /// <summary>Describes the files added so far, and gives the other platforms the same.</summary>
    public void Publish(string version)
    {
        ContentTools.UpdateContentDesc(folder, null, allowSaveEmpty: true, allowCompress: false, version, FixedTime);
        foreach (var other in CommonConstant.platformFolder.Values.Select(folderFor).Except([folder]))
        {
            Directory.CreateDirectory(other);
            foreach (var file in Directory.GetFiles(folder))
                LinkOrCopy(file, Path.Combine(other, Path.GetFileName(file)));
        }
    }

    /// <summary>A hard link takes no room, and unlike a symbolic one it is a plain file to any server or uploader.</summary>
    private static void LinkOrCopy(string file, string twin)
    {
        File.Delete(twin);
        if (OperatingSystem.IsWindows() || Link(file, twin) != 0)
            File.Copy(file, twin);
    }

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string file, string twin);
}
