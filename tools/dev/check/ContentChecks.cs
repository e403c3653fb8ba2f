using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>Checks a museum the way the compiler checks code.</summary>
public static class ContentChecks
{
    private static IEnumerable<IContentCheck> All =>
        [
            new TranslationCheck(),
            new NarrationCheck(),
            new CommandCheck(),
            new InventoryCheck(),
            new VoiceCheck(),
            new SoundCheck(),
            new PictureCheck(),
            new HallCheck(),
            new VideoCheck(),
            new PuzzleCheck(StagePuzzles.Designs),
            new TemplateCheck(),
            new LabelFitCheck(),
        ];

    /// <summary>Everything that is wrong with the museum in a folder; empty when it is sound.</summary>
    public static IReadOnlyList<string> Run(string folder) =>
        Attempt(() =>
        {
            var museum = new MuseumFolder(folder, Story.Load(Path.Combine(folder, "story")));
            return All.SelectMany(check => Attempt(() => check.Problems(museum))).Distinct();
        });

    /// <summary>A check that builds the scenes stops at their first gap, which must not hide what the others find.</summary>
    private static List<string> Attempt(Func<IEnumerable<string>> findProblems)
    {
        try
        {
            return [.. findProblems()];
        }
        catch (Exception error) when (error is InvalidDataException or IOException or KeyNotFoundException)
        {
            return [error.Message];
        }
    }
}
