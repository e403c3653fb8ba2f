namespace Tarvelle.Engine;

/// <summary>Lets the pointer hit the colliders that the camera on this object sees.</summary>
public sealed class PointerRays : Component
{
    internal static readonly Roster<PointerRays> Running = new();

    /// <summary>Narrows the camera's own mask.</summary>
    public int LayerMask = Physics.UsualLayers;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
