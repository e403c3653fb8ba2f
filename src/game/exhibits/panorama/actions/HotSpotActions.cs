/*
 * Acts on the hot spot that an element event passes in: destroys it, tints it or turns it. The
 * plain action gets the hot spot as an argument, while the animated ones read it from the element
 * that AnimatedAction keeps, store its start value, then write blended values per frame.
 */
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions.HotSpots;

/// <summary>An action for hot spots. Any other element counts as none.</summary>
public abstract class HotSpotAction : InteractiveElementAction
{
    public sealed override void Invoke(InteractiveElement? element) => InvokeFor(element as HotSpot);

    protected abstract void InvokeFor(HotSpot? hotSpot);
}

public sealed class DestroyCurrentHotSpot : HotSpotAction
{
    protected override void InvokeFor(HotSpot? hotSpot) => hotSpot?.Destroy();
}

public abstract class HotSpotAnimatedAction : AnimatedAction
{
    /// <summary>
    /// Null when the element is missing or of another kind, which turns the reads into fallbacks
    /// and the writes into no-ops.
    /// </summary>
    protected HotSpot? hotSpot => element as HotSpot;
}

/// <summary>Tints the first material of the renderer on the hot spot's instance.</summary>
public sealed class SetHotSpotColor : HotSpotAnimatedAction
{
    public Color color = Color.White;

    private Color initialValue;

    /// <summary>
    /// Looked up anew at each use; any missing link gives null.
    /// </summary>
    private Material? Tinted => hotSpot?.InstanceObject?.Get<Renderer>()?.Material;

    protected override void StoreInitialValue() => initialValue = Tinted?.Color ?? default;

    protected override void SetAnimatedValue(float f) => Tinted?.Color = Color.Lerp(initialValue, color, f);

    protected override void SetFixedValue() => Tinted?.Color = color;
}

public sealed class SetHotSpotRotation : HotSpotAnimatedAction
{
    /// <summary>Euler angles.</summary>
    public Vector3 rotation = Vector3.One;

    private Quaternion initialValue;

    protected override void StoreInitialValue() => initialValue = hotSpot?.rotation ?? Quaternion.Identity;

    /// <summary>
    /// Blends from the stored start, not the current rotation, so steps do not add up.
    /// </summary>
    protected override void SetAnimatedValue(float f) =>
        hotSpot?.rotation = Rotations.Slerp(initialValue, Rotations.Euler(rotation), f);

    protected override void SetFixedValue() => hotSpot?.rotation = Rotations.Euler(rotation);
}
