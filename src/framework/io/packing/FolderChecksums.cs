using System.Security.Cryptography;
using System.Text.Json;

namespace Meridane.IO;

/// <summary>
/// A list, kept in a folder, by which damage to its files can be told. Files added later don't count, and a change
/// that the program makes itself is taken into the list.
/// </summary>
internal static class FolderChecksums
{
    private const string FileName = ".checksums";

    /// <param name="folder">A macro path.</param>
    public static void Write(string folder)
    {
        var root = MacroPath.ConvertPath(folder);
        var sums = NativeDirectory
            .GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(file => NativePath.GetRelativePath(root, file), Checksum);
        Json.SaveToFile(sums, $"{root}/{FileName}");
    }

    /// <summary>False too if the list itself is missing or damaged.</summary>
    public static bool Hold(string folder)
    {
        var root = MacroPath.ConvertPath(folder);
        try
        {
            return Load(root) is { } sums
                && sums.All(sum => SafeName.StaysInside(sum.Key) && Checksum($"{root}/{sum.Key}") == sum.Value);
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            return false;
        }
    }

    /// <summary>
    /// Takes what now stands at <paramref name="path"/>, a file or a folder below <paramref name="folder"/>, as sound:
    /// listed files that changed get their new sums, and those that are gone leave the list. A list that is already
    /// damaged is left as it is.
    /// </summary>
    /// <param name="folder">A macro path.</param>
    /// <param name="path">A macro path inside it.</param>
    public static void Accept(string folder, string path)
    {
        var root = MacroPath.ConvertPath(folder);
        var changed = Relative(root, MacroPath.ConvertPath(path));
        try
        {
            if (Load(root) is not { } sums)
                return;
            foreach (var listed in sums.Keys.Where(key => Covers(changed, Relative(root, $"{root}/{key}"))).ToList())
            {
                var file = $"{root}/{listed}";
                if (NativeFile.Exists(file))
                    sums[listed] = Checksum(file);
                else
                    sums.Remove(listed);
            }
            Json.SaveToFile(sums, $"{root}/{FileName}");
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            // The next start finds the list damaged and unpacks again, as it would have without this change.
        }
    }

    private static Dictionary<string, string>? Load(string root) =>
        Json.LoadFromFile<Dictionary<string, string>>($"{root}/{FileName}");

    private static string Relative(string root, string path) =>
        NativePath.GetRelativePath(root, path).Replace('\\', '/');

    private static bool Covers(string changed, string listed) =>
        listed == changed || listed.StartsWith(changed.TrimEnd('/') + "/", StringComparison.Ordinal);

    private static bool IsDamage(Exception exception) =>
        exception is JsonException or IOException or UnauthorizedAccessException;

    private static string Checksum(string file) =>
        Convert.ToHexStringLower(SHA256.HashData(NativeFile.ReadAllBytes(file)));
}
