/*
 * Shows exhibit titles as tooltips on a canvas, in the scene, and for two eyes side by side.
 * Labelled does the common work: it opens a hall and gives its exhibits marks with a title. Stereo
 * starts from its result and then replaces the viewer's camera with a head that carries two.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.Controls;
using Sorvanta.Vistel.Plugins;
using static Sorvanta.Vistel.HotSpots.HotSpot;

namespace Tarvelle.Museum;

/// <summary>The three kinds of tooltip.</summary>
internal static class TooltipDemos
{
    /// <summary>
    /// The kind and the template must suit each other: the canvas and multi-camera kinds get the
    /// on-screen template, the text mesh the one that stands in the scene.
    /// </summary>
    public static DemoChapter Chapter =>
        new(
            "tooltips",
            new("screen_tooltips", set => Labelled(set, "north", 0, TooltipAction.UICanvas, Tooltips.OnScreen)),
            new("hall_tooltips", set => Labelled(set, "africa", 180, TooltipAction.textMesh, Tooltips.InScene)),
            new("stereo_tooltips", Stereo)
        );

    private static Pano Labelled(DemoSet set, string hallId, float pan, TooltipAction kind, Template label)
    {
        var hall = DemoHall.Of(hallId);
        var viewer = set.Hall(hall, pan);
        foreach (var exhibit in hall.Exhibits)
        {
            // The tooltip gets the key of the exhibit's title, not the title itself.
            var mark = viewer.MarkExhibit(exhibit, Marks.Exhibit);
            (mark.tooltip, mark.tooltipAction, mark.tooltipPrefab) = (
                Sources.Story.TitleKeyOf(exhibit.Name),
                kind,
                label
            );
        }
        return viewer;
    }

    private static void Stereo(DemoSet set)
    {
        var viewer = Labelled(set, "ocean", 0, TooltipAction.multiCamera, Tooltips.OnScreen);
        var head = viewer.SceneObject.AddChild("Head");
        // The viewer takes a single camera, so it gets the left eye. The right one is reached only
        // through the head, whose children MultiCamera collects; an eye placed elsewhere would be
        // left out.
        viewer.existingCamera = Eye(head, "Left eye", side: -1);
        Eye(head, "Right eye", side: 1);
        (viewer.cameraType, viewer.rotationMode) = (Pano.CameraType.existing, Pano.RotationMode.rotateGameObject);
        // The head is turned instead of a camera, so both eyes move together and keep their
        // distance.
        viewer.rotateGameObject = head;
        viewer.Add<MultiCamera>(eyes =>
            (eyes.itemsType, eyes.camerasContainer) = (MultiCamera.ItemsType.childsOfGameObject, head)
        );

        // Dragging measures through one camera, which sees only half of the screen.
        viewer.Require<MouseControl>().mode = MouseControl.Mode.LeftMouseButtonDown;
        set.Canvas.Shape("Divider", null, Palette.Pine).Rectangle.Stretch(Anchor.Bottom, Anchor.Top, new(-3, 0));
    }

    /// <summary>
    /// The side, -1 or 1, sets both place and picture. The left eye stands at x -0.03 and fills the
    /// half from 0, the right at 0.03 and fills the half from 0.5, so they are 0.06 apart.
    /// </summary>
    private static Camera Eye(SceneObject head, string name, int side)
    {
        var eye = head.AddChild(name);
        eye.Transform.LocalPosition = new(0.03f * side, 0, 0);
        return eye.Add<Camera>(camera => camera.Viewport = new(side < 0 ? 0 : 0.5f, 0, 0.5f, 1));
    }
}
