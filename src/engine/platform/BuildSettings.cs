using System.Collections.Immutable;
using System.Text.Json;

namespace Tarvelle.Engine;

/// <summary>The settings that a build carries, by name: one flat JSON object of texts, numbers and switches.</summary>
public sealed class BuildSettings
{
    /// <summary>The root address of the content server.</summary>
    public const string ContentServer = "contentServer";

    /// <summary>The camera's index, or a picture or video file that stands in for it.</summary>
    public const string Camera = "camera";

    /// <summary>Switches on the stereo picture for a <see cref="Wearable"/>.</summary>
    public const string SeeThroughGlasses = "seeThroughGlasses";

    private readonly ImmutableDictionary<string, string> values;

    private BuildSettings(ImmutableDictionary<string, string> values) => this.values = values;

    public static BuildSettings Empty { get; } = new(ImmutableDictionary<string, string>.Empty);

    /// <summary>The setting as text; empty when it is not set.</summary>
    public string this[string name] => values.GetValueOrDefault(name, "");

    /// <summary>Throws <see cref="InvalidDataException"/>, naming the file, if it holds no JSON object.</summary>
    public static BuildSettings Load(string path)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
            using var document = JsonDocument.Parse(File.ReadAllText(path), options);
            return document
                .RootElement.EnumerateObject()
                .Aggregate(Empty, (settings, each) => settings.With(each.Name, each.Value.ToString()));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"The settings file [{path}] is damaged: {exception.Message}", exception);
        }
    }

    public bool IsOn(string name) => bool.TryParse(this[name], out var on) && on;

    /// <summary>A copy with one setting overridden; the same settings if the value is null.</summary>
    public BuildSettings With(string name, string? value) => value is null ? this : new(values.SetItem(name, value));
}
