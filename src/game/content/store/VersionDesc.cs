using System.Xml;
using System.Xml.Linq;

namespace Tarvelle.Game;

/// <summary>The program's own version, from a small XML resource in its package.</summary>
public static class VersionDesc
{
    public const string xmlName = "version";

    private static DistributiveDesc? data;

    /// <summary>Read once. Null while the resource is missing or unreadable.</summary>
    public static DistributiveDesc? Data => data ??= LoadFromResources(xmlName);

    public static DistributiveDesc? LoadFromResources(string name) =>
        Read(() => XElement.Parse(App.ReadResource(name) ?? throw new IOException($"There is no resource [{name}]")));

    /// <summary>Gives the defaults for bytes that can't be read.</summary>
    public static DistributiveDesc LoadFromBytesArray(byte[] bytes) =>
        Read(() => XElement.Load(new MemoryStream(bytes))) ?? new();

    public static void ResetVersion() => data = null;

    private static DistributiveDesc? Read(Func<XElement> parse)
    {
        try
        {
            var root = parse();
            if (root.Name != nameof(DistributiveDesc))
                throw new XmlException($"[{root.Name}] is no version record");
            var record = new DistributiveDesc();
            record.version = (string?)root.Element(nameof(record.version)) ?? record.version;
            record.url = (string?)root.Element(nameof(record.url)) ?? record.url;
            record.timeStamp = (string?)root.Element(nameof(record.timeStamp));
            return record;
        }
        catch (Exception exception)
        {
            Log.Info(exception.Message);
            return null;
        }
    }

    /// <summary>The resource's root element, with one child element for each field.</summary>
    public sealed class DistributiveDesc
    {
        public string version = "1.0.0";
        public string url = "";
        public string? timeStamp;
    }
}

public static class VersionDescTools
{
    /// <summary>Versions that differ only in their last component share their content: 1.4.2 gives 1.4.0.</summary>
    public static string GetBundlesVersion(string version) => version[..(version.LastIndexOf('.') + 1)] + "0";
}
