using Sorvanta.Vistel.Actions;

namespace Sorvanta.Vistel.InteractiveElements;

// Quick actions: the common things for an element to do, set as plain fields and made into actions with its instance.
public abstract partial class InteractiveElement
{
    /// <summary>A click replaces the viewer by an instance of this.</summary>
    public Template? loadPanoramaPrefab;

    /// <summary>A click switches the viewer's object off and this one on.</summary>
    public SceneObject? switchToPanorama;

    /// <summary>With <see cref="switchToPanorama"/>, takes the view along.</summary>
    public bool copyPanTilt = true;
    public Template? beforeTransitionPrefab;
    public Template? afterTransitionPrefab;

    private readonly List<(InteractiveElementEvent Event, Action<InteractiveElement> Listener)> wires = [];

    private protected virtual void InitQuickActions(SceneObject target)
    {
        if (loadPanoramaPrefab.Exists())
            AddTransitionAction<LoadAnotherPanorama>(target).prefab = loadPanoramaPrefab;
        if (!switchToPanorama.Exists())
            return;

        var source = target.GetAbove<Pano>() ?? pano;
        AddTransitionAction<SetGameObjectActive>(target).items =
        [
            new() { target = source?.SceneObject, value = false },
            new() { target = switchToPanorama, value = true },
        ];
        if (copyPanTilt)
        {
            var copy = target.Add<CopyPanTilt>();
            (copy.source, copy.target) = (source, switchToPanorama.Get<Pano>());
            Wire(OnClick, copy.Invoke);
        }
    }

    /// <summary>Adds a listener that goes with the instance.</summary>
    private protected void Wire(InteractiveElementEvent source, Action<InteractiveElement> listener)
    {
        source.AddListener(listener);
        wires.Add((source, listener));
    }

    private protected virtual void UnwireQuickActions()
    {
        wires.ForEach(wire => wire.Event.RemoveListener(wire.Listener));
        wires.Clear();
    }

    private T AddTransitionAction<T>(SceneObject target)
        where T : TransitionAction, new()
    {
        var action = target.Add<T>();
        (action.beforeTransitionPrefab, action.afterTransitionPrefab) = (beforeTransitionPrefab, afterTransitionPrefab);
        Wire(OnClick, action.Invoke);
        return action;
    }
}
