/*
 * Turns sound recipes into MP3 files in four batches, each with its own target loudness. Run takes
 * the batches in turn, since a batch returns only when its files are written; inside one, the
 * recipes are rendered, levelled and encoded in parallel.
 */
using Tarvelle.Bake.Audio;

namespace Tarvelle.Bake.Sounds;

/// <summary>Synthesises everything that is heard apart from the voice.</summary>
internal sealed class SoundsStep : IBakeStep
{
    private static readonly Mp3 Long = new(Wave.Rate, Kilobits: 48);
    private static readonly Mp3 Short = new(Wave.Rate, Kilobits: 96);

    public string Name => "sounds";

    public string Description => "Ambient loops, effects, and the music of the videos.";

    public IReadOnlyList<string> Packages => ["ffmpeg"];

    public void Run(BakeRequest request)
    {
        // The narrator speaks at -18 LUFS; everything else stays below that.
        Bake(request, Ambients.All, "ambient", Long, loudness: -27);
        Bake(request, Effects.Fanfares, "sounds", Short, loudness: -21);
        Bake(request, Effects.Touches, "sounds", Short, loudness: -26);
        Bake(request, Music.Beds, "sounds/music", Long, loudness: -29);
    }

    /// <summary>
    /// Recipes may finish in any order: Render seeds a generator of its own from the recipe's name,
    /// so the timing of the threads does not alter the samples.
    /// </summary>
    private static void Bake(
        BakeRequest request,
        IEnumerable<Recipe> recipes,
        string folder,
        Mp3 format,
        double loudness
    ) =>
        Parallel.ForEach(
            recipes.Where(recipe => request.Wants(recipe.Name)),
            recipe =>
                format.Write(
                    Path.Combine(Repository.Media(folder), $"{recipe.Name}.mp3"),
                    Loudness.Match(recipe.Render(), Wave.Rate, loudness),
                    Wave.Rate
                )
        );
}
