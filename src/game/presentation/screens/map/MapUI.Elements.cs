namespace Tarvelle.Game;

// What the narrator's commands reach by name.
public sealed partial class MapUI
{
    private const string FromParent = @"..\";

    /// <summary>Looks on and below the map, hidden things included, or from its parent for a name that starts with "..\".</summary>
    public T? GetMapUIElement<T>(string elemName)
        where T : Component
    {
        var (start, name) = elemName.StartsWith(FromParent, StringComparison.Ordinal)
            ? (SceneObject.Parent, elemName[FromParent.Length..])
            : (SceneObject, elemName);
        return start?.GetAllBelow<T>(includeInactive: true).Find(element => element.Name == name);
    }

    public void ShowMapUIElement<T>(string elemName, bool show)
        where T : Component
    {
        if (GetMapUIElement<T>(elemName) is { } element)
            element.SceneObject.SetActive(show);
        else
            Log.Error($"UI element of type [{typeof(T).Name}] named [{elemName}]");
    }
}
