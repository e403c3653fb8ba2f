using Tarvelle.Harness;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>Each puzzle that the story promises is there, can be solved by its own rule, and does not start solved.</summary>
public sealed class PuzzleCheck(IReadOnlyDictionary<string, PuzzleDesign> designs) : IContentCheck
{
    public IEnumerable<string> Problems(MuseumFolder museum)
    {
        foreach (var stage in museum.Story.Stages)
        {
            if (stage.Puzzle is { } script && Problem(script, designs.GetValueOrDefault(stage.Name)) is { } problem)
                yield return $"The puzzle of {stage.Name} {problem}.";
        }
    }

    private static string? Problem(PuzzleScript script, PuzzleDesign? design)
    {
        if (design?.GetType().Name != script.Kind.ToString())
            return $"has no design of the kind {script.Kind}";
        return PuzzleSearch.Solve(design.Build(SceneObject.Draft("Puzzle"), InteractionMode.Pointer)) switch
        {
            null => "can't be solved",
            [] => "starts solved",
            _ => null,
        };
    }
}
