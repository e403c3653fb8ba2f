using System.Security.Cryptography;
using System.Text.Json;

namespace Meridane.IO;

/// <summary>A list, kept in a folder, by which damage to its files can be told. Files added later don't count.</summary>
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
            return Json.LoadFromFile<Dictionary<string, string>>($"{root}/{FileName}") is { } sums
                && sums.All(sum => SafeName.StaysInside(sum.Key) && Checksum($"{root}/{sum.Key}") == sum.Value);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Checksum(string file) =>
        Convert.ToHexStringLower(SHA256.HashData(NativeFile.ReadAllBytes(file)));
}
