namespace Tarvelle.Game.Puzzles;

public sealed class Rv_VariousMethods_Rk
{
    /// <summary>The parent must be active; the object need not be.</summary>
    public SceneObject? FindAnObjectUsingItsParent(string parentName, string objName)
    {
        var found = Scene.Find(parentName)?.FindBelow(objName);
        if (found is not null)
            Log.Info(found.Name);
        return found;
    }
}
