/*
 * Builds the chapter on components that extend a viewer, mostly by taking a hall from the set and
 * adding or adjusting one component. Two demos lean on more than that. The gaze demo starts from
 * the fading halls of TransitionDemos and replaces clicking with looking. The download demo
 * fetches pictures that WriteDownloads must have put into the package beforehand, and the two
 * agree only through the shared path constants.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;
using Sorvanta.Vistel.Services;

namespace Tarvelle.Museum;

/// <summary>Components that extend a viewer.</summary>
internal static class PluginDemos
{
    private const string DownloadedHall = "laboratory.jpg";
    /// <summary>
    /// Used both as a path inside the package and as the address that the Downloader gets, so
    /// writer and reader stay in step.
    /// </summary>
    private const string SmallDownload = "Viewer/small.jpg";
    private const string FullDownload = "Viewer/full.jpg";

    public static DemoChapter Chapter =>
        new(
            "plugins",
            new("auto_rotate", SlowTurn),
            new("limits", Limits),
            new("orthographic", Orthographic),
            new("gaze", Gaze),
            new("download", Download),
            new("street_view", StreetView)
        );

    /// <summary>Puts the pictures that the download fetches into a package.</summary>
    public static void WriteDownloads(string package)
    {
        // Both files show the same hall and differ only in size, so the sharp one can take the
        // place of the small one without a change of scene.
        SafeFile.Write(Path.Combine(package, SmallDownload), Panoramas.Scaled(DownloadedHall, 4 * DemoHall.Thumbnail));
        SafeFile.Write(Path.Combine(package, FullDownload), Panoramas.Scaled(DownloadedHall, 4 * DemoHall.Sharp));
    }

    private static void SlowTurn(DemoSet set) =>
        set.Hall(DemoHall.Of("ocean")).Add<AutoRotate>(turning => (turning.startDelay, turning.restoreAfter) = (0, 3));

    private static void Limits(DemoSet set)
    {
        // The opening pan of 180 is the middle of the range from 165 to 195, which leaves 15 to
        // either side. Pan has a switch that must be on as well as a range.
        var limits = set.Hall(DemoHall.Of("north"), pan: 180).Require<Limits>();
        (limits.limitPan, limits.panLimits) = (true, new(165, 195));
        (limits.tiltLimits, limits.fovLimits) = (new(-5, 12), new(25, 50));
    }

    private static void Orthographic(DemoSet set)
    {
        var viewer = set.Hall(DemoHall.Of("africa"));
        var camera = viewer.OwnCamera();
        (camera.Orthographic, camera.Background) = (true, Palette.Moss);
        // The curve is a straight line from 5 at 20 to 18.5 at 75, so halfway, at 47.5, the
        // orthographic size is 11.75. The plug-in gets the same camera that was made orthographic
        // above.
        viewer.Add<OrthographicCameras>(zoom =>
            (zoom.cameras, zoom.orthographicSizeCurve) = ([camera], Curve.Linear(20, 5, 75, 18.5f))
        );
    }

    private static void Gaze(DemoSet set)
    {
        TransitionDemos.Fade(set);
        // Fade leaves just one hall active, so inactive ones have to be included or the doorways
        // of the others would be missed.
        var doorways = set.Root.GetAllBelow<HotSpotManager>(includeInactive: true).SelectMany(hall => hall).ToList();
        doorways.ForEach(doorway => doorway.tooltip = "");
        // Starts with a doorway in the middle of the view. This relies on the first doorway found
        // being in the hall that is active, and on there being at least one.
        set.Root.GetBelow<Pano>()!.LookAt(doorways[0].pan, doorways[0].tilt);

        // The plug-in puts the ring on the panorama with its +Z towards the viewer.
        var ring = set.Root.AddChild("Gaze ring");
        // The face is a child so that it can have its own offset, turn and scale while the plug-in
        // moves the ring. It sits 2 units nearer the viewer and is turned half round. Scaled by
        // 0.012, its 128 units measure about 1.5 in the scene.
        var face = ring.AddChild("Face").Sized(128, 128);
        face.Add<Canvas>(canvas => canvas.Mode = CanvasMode.InWorld);
        face.Transform.LocalPosition = new(0, 0, 2);
        face.Transform.LocalEulerAngles = new(0, 180, 0);
        face.Transform.LocalScale = new(0.012f);

        set.Root.Add<HotSpotGlobalActions>();
        set.Root.Add<TimedGaze>(gaze =>
            (gaze.gazeCircle, gaze.frontCircleImage) = (ring, face.Gauge("Time left", 128))
        );
    }

    /// <summary>
    /// The sphere starts with a blank picture of one pixel, since its real texture arrives only
    /// through the Downloader. The low resolution has to be switched on for its address to count.
    /// </summary>
    private static void Download(DemoSet set) =>
        set
            .Root.AddChild("Panorama")
            .Viewer<SphericalPanoRenderer>(sphere => sphere.texture = new Picture(1, 1, PixelFormat.Opaque))
            .Add<Downloader>(fetch =>
                (fetch.useLowRes, fetch.lowresUrl, fetch.url) = (true, SmallDownload, FullDownload)
            )
            .Require<Pano>()
            .pan = 270;

    private static void StreetView(DemoSet set) =>
        set.Hall(DemoHall.Of("north"), pan: 270)
            .Add<GoogleStreetView>(streets =>
            {
                (streets.loadType, streets.directionPrefab) = (GoogleStreetView.LoadType.location, Marks.Arrow);
                // The Jardin des Plantes, in Paris.
                (streets.locationLat, streets.locationLng) = (48.8422, 2.3563);
            });
}
