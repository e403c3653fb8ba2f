namespace Tarvelle.Game.Puzzles;

/// <summary>Keeps a click on the interface from reaching a piece behind it.</summary>
public static class UITraceCheckHelper
{
    private static readonly List<PointerHit> Hits = [];

    /// <summary>For a ray that starts at no point of the screen; the mouse's position decides.</summary>
    public static bool IsSceneInputBlocked(Ray ray) => IsSceneInputBlocked(Input.MousePosition);

    public static bool IsSceneInputBlocked(Vector2 screenPoint)
    {
        if (Cursor.Lock == CursorLock.Locked || PointerSystem.Current is not { } pointerSystem)
            return false;
        // A click within one frame may have closed its own button by now.
        if (screenPoint == Input.MousePosition && pointerSystem.JustPressed is { } pressed && Blocks(pressed))
            return true;
        pointerSystem.FindHits(screenPoint, Hits);
        var blocked = Hits.Exists(Blocks);
        Hits.Clear();
        return blocked;
    }

    private static bool Blocks(PointerHit hit) =>
        hit.IsInterface
        && hit.SceneObject.GetAbove<IgnoreSceneTraceBlock>() is null
        && !RV_CheckTag_Rk.IsClickable(hit.SceneObject);
}
