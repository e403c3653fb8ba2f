namespace Tarvelle.Game.Puzzles;

/// <summary>Keeps its object, and the ambient sound on it, through every scene. Later copies remove themselves.</summary>
public sealed class Ambiance_Rk : Behaviour
{
    public static Ambiance_Rk? instance
    {
        get => field.IfExists();
        private set;
    }

    protected override void OnWake()
    {
        instance ??= this;
        if (instance.SceneObject != SceneObject)
            SceneObject.Destroy();
    }

    protected override void OnFirstFrame() => SceneObject.SurvivesSceneLoad = true;
}
