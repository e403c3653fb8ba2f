using System.Text.Json.Serialization;

namespace Tarvelle.Game;

/// <summary>The list of content files in the cache, in the package or on the server. See <see cref="ContentTools"/>.</summary>
public sealed class ContentDesc
{
    public string? buildTime;
    public string? version;

    // Required, so that some other JSON object from a server can't pass for a descriptor that lists nothing.
    [JsonRequired]
    public List<Element> elements = [];

    public enum ContentType
    {
        Unknown,
        AssetBundle,

        /// <summary>The narration in one language.</summary>
        AudioArhive,

        /// <summary>The panorama pictures in one quality.</summary>
        Pano360Images,

        /// <summary>The tour of one floor.</summary>
        Pano360AssetBundle,
    }

    /// <summary>The descriptor that an entry was taken from.</summary>
    public enum Source
    {
        Unknown,
        StreamingAsset,
        Download,
    }

    public static bool IsAssetBundleContentType(ContentType contentType) =>
        contentType is ContentType.AssetBundle or ContentType.Pano360AssetBundle;

    /// <summary>Ignores letter case.</summary>
    public Element? FindElement(string fileName) =>
        elements.Find(element => string.Equals(element.fileName, fileName, StringComparison.OrdinalIgnoreCase));

    /// <summary>Appends this very object, dropping the entry of the same name.</summary>
    public void UpdateElement(Element el)
    {
        if (FindElement(el.fileName) is { } former)
            elements.Remove(former);
        elements.Add(el);
    }

    /// <summary>One file. Equality takes in the source, but not the tag.</summary>
    public sealed class Element
    {
        /// <summary>Relative to the content's root, and to the cache.</summary>
        public string fileName = "";

        /// <summary>MD5, as 32 lower-case hexadecimal digits.</summary>
        public string? hashe;
        public long size;
        public string? timeStamp;
        public string? version;
        public ContentType contentType;
        public Source source;

        /// <summary>One of <see cref="AssetTags"/>; none for a file that every player needs.</summary>
        public string? tag;

        private (string, string?, long, string?, string?, ContentType, Source) Identity =>
            (fileName, hashe, size, timeStamp, version, contentType, source);

        public bool IsAssetBundle() => IsAssetBundleContentType(contentType);

        public override bool Equals(object? obj) => obj is Element other && Identity == other.Identity;

        public override int GetHashCode() => Identity.GetHashCode();

        public override string ToString() =>
            $"Element: {fileName}"
            + (string.IsNullOrEmpty(hashe) ? "" : $", hashe: {hashe}, size: {size}")
            + (string.IsNullOrEmpty(timeStamp) ? "" : $", timeStamp: {timeStamp}")
            + (string.IsNullOrEmpty(version) ? "" : $", version: {version}");
    }
}
