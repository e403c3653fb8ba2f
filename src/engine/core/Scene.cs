namespace Tarvelle.Engine;

/// <summary>The objects that are in play. <see cref="SceneLoader"/> replaces them.</summary>
public static class Scene
{
    internal static readonly List<SceneObject> TopObjects = [];

    /// <summary>The objects at the top of the scene, active or not.</summary>
    public static List<SceneObject> Roots => TopObjects.FindAll(root => !root.Hidden);

    /// <summary>The first active object of that name, depth first.</summary>
    public static SceneObject? Find(string name) => First(TopObjects, name, static (each, name) => each.Name == name);

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>()
        where T : class => First(TopObjects, "", static (each, _) => each.Get<T>() is not null)?.Get<T>();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in TopObjects)
        {
            if (!root.Hidden && (includeInactive || root.ActiveSelf))
                root.CollectBelow(found, includeInactive);
        }
        return found;
    }

    internal static void Clear(bool survivorsToo)
    {
        // Handlers may make new objects on their way out; the passes are bounded so that they can't do so for ever.
        for (var pass = 0; pass < 8; pass++)
        {
            var doomed = TopObjects.FindAll(root => survivorsToo || !root.SurvivesSceneLoad);
            doomed.ForEach(root => root.SetActive(false));
            doomed.ForEach(root => root.DestroyNow());
        }
    }

    private static SceneObject? First(
        IReadOnlyList<SceneObject> objects,
        string key,
        Func<SceneObject, string, bool> matches
    )
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var each = objects[i];
            if (!each.ActiveInHierarchy || each.Hidden)
                continue;
            if ((matches(each, key) ? each : First(each.Children, key, matches)) is { } found)
                return found;
        }
        return null;
    }
}
