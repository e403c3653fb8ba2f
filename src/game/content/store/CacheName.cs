using System.Buffers;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;

namespace Tarvelle.Game;

/// <summary>
/// The names that content may have. The cache shares the data folder with the game's own files, and a listed name is
/// written and deleted there on a server's word.
/// </summary>
public static class CacheName
{
    /// <summary>Each also stands for its companions, such as a copy being written or one that was set aside.</summary>
    private static readonly ImmutableArray<string> OwnNames =
    [
        CommonConstant.saveFilename,
        ContentTools.FileName,
        StoredSettings.FileName,
        JsonLinesSink.FolderName,
        Permissions.FolderName,
        "BuildData",
        "Temp",
    ];

    /// <summary>The puzzles' saves, and the logs.</summary>
    private static readonly ImmutableArray<string> OwnExtensions = ["dat", "log"];

    /// <summary>Names that Windows takes for devices, with any extension: "NUL.zip" is no file either.</summary>
    private static readonly FrozenSet<string> DeviceNames = new[] { "CON", "PRN", "AUX", "NUL" }
        .Concat(Enumerable.Range(0, 10).SelectMany(digit => new[] { $"COM{digit}", $"LPT{digit}" }))
        .Concat("¹²³".SelectMany(digit => new[] { $"COM{digit}", $"LPT{digit}" }))
        .ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>What Windows forbids in a name, besides the separators and the colon.</summary>
    private static readonly SearchValues<char> ForbiddenLetters = SearchValues.Create("<>\"|?*");

    /// <summary>A name that could be written on every system the game runs on, and is none of the game's own.</summary>
    public static bool IsAllowed([NotNullWhen(true)] string? fileName)
    {
        if (!SafeName.StaysInside(fileName) || fileName.AsSpan().ContainsAny(ForbiddenLetters))
            return false;
        var parts = fileName.Split('/', '\\');
        var top = parts[0];
        return !OwnNames.Any(own => $"{top}.".StartsWith($"{own}.", StringComparison.OrdinalIgnoreCase))
            && !top.Split('.').Skip(1).Intersect(OwnExtensions, StringComparer.OrdinalIgnoreCase).Any()
            && !MayBeShortName(top)
            && !parts.Any(IsDeviceName);
    }

    /// <summary>The name as a relative address: each part escaped, so that "#", "?", "%" and spaces stay in it.</summary>
    public static string ToAddress(string fileName) =>
        string.Join('/', fileName.Split('/', '\\').Select(Uri.EscapeDataString));

    private static bool IsDeviceName(string part) => DeviceNames.Contains(part.Split('.')[0].TrimEnd(' '));

    /// <summary>Windows may also know a long name by a short one, such as QUEST_~1.JSO for the progress file.</summary>
    private static bool MayBeShortName(string name) =>
        name.Split('~').Skip(1).Any(after => after.Length > 0 && char.IsAsciiDigit(after[0]));
}
