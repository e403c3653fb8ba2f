namespace Tarvelle.Game.Puzzles;

/// <summary>Recolours a marker that is meant for the author's eyes; usually to nothing.</summary>
public sealed class initRefPositionSprite_Rk : Component
{
    public Color startColor = Color.Clear;

    protected override void OnWake() => Get<CutoutRenderer>()?.Color = startColor;
}
