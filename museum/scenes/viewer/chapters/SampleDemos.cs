/*
 * Builds the chapter on the toolkit's example components, each of which drives a viewer from code.
 * The methods supply what an example expects to find in its fields: renderers, pictures, templates
 * and canvas elements. The example then does the work, and nothing here calls it again except the
 * buttons that make a new panorama. Most of what can break is therefore in the wiring, where a
 * field must point to the right object.
 */
using Sorvanta.Vistel.Examples;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Renderers;

namespace Tarvelle.Museum;

/// <summary>The sample components, which drive a viewer from code.</summary>
internal static class SampleDemos
{
    public static DemoChapter Chapter =>
        new(
            "samples",
            new("fade_in", FadeIn),
            new("made_by_code", MadeByCode),
            new("paw_prints", PawPrints),
            new("own_tooltip", OwnTooltip)
        );

    private static void FadeIn(DemoSet set)
    {
        var viewer = set.Hall(DemoHall.Of("ocean"));
        viewer.OwnCamera();
        var sphere = viewer.Require<SphericalPanoRenderer>();
        // A fade needs a material that blends by alpha; on an opaque one a change of opacity would
        // not show. It is in place before the fade is added.
        sphere.defaultMaterial = new(Shaders.Unlit) { Blend = Blend.Alpha };
        viewer.Add<AnimatedFadeExample>(fade => (fade.panoRenderer, fade.duration) = (sphere, 2));
    }

    private static void MadeByCode(DemoSet set)
    {
        // A hall for each kind of picture, so that the change shows.
        var maker = set.Root.Add<DynamicCreationExample>();
        // The maker takes over the renderer of a hall already on show, so there is a panorama to
        // see before a button is pressed.
        maker.panoRenderer = set.Hall(DemoHall.Of("north")).panoRenderer;
        maker.sphericalTexture = DemoHall.Of("ocean").Sphere();
        maker.cylindricalTexture = DemoHall.Of("rainforest").Cylinder();
        maker.horizontalCrossTexture = DemoHall.Of("africa").Cube(CubeLayout.WideCross);
        maker.cubeFacesTextures = [.. DemoHall.Of("ice_age").Faces()];
        maker.cubemap = DemoHall.Of("people").Cubemap();
        (maker.sphericalSegments, maker.icosahedronQuality, maker.cylindricalSides) = (64, 3, 64);

        // The width is fixed at 260 and the height hugs the buttons, so one more maker needs no
        // new measure. FillAcross makes the buttons equally wide.
        var buttons = set.Canvas.Box("Makers").At(Anchor.Right, -Boxes.Margin, -30, 260, 0).Hugging(width: false);
        buttons.AsColumn(8).Require<Column>().FillAcross = true;
        Maker("sphere", maker.CreateSphericalPano);
        Maker("icosahedron", maker.CreateIconsahedron);
        Maker("cylinder", maker.CreateCylindrical);
        Maker("wide_cross", maker.CreateHorizontalCross);
        Maker("six_faces", maker.CreateCubeFaces);
        Maker("cubemap", maker.CreateCubemap);

        // The kind is both part of the button's name and the source of its text key, so each new
        // kind needs a text of its own.
        void Maker(string kind, Action create) =>
            buttons
                .Button("Make " + kind, Demo.KeyOf(kind), ButtonStyle.Quiet)
                .Does(create)
                .SceneObject.Hugging(false, false);
    }

    private static void PawPrints(DemoSet set)
    {
        var readout = set
            .Canvas.Shape("Readout", Media.Pill, Palette.Glass)
            .At(Anchor.BottomRight, -Boxes.Margin, Boxes.Margin, 288, 52);
        // The label starts without a text key, because the example receives it as its text field
        // and supplies the words.
        var angles = readout.SceneObject.Value("Angles", TextStyle.Body with { Size = 19 });
        set.Hall(DemoHall.Of("north"))
            .Add<InstantiateGameObjectsUnderCursorExample>(example =>
                (example.prefab, example.text) = (Marks.PawPrint, angles)
            );
    }

    private static void OwnTooltip(DemoSet set)
    {
        var viewer = set.Hall(DemoHall.Of("ocean"));
        // The bubble is built on the canvas once and handed over as an object, while the mark is
        // handed over as a template.
        var bubble = Tooltips.Bubble(set.Canvas.Box("Tooltip"));
        // This demo makes no mark of its own through Mark, so the manager is added by hand, ahead
        // of the example that gets a mark template.
        viewer.Add<HotSpotManager>();
        // The background is found by its name and the label by its type. Both lookups assert that
        // they succeed, so a change to the parts of Tooltips.Bubble must be matched here.
        viewer.Add<PositioningUIElementExample>(example =>
        {
            (example.pano, example.hotSpotPrefab, example.tooltipGameObject) = (viewer, Marks.Badge("pin"), bubble);
            (example.tooltipBackground, example.textfield) = (
                bubble.FindChild("background")!.Require<Rectangle>(),
                bubble.GetBelow<Label>()!
            );
        });
    }
}
