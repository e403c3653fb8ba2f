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
            new VideoCheck(),
            new PuzzleCheck(StagePuzzles.Designs),
            new TemplateCheck(),
            new LabelFitCheck(),
        ];

    /// <summary>Everything that is wrong with the museum in a folder; empty when it is sound.</summary>
    public static IReadOnlyList<string> Run(string folder)
    {
        try
        {
            var museum = new MuseumFolder(folder, Story.Load(Path.Combine(folder, "story")));
            return [.. All.SelectMany(check => check.Problems(museum)).Distinct()];
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return [error.Message];
        }
    }
}
