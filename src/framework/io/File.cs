/*
 * Gives the usual file operations on macro paths: a path goes through Path.ConvertPath and the
 * platform's own file class does the work. An unknown macro therefore throws FileNotFoundException
 * before the disk is touched, even from Exists. Text is turned to and from bytes here, so that
 * reading and writing share one default encoding.
 */
using System.Text;
using static Meridane.IO.Path;

namespace Meridane.IO;

/// <summary>File operations on macro paths. Code, this namespace's too, calls it by the alias <c>MacroFile</c>.</summary>
public static class File
{
    /// <summary>UTF-8 without a byte-order mark.</summary>
    [KeptAcrossRuns]
    public static readonly Encoding DefaultEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static bool Exists(string path) => NativeFile.Exists(ConvertPath(path));

    public static void Delete(string path) => NativeFile.Delete(ConvertPath(path));

    /// <summary>
    /// Without overwrite, an existing destination makes this throw; Directory.CopyInto tests for
    /// the target first for that reason.
    /// </summary>
    public static void Copy(string source, string destination, bool overwrite) =>
        NativeFile.Copy(ConvertPath(source), ConvertPath(destination), overwrite);

    public static void Move(string source, string destination) =>
        NativeFile.Move(ConvertPath(source), ConvertPath(destination));

    public static DateTime GetCreationTime(string path) => NativeFile.GetCreationTime(ConvertPath(path));

    public static DateTime GetCreationTimeUtc(string path) => NativeFile.GetCreationTimeUtc(ConvertPath(path));

    public static DateTime GetLastWriteTime(string path) => NativeFile.GetLastWriteTime(ConvertPath(path));

    public static DateTime GetLastWriteTimeUtc(string path) => NativeFile.GetLastWriteTimeUtc(ConvertPath(path));

    /// <summary>
    /// The caller owns the stream and must dispose it.
    /// </summary>
    public static FileStream FileStream(string path, FileMode mode, FileAccess access) =>
        new(ConvertPath(path), mode, access);

    /// <summary>
    /// Tests the converted path, in any letter case. A path under StaticPath becomes a jar:file:
    /// address and so counts as local.
    /// </summary>
    public static bool IsLocal(string path) =>
        !ConvertPath(path).StartsWith("www:", StringComparison.OrdinalIgnoreCase);

    public static void WriteAllBytes(string path, byte[] bytes) => NativeFile.WriteAllBytes(ConvertPath(path), bytes);

    /// <summary>
    /// GetBytes emits no byte-order mark, so none is written even if the encoding passed in has
    /// one.
    /// </summary>
    public static void WriteAllText(string path, string text, Encoding? encoding = null) =>
        WriteAllBytes(path, (encoding ?? DefaultEncoding).GetBytes(text));

    public static byte[] ReadAllBytes(string path) => NativeFile.ReadAllBytes(ConvertPath(path));

    /// <summary>Decodes every byte: a byte-order mark becomes the first character.</summary>
    public static string ReadAllText(string path, Encoding? encoding = null) =>
        (encoding ?? DefaultEncoding).GetString(ReadAllBytes(path));

    public static void AppendAllText(string path, string text) => NativeFile.AppendAllText(ConvertPath(path), text);
}
