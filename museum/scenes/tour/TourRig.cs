using Sorvanta.Vistel.Controls;

namespace Tarvelle.Museum;

/// <summary>The main scene's part of the remote tour: its camera, its controls and the loading indicator.</summary>
public static class TourRig
{
    /// <summary>The tour's camera sees this layer alone, so no lit stage can make its frames multisampled.</summary>
    public const int Layer = 20;

    /// <summary>Of the tour's overlays, which lie under the screens.</summary>
    public const int SortingOrder = 5;

    /// <summary>The rig starts switched off. It must stay at the world's origin, where the floors are.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var rig = parent.AddChild("Camera360").Inactive();
        rig.Layer = Layer;
        rig.Add<TarvelleQuestVirtualTracking>();
        rig.Add<MouseControl>(mouse =>
            (mouse.inertia, mouse.inertiaLerpSpeed, mouse.sensitivityFov) = (true, 3.5f, 300)
        );
        rig.Add<KeyboardControl>(keys =>
            (keys.sensitivityPan, keys.sensitivityTilt, keys.sensitivityFov) = (90, 60, 50)
        );

        var eye = rig.AddChild("Head").AddChild("CameraBase").AddChild("TourCamera");
        eye.Tag = Camera.MainTag;
        eye.Add<Camera>(camera => (camera.CullingMask, camera.Background) = (Layers.Mask(Layer), Palette.Pine));

        var canvas = rig.Overlay("TourCanvas", SortingOrder);
        AddCurtain(canvas);
        AddLoadingIndicator(canvas);
        return rig;
    }

    public static void AddCameraManager(SceneObject owner, SceneObject arRig, SceneObject tourRig) =>
        owner.Add<TarvelleQuestCamManager>(manager => (manager.cameraAr, manager.camera360) = (arRig, tourRig));

    /// <summary>The hall comes out of the screens' ground, instead of cutting in.</summary>
    private static void AddCurtain(SceneObject canvas)
    {
        var curtain = canvas.Shape("TourCurtain", null, Palette.Pine).SceneObject;
        curtain.Add<FadeGroup>();
        curtain.Plays(new Clip { Name = "Lift" }.Animate("", (FadeGroup group) => group.Alpha, (0, 1), (0.4f, 0)));
    }

    private static void AddLoadingIndicator(SceneObject canvas)
    {
        var indicator = canvas
            .Shape("TourLoading", Media.Circle, Palette.Glass)
            .At(Anchor.TopLeft, Boxes.Margin, -96, 56, 56);
        // A picture that comes quickly is there before the indicator is.
        var badge = indicator.SceneObject.Inactive().FadesIn(0.5f);
        var ring = badge.Gauge("Progress", 46);
        badge.Icon("quality", 22, Palette.Parchment);
        canvas.Add<TarvelleQuestTexLoaderNotification>(notice =>
            (notice.progressObject, notice.progressImage) = (badge, ring)
        );
    }
}
