namespace Tarvelle.Museum;

/// <summary>What ties a puzzle to its exhibit.</summary>
/// <param name="Enamel">The colour of the cabinet's face.</param>
public sealed record PuzzleTheme(StageScript Stage, Color Enamel)
{
    public Picture Picture => Media.Picture($"exhibits/{Stage.FileName}.jpg");

    /// <summary>The ground of the pieces, against which they stand out.</summary>
    public Color Deep => Color.Lerp(Enamel, Color.Black, 0.5f);

    public Sprite Sample => Media.Sprite($"items/{Stage.InventoryItem}.png");

    public Sprite SampleSilhouette => Media.Sprite($"items/{Stage.InventoryItem}-silhouette.png");
}
