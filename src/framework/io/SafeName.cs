using System.Diagnostics.CodeAnalysis;

namespace Meridane.IO;

/// <summary>
/// Tests for names that come from outside and go into a path. The answers are the same on every system, so content
/// that passes on one passes on all.
/// </summary>
public static class SafeName
{
    /// <summary>Whether this names one file or folder directly inside another, and nothing else.</summary>
    public static bool IsPlain([NotNullWhen(true)] string? name) =>
        name is { Length: > 0 }
        // Windows drops dots and spaces from the end of a name, which would make ".. " or "a." stand for another.
        && name[^1] is not ('.' or ' ')
        && !name.StartsWith("($", StringComparison.Ordinal)
        && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));

    /// <summary>Whether this is a relative path that leads to something inside the folder it is joined to.</summary>
    public static bool StaysInside([NotNullWhen(true)] string? path) =>
        path is not null && path.Split('/', '\\').All(IsPlain);
}
