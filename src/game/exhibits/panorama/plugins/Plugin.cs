using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.Plugins;

/// <summary>
/// A component that extends a viewer. Each time it is enabled it takes the viewer on its own object or, failing that,
/// the first in the scene.
/// </summary>
public abstract class Plugin : Behaviour
{
    public static event Action<Plugin>? OnPluginStarted;

    /// <summary>None once the viewer is destroyed.</summary>
    public Pano? pano
    {
        get => field.IfExists();
        protected set
        {
            var previous = field;
            if (previous == value)
                return;
            field = value;
            if (previous is not null)
                Detach(previous);
            if (value is not null)
                Attach(value);
        }
    }

    public PanoRenderer? panoRenderer => pano?.panoRenderer;

    /// <summary>The viewer, unless a transition has locked it.</summary>
    protected Pano? FreePano => pano is { locked: false } free ? free : null;

    protected virtual Pano? GetPanoInstance() => Get<Pano>();

    /// <summary>The plug-in serves this viewer from now on.</summary>
    protected virtual void Attach(Pano viewer) { }

    /// <summary>Undoes <see cref="Attach"/>: the plug-in moves to another viewer, or is destroyed.</summary>
    protected virtual void Detach(Pano viewer) { }

    /// <summary>Runs at the end of being enabled, when the viewer is known.</summary>
    protected virtual void OnEnableLate() { }

    protected sealed override void OnEnabled()
    {
        InitializeRefs();
        OnEnableLate();
    }

    /// <summary>Takes the viewer on this object, else the first in the scene; its renderer comes with it.</summary>
    private void InitializeRefs() => pano = GetPanoInstance() ?? Scene.Find<Pano>();

    protected override void OnFirstFrame() => OnPluginStarted?.Invoke(this);

    protected override void OnDestroyed() => pano = null;
}
