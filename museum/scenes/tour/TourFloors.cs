/*
 * Turns a floor plan into one template in two passes. The first makes a panorama node for each
 * hall; the second hangs exhibits, doorways and signposts on them. All nodes must exist before the
 * second pass, since a doorway's hot spot points at the node of the hall beyond. The first hall is
 * both the active node and the tour's start.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;
using Sorvanta.Vistel.Tours;

namespace Tarvelle.Museum;

/// <summary>Makes a floor of the plan into a tour: one node a hall, named by the hall's id.</summary>
public static class TourFloors
{
    public const float Radius = 10;

    /// <summary>
    /// Used at rest and as the walk's arrivalFov; keep it within the 30 to 80 of fovLimits.
    /// </summary>
    private const float RestingFov = 66;

    public static Template Build(Floor floor)
    {
        var root = SceneObject.Draft(floor.Name);
        root.Layer = TourRig.Layer;
        var nodes = floor.Halls.ToDictionary(hall => hall.Id, hall => AddNode(root, floor, hall));
        var walk = Walk();
        foreach (var hall in floor.Halls)
        {
            var hotSpots = nodes[hall.Id].SceneObject.Add<HotSpotManager>();
            foreach (var exhibit in floor.HotSpots(hall))
                TourHotSpots.AddExhibit(hotSpots, exhibit);
            // Zip pairs by position, so Ways and Exits must list the doorways in the same order; a
            // surplus in either is dropped silently.
            foreach (var (way, exit) in floor.Ways(hall).Zip(floor.Exits(hall)))
            {
                // Only the doorway's From side carries its mark. From the other hall it is null,
                // and AddWay then makes the target 3.4 times as tall.
                var mark = exit.Doorway.From == hall.Id ? exit.Doorway.Mark : null;
                var hotSpot = TourHotSpots.AddWay(hotSpots, way, exit.Beyond, mark);
                (hotSpot.switchToPanorama, hotSpot.beforeTransitionPrefab) = (nodes[way.Name].SceneObject, walk);
            }
            Signposts.Add(nodes[hall.Id].SceneObject, floor, hall);
        }
        root.Add<Tour>(tour => (tour.items, tour._startItem) = ([.. nodes.Values], nodes[floor.Halls[0].Id]));
        return new Template(root);
    }

    private static TourItem AddNode(SceneObject root, Floor floor, Hall hall)
    {
        var node = root.AddChild(hall.Id);
        node.SetActive(hall == floor.Halls[0]);
        var sphere = node.Add<SphericalPanoRenderer>();
        // Nothing lies behind a hall, so it is drawn first and needs no depth.
        (sphere.texture, sphere.radius, sphere.shader) = (Panoramas.Preview(hall), Radius, Shaders.Background);
        node.Add<Pano>(viewer =>
            (viewer.cameraType, viewer.pan, viewer.fov) = (Pano.CameraType.existing, hall.StartPan, RestingFov)
        );
        node.Add<Limits>(limits => (limits.fovLimits, limits.tiltLimits) = (new(30, 80), new(-70, 70)));
        node.Add<MRTourItem>(item => item.fileName = hall.Picture);
        return node.Add<TourItem>(item => item.position = floor.MapPoint(hall));
    }

    private static Template Walk()
    {
        var root = SceneObject.Draft("Walk");
        root.Add<WalkTransition>(walk =>
            (walk.duration, walk.curve, walk.arrivalFov) = (0.8f, Curve.Smooth(0, 0, 1, 1), RestingFov)
        );
        return new Template(root);
    }
}
