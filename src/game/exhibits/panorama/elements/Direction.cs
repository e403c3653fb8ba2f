/*
 * Holds an arrow's pan, scale and template, and works out where its instance stands on the
 * manager's ring. A direction has no tilt of its own: GetPanTilt reports 0 and SetPanTilt drops
 * the one it is given.
 */
using Sorvanta.Vistel.InteractiveElements;
using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.Directions;

/// <summary>An arrow on a ring below the view, whose +Z points at a pan. Its template needs a collider.</summary>
public sealed class Direction : InteractiveElement, IScalableElement
{
    /// <summary>The direction is not in the manager's list until it is added.</summary>
    public Direction(float pan, Template? prefab, DirectionManager manager)
    {
        (this.pan, this.prefab) = (pan, prefab);
        // Counted before the direction is added, so the first one made for an empty manager is
        // "Direction 0".
        title = $"Direction {manager.Count}";
        Owner = manager;
    }

    private Direction() { }

    public DirectionManager? manager => Owner as DirectionManager;

    public DirectionInstance? instance => InstanceObject?.Get<DirectionInstance>();

    [Authored]
    public float pan
    {
        get;
        set => SetForPlacement(ref field, value);
    }

    [Authored]
    public Vector3 scale
    {
        get;
        set => SetForPlacement(ref field, value);
    } = Vector3.One;

    public override void GetPanTilt(out float pan, out float tilt) => (pan, tilt) = (this.pan, 0);

    public override void SetPanTilt(float pan, float tilt) => this.pan = pan;

    private protected override void AddInstanceComponent(SceneObject instance) =>
        instance.Add<DirectionInstance>().element = this;

    private protected override void OnPrefabChanged(Template? value) => Reinit();

    private protected override void Place(Transform instance, PanoRenderer renderer)
    {
        var goal = renderer.GetWorldPosition(pan, 0);
        // Only the way from the ring's middle to the goal counts, not its length: the arrow ends
        // up internalRadius away, however large the panorama is.
        instance.LocalPosition = (goal - instance.Parent!.Position).Normalized() * manager!.internalRadius;
        // Reads the instance's position, so it has to come after the line that sets it.
        instance.LocalRotation = Rotations.Euler(0, 90 - MathHelper.Angle2D(instance.Position, goal), 0);
        instance.LocalScale = scale;
    }
}
