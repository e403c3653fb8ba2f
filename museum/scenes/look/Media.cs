using System.Collections.Concurrent;

namespace Tarvelle.Museum;

/// <summary>
/// The files of museum/media as assets, by their paths in that folder. Each is read once, so that a bundle that uses it
/// in many places stores it once; change none of them. Any thread.
/// </summary>
public static class Media
{
    private static readonly ConcurrentDictionary<(Type, string), Asset> Known = [];
    private static readonly ConcurrentDictionary<string, Picture?> Stills = [];

    public static Sprite Panel => Shape("panel", 32);

    public static Sprite Outline => Shape("outline", 32);

    public static Sprite Pill => Shape("pill", 63);

    public static Sprite PillOutline => Shape("pill-outline", 63);

    public static Sprite Shadow => Shape("shadow", 80);

    public static Sprite Viewfinder => Shape("viewfinder", 96);

    public static Sprite Circle => Shape("circle");

    public static Sprite Ring => Shape("ring");

    public static Sprite Glow => Shape("glow");

    /// <summary>Opaque at the bottom, clear at the top.</summary>
    public static Sprite Gradient => Shape("gradient");

    public static Sprite Vignette => Shape("vignette");

    public static Picture Picture(string file) => Once(file, () => Engine.Picture.FromFile(Sources.Media(file)));

    public static Sprite Sprite(string file) => Once(file, () => new Sprite(Picture(file)));

    /// <summary>A white icon, such as "map" for ui/icon-map.png.</summary>
    public static Sprite Icon(string name) => Shape("icon-" + name);

    /// <summary>A sound by its name alone.</summary>
    public static SoundClip Sound(string name, string folder = "sounds") =>
        Once(name, () => SoundClip.FromMp3(name, File.ReadAllBytes(Sources.Media($"{folder}/{name}.mp3"))));

    /// <summary>A video of the folder "videos", by its name alone, to be stored inside a scene or bundle.</summary>
    public static VideoFile Video(string name) =>
        Once(name, () => new VideoFile { Name = name, Bytes = File.ReadAllBytes(Sources.Media($"videos/{name}.mp4")) });

    /// <summary>A still of a video of the folder "videos", such as "story.mp4"; null if it has none.</summary>
    public static Picture? Still(string video)
    {
        if (Stills.TryGetValue(video, out var known))
            return known;
        if (Path.GetFileName(video) != video || !File.Exists(Sources.Media($"videos/{video}")))
            return Stills.GetOrAdd(video, (Picture?)null);
        // Not kept while ffmpeg is missing: a later pack by the same process may find it.
        return VideoStill.Of(Sources.Media($"videos/{video}")) is { } still
            ? Stills.GetOrAdd(
                video,
                _ => Engine.Picture.FromEncoded(still, $"still_{Path.GetFileNameWithoutExtension(video)}")
            )
            : null;
    }

    private static Sprite Shape(string name, float border = 0) =>
        Once(name, () => new Sprite(Picture($"ui/{name}.png")) { Border = new(border) });

    private static T Once<T>(string key, Func<T> load)
        where T : Asset => (T)Known.GetOrAdd((typeof(T), key), _ => load());
}
