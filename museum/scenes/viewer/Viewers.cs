using Sorvanta.Vistel;
using Sorvanta.Vistel.Controls;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;

namespace Tarvelle.Museum;

/// <summary>Makes viewers and puts things on them.</summary>
internal static class Viewers
{
    /// <summary>A viewer that can be dragged and zoomed, and makes its own camera.</summary>
    public static Pano Viewer<TRenderer>(this SceneObject owner, Action<TRenderer> fill)
        where TRenderer : PanoRenderer, new()
    {
        owner.Add(fill);
        var viewer = owner.Add<Pano>();
        owner.Add<MouseControl>().sensitivityFov = 300;
        owner.Add<Limits>().fovLimits = new(20, 75);
        return viewer;
    }

    /// <summary>Makes the object a viewer of the hall on a sphere.</summary>
    public static Pano Showing(this SceneObject owner, DemoHall hall, float pan = 0)
    {
        var viewer = owner.Viewer<SphericalPanoRenderer>(sphere => sphere.texture = hall.Sphere());
        viewer.pan = pan;
        return viewer;
    }

    /// <summary>A viewer of the hall on a sphere, named after it.</summary>
    public static Pano Hall(this DemoSet set, DemoHall hall, float pan = 0) =>
        set.Root.AddChild(hall.Id).Showing(hall, pan);

    public static T Add<T>(this Pano viewer, Action<T>? author = null)
        where T : Component, new() => viewer.SceneObject.Add(author);

    /// <summary>Has the viewer look through a camera of the demonstration's, in place of making one.</summary>
    public static Camera OwnCamera(this Pano viewer)
    {
        var camera = viewer.SceneObject.AddChild("Camera").Add<Camera>();
        (viewer.cameraType, viewer.existingCamera, camera.Background) = (
            Pano.CameraType.existing,
            camera,
            Palette.Pine
        );
        return camera;
    }

    public static HotSpot Mark(this Pano viewer, Sight sight, Template? look)
    {
        var hotSpot = viewer.SceneObject.GetOrAdd<HotSpotManager>().Create(sight.Pan, sight.Tilt, look);
        hotSpot.title = sight.Name;
        return hotSpot;
    }

    /// <summary>A mark on an exhibit, low enough to leave the animal in view.</summary>
    public static HotSpot MarkExhibit(this Pano viewer, Sight exhibit, Template look) =>
        viewer.Mark(exhibit with { Tilt = exhibit.Tilt - exhibit.Height * 0.45f }, look);

    /// <summary>Adds an action to the object and has the event invoke it.</summary>
    public static T Runs<T>(this InteractiveElementEvent trigger, SceneObject owner, Action<T>? author = null)
        where T : Sorvanta.Vistel.Actions.InteractiveElementAction, new()
    {
        var action = owner.Add(author);
        trigger.BindValue(action.Invoke);
        return action;
    }
}
