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

    public static bool IsAllowed([NotNullWhen(true)] string? fileName)
    {
        if (!SafeName.StaysInside(fileName))
            return false;
        var top = fileName.Split('/', '\\')[0];
        return !OwnNames.Any(own => $"{top}.".StartsWith($"{own}.", StringComparison.OrdinalIgnoreCase))
            && !top.Split('.').Skip(1).Intersect(OwnExtensions, StringComparer.OrdinalIgnoreCase).Any()
            && !MayBeShortName(top);
    }

    /// <summary>Windows may also know a long name by a short one, such as QUEST_~1.JSO for the progress file.</summary>
    private static bool MayBeShortName(string name) =>
        name.Split('~').Skip(1).Any(after => after.Length > 0 && char.IsAsciiDigit(after[0]));
}
