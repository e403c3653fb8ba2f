using Sorvanta.Vistel.Plugins;

namespace Sorvanta.Vistel.Controls;

/// <summary>Turns input into changes of the view. From its first frame on, it serves the viewer enabled last.</summary>
public abstract class PanoControl : Plugin
{
    public static event Action<PanoControl>? OnControlStarted;

    /// <summary>The control has moved the view.</summary>
    public event Action<PanoControl>? OnInput;

    /// <summary>The control whose drag is going on; the others give way to it.</summary>
    public static PanoControl? exclusiveControl
    {
        get => field.IfExists();
        set;
    }

    protected bool IsOverruled => exclusiveControl is { } holder && holder != this;

    protected static Vector3 ViewOf(Pano viewer) => new(viewer.pan, viewer.tilt, viewer.fov);

    protected void RaiseInput() => OnInput?.Invoke(this);

    protected virtual void OnPanoEnabled(Pano viewer) => pano = viewer;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Pano.OnPanoEnabled += OnPanoEnabled;
        OnControlStarted?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Pano.OnPanoEnabled -= OnPanoEnabled;
    }
}
