namespace Meridane;

public static class Helpers
{
    /// <summary>The names from the scene's root object down, joined by slashes.</summary>
    public static string GetPathInScene(this SceneObject sceneObject) => sceneObject.Path;

    /// <inheritdoc cref="GetPathInScene(SceneObject)"/>
    public static string GetPathInScene(this Component component) => component.SceneObject.Path;
}
