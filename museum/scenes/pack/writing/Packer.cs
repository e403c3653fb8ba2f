using System.Xml.Linq;

namespace Tarvelle.Museum;

/// <summary>Turns the museum into a package and a content server's root. The same sources give the same bytes.</summary>
public static class Packer
{
    /// <summary>Writes into two folders that are empty or not there yet.</summary>
    /// <exception cref="BundleException">A scene or a template can't be saved.</exception>
    public static void Write(string package, string serverRoot)
    {
        var shipped = ContentFolder.InPackage(package);
        var server = ContentFolder.OnServer(serverRoot, MuseumContent.Version);

        var media = Task.Run(() => WriteMedia(package, shipped, server));
        try
        {
            SceneLoader.Save(package, [.. MuseumContent.Scenes()]);
            foreach (var (name, isShipped, assets) in MuseumContent.Bundles())
                (isShipped ? shipped : server).Add(name, BundleWriter.ToBytes(name, assets));
        }
        finally
        {
            media.GetAwaiter().GetResult();
        }

        shipped.Publish(MuseumContent.Version);
        server.Publish(MuseumContent.Version);
    }

    /// <summary>Writes the resource that tells the program its version.</summary>
    public static void WriteVersion(string package, string version) =>
        SafeFile.WriteText(
            Path.Combine(package, App.ResourceFolderName, VersionDesc.xmlName + ".xml"),
            new XElement(nameof(VersionDesc.DistributiveDesc), new XElement("version", version)).ToString()
        );

    /// <summary>Writes what the program reads straight from its package: version, icon and markers.</summary>
    internal static void WriteResources(string package)
    {
        WriteVersion(package, MuseumContent.Version);
        File.Copy(Sources.Media("ui/app-icon.png"), Path.Combine(package, App.ResourceFolderName, "icon.png"));

        var markers = Directory.CreateDirectory(Path.Combine(package, "Markers"));
        foreach (var marker in Sources.MediaFiles("markers", "*.jpg"))
            File.Copy(marker, Path.Combine(markers.FullName, Path.GetFileName(marker)));
    }

    private static void WriteMedia(string package, ContentFolder shipped, ContentFolder server)
    {
        WriteResources(package);
        foreach (var video in CommonConstant.AllVideos)
        {
            var folder = CommonConstant.VideoForDownload.Contains(video) ? server : shipped;
            folder.Add(video, File.ReadAllBytes(Sources.Media($"videos/{video}")));
        }

        PluginDemos.WriteDownloads(package);
        AudioFiles.Write(package, server);
        foreach (var quality in (Quality360[])[Quality360.Normal, Quality360.Hight, Quality360.Ultra])
            server.Add(CommonConstant.Get360PanoImagesArchiveName(quality), Zip.Of(Panoramas.At(quality)));
    }
}
