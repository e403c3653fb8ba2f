using Sorvanta.Vistel.InteractiveElements;
using Sorvanta.Vistel.Transitions;

namespace Sorvanta.Vistel.Actions;

/// <summary>
/// An action that changes the panorama, between two transitions. The viewer is locked while the first runs; without a
/// first one the action happens at once, and no second follows.
/// </summary>
public abstract class TransitionAction : InteractiveElementAction
{
    /// <summary>Where one is missing, that of the <see cref="GlobalSettings"/> serves.</summary>
    public Template? beforeTransitionPrefab;
    public Template? afterTransitionPrefab;

    /// <summary>A new instance at the top of the scene; none if the template is missing or holds no transition.</summary>
    public static Transition? GetTransition(Template? template) =>
        template.IfExists()?.Root.Get<Transition>() is null ? null : template!.Instantiate().Get<Transition>();

    public override void Invoke(InteractiveElement? element)
    {
        if ((GetTransition(beforeTransitionPrefab) ?? GlobalSettings.GetBeforeTransition()) is not { } before)
        {
            InvokeAction(element);
            return;
        }

        var viewer = element?.pano;
        viewer?.locked = true;
        before.OnFinish += _ =>
        {
            Release();
            // The panorama may have been unloaded meanwhile.
            if (this.Exists())
                Conclude(element);
        };
        try
        {
            BeforeInvokeActionNotification(element);
            before.Execute(element);
        }
        catch
        {
            Release();
            throw;
        }

        void Release()
        {
            viewer?.locked = false;
            before.SceneObject.Destroy();
        }
    }

    protected abstract void InvokeAction(InteractiveElement? element);

    /// <summary>Runs as the first transition starts.</summary>
    protected virtual void BeforeInvokeActionNotification(InteractiveElement? element) { }

    private void Conclude(InteractiveElement? element)
    {
        InvokeAction(element);
        if ((GetTransition(afterTransitionPrefab) ?? GlobalSettings.GetAfterTransition()) is not { } after)
            return;
        after.OnFinish += finished => finished.SceneObject.Destroy();
        try
        {
            // It has no element: one that needs it throws, and must not stay behind on the screen.
            after.Execute(null);
        }
        catch
        {
            after.SceneObject.Destroy();
            throw;
        }
    }
}

public sealed class DestroyCurrentPanorama : TransitionAction
{
    protected override void InvokeAction(InteractiveElement? element) => element?.pano?.SceneObject.Destroy();
}

public sealed class LoadScene : TransitionAction
{
    public enum LoadType
    {
        name,
        index,
    }

    public LoadType loadType = LoadType.index;
    public int sceneIndex;
    public string sceneName = "";

    protected override void InvokeAction(InteractiveElement? element) =>
        SceneLoader.Load(loadType == LoadType.index ? sceneIndex : SceneLoader.IndexOf(sceneName));
}
