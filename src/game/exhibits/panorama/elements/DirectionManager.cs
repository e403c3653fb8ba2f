/*
 * Moves a ring of directions along with the view. Changes of pan, tilt or a ring setting lead to
 * UpdatePosition, which moves the container and then places the directions on it. Add inserts a
 * direction and gives it an instance. Clicks and the like find their shared actions through
 * DirectionInstance, which prefers the manager's own DirectionGlobalActions to the static one.
 */
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Directions;

/// <summary>Keeps the directions on a ring that floats in front of the view.</summary>
public sealed class DirectionManager : InteractiveElementList<Direction>
{
    public DirectionGlobalActions? globalActions;

    /// <summary>How far ahead the ring's middle is.</summary>
    [Authored]
    public float externalRadius
    {
        get;
        set => Change(ref field, value);
    } = 5;

    /// <summary>The ring's own radius.</summary>
    [Authored]
    public float internalRadius
    {
        get;
        set => Change(ref field, value);
    } = 1;

    [Authored]
    public float verticalOffset
    {
        get;
        set => Change(ref field, value);
    } = -2;

    private protected override string ContainerName => "Directions";

    public Direction Create(float pan, Template? prefab = null)
    {
        var direction = new Direction(pan, prefab, this);
        Add(direction);
        return direction;
    }

    /// <summary>Makes the direction's instance and puts it on the ring.</summary>
    public override void Add(Direction? item)
    {
        // A direction that the list does not take gets no instance. One that it takes needs its
        // instance before it can be placed.
        if (!Place(Count, item))
            return;
        item!.CreateInstance();
        item.UpdatePlacement();
    }

    /// <summary>The list's own insertion: unlike <see cref="Add"/>, it makes no instance.</summary>
    public override void Insert(int index, Direction? item) => Place(index, item);

    public void UpdatePosition()
    {
        if (container is not { } ring || pano is not { panoRenderer: { } renderer } viewer)
            return;
        var ahead = (renderer.GetWorldPosition(viewer.pan, viewer.tilt) - Transform.Position).Normalized();
        // The offset is added after scaling, so it does not grow with the radius: looking along
        // +Z, the defaults give (0, -2, 5). The ring moves before its directions, as their
        // placement reads its position.
        ring.LocalPosition = ahead * externalRadius + new Vector3(0, verticalOffset, 0);
        for (var i = 0; i < Count; i++)
            this[i].UpdatePlacement();
    }

    protected override void Attach(Pano viewer)
    {
        viewer.OnPanChanged += OnViewChanged;
        viewer.OnTiltChanged += OnViewChanged;
    }

    protected override void Detach(Pano viewer)
    {
        viewer.OnPanChanged -= OnViewChanged;
        viewer.OnTiltChanged -= OnViewChanged;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdatePosition();
    }

    private void OnViewChanged(float angle) => UpdatePosition();

    private void Change(ref float setting, float value)
    {
        // Stored first, because UpdatePosition reads the setting back.
        setting = value;
        UpdatePosition();
    }
}

public sealed class DirectionInstance : InteractiveElementInstance<Direction>
{
    protected override InteractiveElementGlobalActions? globalActions =>
        element.manager?.globalActions.IfExists() ?? DirectionGlobalActions.instance;
}

public sealed class DirectionGlobalActions : InteractiveElementGlobalActions
{
    public static DirectionGlobalActions? instance { get; private set; }

    protected override void OnEnableLate()
    {
        // Beside a manager, the actions serve that manager alone; elsewhere they become the static
        // fallback, replacing an earlier one.
        if (Get<DirectionManager>() is { } owner)
            (owner.globalActions, hasOwner) = (this, true);
        else
            (instance, hasOwner) = (this, false);
    }

    /// <summary>
    /// Cleared only by the current holder, so that disabling a replaced one leaves its successor in
    /// place.
    /// </summary>
    protected override void OnDisabled() => instance = instance == this ? null : instance;
}
