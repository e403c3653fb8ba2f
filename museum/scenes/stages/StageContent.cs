namespace Tarvelle.Museum;

/// <summary>What a stage's bundle holds: its marker, its puzzle or little play if it has one, and its reward.</summary>
public static class StageContent
{
    /// <summary>In the world's units: a theatre, which rises towards the camera, then looks about as wide as the marker.</summary>
    private const float MarkerWidth = 1.9f;

    /// <summary>For a puzzle that is played on its marker, whose pieces must be big enough to hit.</summary>
    private const float PlayedMarkerWidth = 1.4f;

    /// <summary>How long the camera's visitor may walk round a giant before it is brought to the middle of the screen.</summary>
    private const float SecondsOnTheMarker = 5;

    public static Template Build(StageScript stage)
    {
        var root = SceneObject.Draft(stage.Name);
        var isLast = stage.Name == Sources.Story.Stages.Last().Name;
        var staging = Staging.Of(stage);

        var transition = root.Add<CamTransition>();
        transition.worldCenter = Marker(root, stage);
        transition.rewardCamera = Theatre.Viewpoint(root, "RewardCamera");
        (transition.transitionTime, transition.puzzleOnlyInAR, transition.isFinalPuzzle) = (
            1,
            stage.PuzzleOnlyInAR,
            isLast
        );
        (transition.AnimalOrPuzzle, transition.StopTime) = (staging.IsGiant, SecondsOnTheMarker);

        var events = isLast ? root.Add<FinalQuestStageEvents>() : root.Add<QuestStageEvents>();
        events.HideMapUI = isLast;

        if (stage.Puzzle is not null)
            StagePuzzles.Build(stage, root);
        else if (stage.SecondStep is not null)
            Plays.HideAndSeek(stage, root);
        else if (stage.IsScanned)
            Plays.Scan(stage, root);
        // The found screen takes a stage over from the search screen, and so can skip it, only with this set.
        transition.ArAndPuzzle = root.FindChild("Puzzle") is not null;

        var reward = Theatre.Build(root, "Reward", stage);
        if (stage.SecondStep is null)
            reward.OpenCurtains();
        reward.Root.SetActive(false);
        return new(root);
    }

    private static CustomImageTrackable Marker(SceneObject root, StageScript stage) =>
        root.AddChild("Marker")
            .Add<CustomImageTrackable>(marker =>
                (marker.MarkerName, marker.DataFile, marker.Width) = (
                    stage.Name,
                    $"Markers/{stage.FileName}.jpg",
                    stage.PuzzleOnlyInAR ? PlayedMarkerWidth : MarkerWidth
                )
            );
}
