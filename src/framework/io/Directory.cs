using static Meridane.IO.Path;

namespace Meridane.IO;

/// <summary>Folder operations on macro paths. Code, this namespace's too, calls it by the alias <c>MacroDirectory</c>.</summary>
public static class Directory
{
    public static bool Exists(string path) => NativeDirectory.Exists(ConvertPath(path));

    public static void CreateDirectory(string path) => NativeDirectory.CreateDirectory(ConvertPath(path));

    public static void Delete(string path, bool recursive) => NativeDirectory.Delete(ConvertPath(path), recursive);

    /// <summary>The immediate subfolders, in macro form, sorted.</summary>
    public static string[] GetDirectories(string path, string? searchPattern = null) =>
        List(NativeDirectory.GetDirectories, path, searchPattern);

    /// <summary>The immediate files, in macro form, sorted.</summary>
    public static string[] GetFiles(string path, string? searchPattern = null) =>
        List(NativeDirectory.GetFiles, path, searchPattern);

    /// <summary>Deletes files only; the folders remain.</summary>
    public static void DeleteFiles(string path, bool recursive)
    {
        var depth = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        foreach (var file in NativeDirectory.GetFiles(ConvertPath(path), "*", depth))
            NativeFile.Delete(file);
    }

    /// <summary>Does nothing when there is no source. Without <paramref name="overwrite"/>, existing files are kept.</summary>
    public static void CopyRecursive(string source, string destination, bool overwrite)
    {
        if (!Exists(source))
            return;
        CreateDirectory(destination);
        foreach (var folder in GetDirectories(source))
            CopyRecursive(folder, $"{destination}/{GetFileName(folder)}", overwrite);
        foreach (var file in GetFiles(source))
        {
            var target = $"{destination}/{GetFileName(file)}";
            if (overwrite || !MacroFile.Exists(target))
                MacroFile.Copy(file, target, overwrite);
        }
    }

    private static string[] List(Func<string, string, string[]> list, string path, string? searchPattern)
    {
        var found = list(ConvertPath(path), string.IsNullOrEmpty(searchPattern) ? "*" : searchPattern);
        // File systems list in no set order, and what is chosen from a listing must not depend on the machine.
        Array.Sort(found, StringComparer.Ordinal);
        return RevertConvertPath(found);
    }
}
