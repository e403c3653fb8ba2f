/*
 * Turns each wanted film into an mp4, or into a few PNG stills for a draft. Both ways draw through
 * Frame; Encode pipes the raw pixels to ffmpeg, while Streams names the sound inputs and how they
 * are mixed. A voiced film reads its music and voices from museum/media, so those must be baked
 * first.
 */
using SkiaSharp;
using Tarvelle.Bake.Art;

namespace Tarvelle.Bake.Videos;

/// <summary>Animates the videos from the baked pictures, voices and music.</summary>
internal sealed class VideosStep : IBakeStep
{
    /// <summary>In the order of the audio tracks, which the game picks by number.</summary>
    private static readonly (string Code, string Tag)[] Languages = [("ru", "rus"), ("en", "eng")];

    public string Name => "videos";

    public string Description => "Animates the story videos and the background loops; a draft is a few stills of each.";

    public IReadOnlyList<string> Packages => ["ffmpeg", .. ArtPacks.Packages];

    public void Run(BakeRequest request) =>
        Parallel.ForEach(Film.All.Where(film => request.Wants(film.Name)), request.Draft ? SaveStills : Encode);

    /// <summary>
    /// The caller owns the image and must dispose of it.
    /// </summary>
    private static SKImage Frame(Film film, int frame) =>
        Pictures.Paint(Film.Width, Film.Height, b => film.Draw(b, frame));

    private static void SaveStills(Film film)
    {
        // A film of 10 seconds gives stills at 2, 5 and 8; one of 2 seconds or less gives none.
        for (var second = 2; second < film.Seconds; second += 3)
        {
            using var still = Frame(film, second * Film.FramesASecond);
            using var data = still.Encode();
            File.WriteAllBytes(
                Path.Combine(Repository.Scratch("videos"), $"{film.Name}-{second:00}.png"),
                data.ToArray()
            );
        }
    }

    private static void Encode(Film film)
    {
        // Raw video has no header, so size, pixel layout and rate must be exactly those of the
        // painted frames. The last dash makes ffmpeg read them from its standard input.
        var frames =
            $"-y -v error -f rawvideo -pix_fmt rgba -s {Film.Width}x{Film.Height} -r {Film.FramesASecond} -i -";
        var picture =
            $"-c:v libx264 -preset slow -tune animation -crf {(film.Voiced ? 30 : 25)} -pix_fmt yuv420p -colorspace smpte170m";
        // The length must be given, because the padded or silent sound has no end of its own.
        var container = $"-c:a aac -b:a 48k -ac 1 -ar 44100 -t {film.Seconds} -movflags +faststart";
        // ffmpeg numbers its inputs in the order given, so the frames must come first to be input
        // 0. Paths are added whole and not split, so they may contain spaces.
        string[] arguments =
        [
            .. frames.Split(' '),
            .. Streams(film),
            .. picture.Split(' '),
            .. container.Split(' '),
            Path.Combine(Repository.Media("videos"), $"{film.Name}.mp4"),
        ];
        Tool.Run(
            "ffmpeg",
            arguments,
            input: stream =>
            {
                // A few frames at a time are drawn side by side, and written in order.
                foreach (var batch in Enumerable.Range(0, film.Frames).Chunk(8))
                foreach (var image in batch.AsParallel().AsOrdered().Select(frame => Frame(film, frame)))
                {
                    // The span points into the image's own memory, so it must be written before
                    // the image is disposed of.
                    using (image)
                    using (var pixels = image.PeekPixels())
                        stream.Write(pixels.GetPixelSpan());
                }
            }
        );
    }

    /// <summary>Maps the picture, then one audio track a language: the voice over the music, or silence for a loop.</summary>
    private static List<string> Streams(Film film)
    {
        // A loop gets a silent source for each file, so the input numbers are the same for both
        // kinds of film.
        string[] Input(string file) =>
            film.Voiced ? ["-i", Repository.At($"museum/media/{file}.mp3")] : ["-f", "lavfi", "-i", "anullsrc"];

        List<string> arguments =
        [
            .. Input($"sounds/music/{film.Name}"),
            .. Languages.SelectMany(language => Input($"voices/videos/{film.Name}.{language.Code}")),
            "-map",
            "0:v",
        ];
        // Input 1 is the music and the voices start at 2, so ru mixes 1 with 2 and en mixes 1 with
        // 3. Without normalize=0, amix would turn both down; apad fills up with silence after the
        // longer one ends.
        foreach (var (track, language) in Languages.Index())
            arguments.AddRange([
                "-filter_complex",
                $"[1:a][{track + 2}:a]amix=normalize=0,apad[{language.Code}]",
                "-map",
                $"[{language.Code}]",
                $"-metadata:s:a:{track}",
                $"language={language.Tag}",
            ]);
        return arguments;
    }
}
