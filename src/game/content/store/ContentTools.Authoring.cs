using System.Globalization;
using System.IO.Compression;

namespace Tarvelle.Game;

public static partial class ContentTools
{
    private static StringComparer AnyCase => StringComparer.OrdinalIgnoreCase;

    /// <summary>Appends every file under the folder, those of its subfolders first. Makes the folder if need be.</summary>
    public static void BuildFilesRecursive(string folder, List<string> files)
    {
        Directory.CreateDirectory(folder);
        foreach (var inner in Directory.GetDirectories(folder))
            BuildFilesRecursive(inner, files);
        files.AddRange(Directory.GetFiles(folder));
    }

    /// <summary>Writes the descriptor of a folder of content into it; beside a compressed one, a plain copy too.</summary>
    /// <param name="appVersion">For tools that run without a package. By default, the running program's.</param>
    /// <param name="buildTime">For tools that must give the same bytes each time. By default, now.</param>
    public static void UpdateContentDesc(
        string folder,
        IReadOnlyCollection<string>? filesToSkip,
        bool allowSaveEmpty,
        bool allowCompress,
        string? appVersion = null,
        DateTime? buildTime = null
    )
    {
        List<string> files = [];
        BuildFilesRecursive(folder, files);
        var target = Path.Combine(folder, FileName);
        File.Delete(target);

        var descriptor = new ContentDesc
        {
            buildTime = (buildTime ?? DateTime.Now).ToString(CultureInfo.InvariantCulture),
            version = appVersion ?? VersionDesc.Data?.version,
        };
        foreach (var path in files)
        {
            var name = MacroPath.ConvertSeparators(Path.GetRelativePath(folder, path));
            if (!IsByProduct(name) && filesToSkip?.Contains(name) != true)
                descriptor.elements.Add(Describe(path, name, descriptor.version));
        }

        if (descriptor.elements.Count == 0 && !allowSaveEmpty)
            return;
        SaveToFile(descriptor, target, allowCompress);
        if (allowCompress)
            SaveToFile(descriptor, target + "x", allowCompression: false);
    }

    private static bool IsByProduct(string name) =>
        AnyCase.Equals(Path.GetFileNameWithoutExtension(name), Path.GetFileNameWithoutExtension(FileName))
        || Path.GetExtension(name) is ".manifest" or ".meta"
        || CommonConstant.platformFolder.Values.Contains(name, AnyCase);

    private static ContentDesc.Element Describe(string path, string name, string? version)
    {
        // Players would refuse the whole descriptor; its author is the one who can do something about it.
        if (!CacheName.IsAllowed(name))
            throw new InvalidDataException($"Content can't have the name [{name}]");

        using var file = File.OpenRead(path);
        var element = new ContentDesc.Element
        {
            fileName = name,
            hashe = AssetManager.Md5Sum(file),
            size = file.Length,
            timeStamp = File.GetLastWriteTimeUtc(path).ToString(CultureInfo.InvariantCulture),
            version = version,
        };
        (element.contentType, element.tag) = Classify(file, name);
        return element;
    }

    private static (ContentDesc.ContentType, string? Tag) Classify(Stream file, string name)
    {
        if (AssetBundleHelpers.IsAssetBundle(file))
        {
            return CommonConstant.PanoramaNames.Contains(name, AnyCase)
                ? (ContentDesc.ContentType.Pano360AssetBundle, AssetTags.Pano360)
                : (ContentDesc.ContentType.AssetBundle, null);
        }

        foreach (var quality in Enum.GetValues<Quality360>())
        {
            if (AnyCase.Equals(name, CommonConstant.Get360PanoImagesArchiveName(quality)))
                return (ContentDesc.ContentType.Pano360Images, AssetTags.Of(quality));
        }

        return HasExtension(name, ".zip") && IsMostlySpeech(file)
            ? (ContentDesc.ContentType.AudioArhive, null)
            : (ContentDesc.ContentType.Unknown, null);
    }

    private static bool IsMostlySpeech(Stream file)
    {
        using var zip = new ZipArchive(file, ZipArchiveMode.Read, leaveOpen: true);
        return zip.Entries.Count(entry => HasExtension(entry.FullName, ".mp3")) >= zip.Entries.Count / 2;
    }

    private static bool HasExtension(string name, string extension) =>
        AnyCase.Equals(Path.GetExtension(name), extension);
}
