namespace Meridane.IO;

/// <summary>
/// Path arithmetic on paths that may begin with a macro such as "($builddata)". Results have forward slashes. Code, this
/// namespace's too, calls it by the alias <c>MacroPath</c>. Main thread only.
/// </summary>
public static partial class Path
{
    public static char DirectorySeparatorChar => NativePath.DirectorySeparatorChar;

    public static char AltDirectorySeparatorChar => NativePath.AltDirectorySeparatorChar;

    public static char VolumeSeparatorChar => NativePath.VolumeSeparatorChar;

    public static char PathSeparator => '/';

    public static string ConvertSeparators(string path) => path.Replace('\\', '/');

    /// <summary>In macro form.</summary>
    public static string Combine(string first, string second) =>
        RevertConvertPath(NativePath.Combine(ConvertPath(first), ConvertPath(second)));

    /// <summary>In macro form; empty for a root.</summary>
    public static string GetDirectoryName(string path) =>
        RevertConvertPath(NativePath.GetDirectoryName(ConvertPath(path)) ?? "");

    public static string GetFileName(string path) => NativePath.GetFileName(ConvertPath(path));

    public static string GetFileNameWithoutExtension(string path) =>
        NativePath.GetFileNameWithoutExtension(ConvertPath(path));

    public static string GetExtension(string path) => NativePath.GetExtension(path);

    public static bool HasExtension(string path) => NativePath.HasExtension(path);

    public static string ChangeExtension(string path, string? extension) =>
        ConvertSeparators(NativePath.ChangeExtension(path, extension));

    /// <summary>A real path.</summary>
    public static string GetFullPath(string path) => ConvertSeparators(NativePath.GetFullPath(ConvertPath(path)));

    /// <summary>A real path.</summary>
    public static string GetPathRoot(string path) => ConvertSeparators(NativePath.GetPathRoot(ConvertPath(path)) ?? "");

    public static bool IsPathRooted(string path) => NativePath.IsPathRooted(ConvertPath(path));

    public static string GetRandomFileName() => NativePath.GetRandomFileName();

    public static string GetTempFileName() => ConvertSeparators(NativePath.GetTempFileName());

    public static string GetTempPath() => ConvertSeparators(NativePath.GetTempPath());

    public static char[] GetInvalidFileNameChars() => NativePath.GetInvalidFileNameChars();

    /// <summary>The same set as <see cref="GetInvalidFileNameChars"/>.</summary>
    public static char[] GetInvalidPathChars() => NativePath.GetInvalidFileNameChars();
}
