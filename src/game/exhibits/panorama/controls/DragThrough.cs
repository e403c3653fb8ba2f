namespace Sorvanta.Vistel.Controls;

/// <summary>For a component whose object, with all below it, does not keep a press from dragging the panorama behind it.</summary>
public interface IDragThrough;

/// <summary>
/// For the template of an element so large that players will grab the panorama by it. A press that turns into a drag
/// is no tap on the element.
/// </summary>
public sealed class DragThrough : Component, IDragThrough, IDragListener
{
    // Listening is all it takes to have the pointer tell a drag from a click.
    void IDragListener.OnDragged(Pointer pointer) { }

    void IDragListener.OnDragEnded(Pointer pointer) { }
}
