namespace Tarvelle.Engine;

/// <summary>The addresses of files on this machine: "file://PATH" and "jar:file://PACKAGE!/assets/NAME".</summary>
public static class LocalAddress
{
    private const string FileScheme = "file://";
    private const string PackageScheme = "jar:file://";
    private const string PackageRoot = "!/assets";

    /// <summary>
    /// The file's path; null for any other kind of address. Throws <see cref="IOException"/> for one that names another
    /// machine or climbs out of its package.
    /// </summary>
    public static string? PathOf(string address)
    {
        if (address.StartsWith(PackageScheme, StringComparison.OrdinalIgnoreCase))
            return InPackage(address[PackageScheme.Length..]);
        if (!address.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
            return null;

        var path = Uri.UnescapeDataString(address[FileScheme.Length..]);
        var bare = path.TrimStart('/', '\\');
        if (OperatingSystem.IsWindows() && Path.IsPathFullyQualified(bare))
            return bare;
        return path.StartsWith('/') ? "/" + bare : throw new IOException($"[{address}] is not on this machine");
    }

    /// <summary>The address of a file or folder.</summary>
    public static string Of(string path) =>
        FileScheme
        + "/"
        + string.Join('/', Path.GetFullPath(path).Replace('\\', '/').Trim('/').Split('/').Select(Escape));

    /// <summary>Keeps the colon of a drive.</summary>
    private static string Escape(string name) => Uri.EscapeDataString(name).Replace("%3A", ":");

    private static string InPackage(string location)
    {
        var split = location.IndexOf(PackageRoot, StringComparison.Ordinal);
        if (split > 0)
        {
            var package = Path.TrimEndingDirectorySeparator(Path.GetFullPath(location[..split]));
            var path = Path.GetFullPath(package + location[(split + PackageRoot.Length)..]);
            if (path.StartsWith(package + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                return path;
        }
        throw new IOException($"[{location}] is not inside a package");
    }
}
