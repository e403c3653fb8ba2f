using Tarvelle.Desktop;
using Tarvelle.Museum;

namespace Tarvelle.Harness;

/// <summary>The real museum, packed first if it is stale. Ask between runs, and leave its folders as they are.</summary>
public static class PackedMuseum
{
    private static readonly Lazy<bool> Packing = new(() =>
        BuildFolder.PackIfStale(Installation.PackageFolder, Installation.ContentFolder)
    );

    public static string PackageFolder => Packed(Installation.PackageFolder);

    /// <summary>A content server's root.</summary>
    public static string ContentFolder => Packed(Installation.ContentFolder);

    /// <summary>A machine with the package installed, whose server is <see cref="ContentFolder"/>.</summary>
    public static TestOptions Options =>
        new()
        {
            PackageFolder = PackageFolder,
            Settings = Installation.LoadSettings().With(BuildSettings.ContentServer, LocalAddress.Of(ContentFolder)),
        };

    private static string Packed(string folder)
    {
        _ = Packing.Value;
        return folder;
    }
}
