/*
 * Walks a canvas's object tree depth first and collects the running visuals, each with the
 * placement it inherits. A parent comes before its children, and siblings keep their order, so
 * later entries are drawn over earlier ones. Transform, fade, clip and pointer blocking are passed
 * down by value, so one branch can't affect its siblings.
 */
namespace Tarvelle.Engine;

/// <summary>Lists a canvas's visuals in drawing order. Drawing and hit tests both read it, so they can't disagree.</summary>
internal sealed class CanvasSurvey
{
    private readonly List<PlacedVisual> visuals = [];

    /// <summary>
    /// The same list is handed out each time, so a result holds only until the next call.
    /// </summary>
    public List<PlacedVisual> Take(SceneObject root, Placement placement)
    {
        visuals.Clear();
        Visit(root, placement, takesPointer: true);
        return visuals;
    }

    private void Visit(SceneObject item, Placement placement, bool takesPointer)
    {
        Visual? visual = null;
        Mask? mask = null;
        var components = item.Components;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Leaves before anything is added, so the object's own visual and its whole branch
                // are missing from the list.
                case Canvas { IsRunning: false }:
                    return;
                case Visual { IsRunning: true } found:
                    visual ??= found;
                    break;
                case Mask { IsRunning: true } found:
                    mask = found;
                    break;
                case FadeGroup { IsRunning: true } group:
                    // Nested groups multiply: 0.5 inside 0.5 shows at 0.25.
                    placement = placement with { Alpha = placement.Alpha * Maths.Clamp01(group.Alpha) };
                    takesPointer &= group.CatchesPointer;
                    break;
            }
        }

        if (visual is not null)
            visuals.Add(new(visual, placement, takesPointer && visual.CatchesPointer));
        // Comes after the object's own visual was added, so the mask clips only what lies below
        // it.
        if (mask is not null)
            placement = placement.ClippedTo(mask.Rectangle.Bounds, mask.Shape.IfExists());
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { ActiveInHierarchy: true } child)
                Visit(
                    child,
                    placement with
                    {
                        ToPixels = Flattened(child.Transform) * placement.ToPixels,
                    },
                    takesPointer
                );
        }
    }

    /// <summary>A canvas is flat: depth is dropped, so a turn about X or Y only foreshortens.</summary>
    private static Matrix3x2 Flattened(Transform transform)
    {
        var pose = Pose.Matrix(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        return new(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42);
    }
}
