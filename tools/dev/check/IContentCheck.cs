using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>One rule that a museum must keep. <see cref="ContentChecks"/> lists them all.</summary>
public interface IContentCheck
{
    /// <summary>One sentence for each breach, naming the key or the file to mend.</summary>
    IEnumerable<string> Problems(MuseumFolder museum);
}

/// <summary>A museum's sources: the folder that holds "story" and "media".</summary>
public sealed record MuseumFolder(string Root, Story Story)
{
    /// <summary>The full path of a file given from the media folder.</summary>
    public string Media(string file) => Path.Combine(Root, "media", file);

    /// <summary>A problem for each of the media files that does not exist.</summary>
    public IEnumerable<string> Missing(string neededBy, params string[] files) =>
        files.Where(file => !File.Exists(Media(file))).Select(file => $"media/{file} is missing ({neededBy}).");
}
