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

    /// <summary>
    /// Does nothing when there is no source. Without <paramref name="overwrite"/>, existing files are kept. A
    /// destination inside the source is not copied into itself.
    /// </summary>
    public static void CopyRecursive(string source, string destination, bool overwrite)
    {
        var copy = FullPath(destination);
        if (!SamePath(FullPath(source), copy))
            CopyInto(source, destination, overwrite, copy);
    }

    private static void CopyInto(string source, string destination, bool overwrite, string copy)
    {
        if (!Exists(source))
            return;
        var (folders, files) = (GetDirectories(source), GetFiles(source));
        CreateDirectory(destination);
        foreach (var folder in folders.Where(folder => !SamePath(FullPath(folder), copy)))
            CopyInto(folder, $"{destination}/{GetFileName(folder)}", overwrite, copy);
        foreach (var file in files)
        {
            var target = $"{destination}/{GetFileName(file)}";
            if (overwrite || !MacroFile.Exists(target))
                MacroFile.Copy(file, target, overwrite);
        }
    }

    private static string FullPath(string path) =>
        NativePath.TrimEndingDirectorySeparator(NativePath.GetFullPath(ConvertPath(path)));

    private static bool SamePath(string one, string other) =>
        string.Equals(
            one,
            other,
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal
        );

    private static string[] List(Func<string, string, string[]> list, string path, string? searchPattern)
    {
        var found = list(ConvertPath(path), string.IsNullOrEmpty(searchPattern) ? "*" : searchPattern);
        // File systems list in no set order, and what is chosen from a listing must not depend on the machine.
        Array.Sort(found, StringComparer.Ordinal);
        return RevertConvertPath(found);
    }
}
