namespace Tarvelle.Game;

/// <summary>The window that shows in place of the search when the camera is not allowed, missing or busy.</summary>
public sealed class ArCameraAccessErrorUI : Component
{
    public static Toggle? arToggle => QuestManager.instance.IfExists()?.MainUI?.ArToggle;

    public void Back()
    {
        arToggle?.IsOn = false;
        SceneObject.SetActive(false);
    }

    /// <summary>The player then starts the search again, and the flow tests the camera anew.</summary>
    public void RequestAccess()
    {
        Back();
        Permissions.Request(Permissions.Camera);
    }
}
