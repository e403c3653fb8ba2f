namespace Meridane;

/// <summary>
/// The path by which logs and narration blocks name a scene object: the names from the scene's root object down,
/// joined by slashes, without the scene's own name.
/// </summary>
public static class Helpers
{
    public static string GetPathInScene(this SceneObject sceneObject) => sceneObject.Path;

    /// <summary>The path of the component's object.</summary>
    public static string GetPathInScene(this Component component) => component.SceneObject.Path;
}
