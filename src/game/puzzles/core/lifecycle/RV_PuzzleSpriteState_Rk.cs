namespace Tarvelle.Game.Puzzles;

/// <summary>The sign that shows a puzzle as locked, open or solved.</summary>
public sealed class RV_PuzzleSpriteState_Rk : Component
{
    public const int Locked = 0;
    public const int Open = 1;
    public const int Solved = 2;

    /// <summary>A sprite for each of the three states.</summary>
    public List<Sprite> listOfSprites = [];

    private CutoutRenderer? sRenderer => Get<CutoutRenderer>();

    /// <summary>Once it shows solved, it stays so.</summary>
    public void RV_ChangeSprite(int spriteNumber)
    {
        if (listOfSprites.Count <= Solved || listOfSprites.ElementAtOrDefault(spriteNumber) is not { } sprite)
            Log.Warning($"[{SceneObject.Path}] has no sprite for each state");
        else if (sRenderer is { } renderer && renderer.Sprite != listOfSprites[Solved])
            renderer.Sprite = sprite;
    }
}
