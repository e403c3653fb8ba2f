namespace Tarvelle.Museum;

/// <summary>Every scene and bundle of the museum. Packing writes these, and the media that goes with them.</summary>
public static class MuseumContent
{
    /// <summary>Players keep their downloads as long as only the last number changes.</summary>
    public const string Version = "1.0.0";

    /// <summary>Drafts in build order, each named as its scene.</summary>
    public static IEnumerable<SceneObject> Scenes() =>
        [Workshop.Menu(), Workshop.Room(), MainScene.Build(), ViewerScene.Build()];

    public static IEnumerable<MuseumBundle> Bundles() =>
        [
            new(
                CommonConstant.questsAssetName,
                IsShipped: true,
                [Quests.Build(Sources.Story), MainInterface.Build(), .. Dictionaries.AsUpdates()]
            ),
            .. Sources.Story.Stages.Select(stage => MuseumBundle.OfStage(stage, StageContent.Build(stage))),
            .. Sources.FloorPlan.Floors.Select(floor => new MuseumBundle(
                floor.Name,
                IsShipped: false,
                TourFloors.Build(floor)
            )),
        ];
}
