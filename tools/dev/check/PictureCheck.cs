namespace Tarvelle.Dev;

/// <summary>Every stage has its marker, its exhibit's pictures and the pictures of its item.</summary>
internal sealed class PictureCheck : IContentCheck
{
    public IEnumerable<string> Problems(MuseumFolder museum) =>
        museum.Story.Stages.SelectMany(stage =>
            museum.Missing(
                $"for {stage.Name}",
                $"markers/{stage.FileName}.jpg",
                $"exhibits/{stage.FileName}.jpg",
                $"exhibits/{stage.FileName}-backdrop.jpg",
                $"figures/{stage.FileName}.png",
                $"items/{stage.InventoryItem}.png",
                $"items/{stage.InventoryItem}-silhouette.png"
            )
        );
}
