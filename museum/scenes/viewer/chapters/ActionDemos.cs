/*
 * Builds the chapter whose demos tie actions, such as turning, zooming, opening a page or removing
 * a panorama, to clicks and hovers. Chapter pairs a key with a method, and that method receives a
 * DemoSet to fill. A demo asks the set for a hall, puts marks on it, and registers actions on a
 * mark's OnClick with Runs, which names the action type and takes a lambda that fills it in.
 * Actions are owned by set.Root, not by the mark that was clicked. Animated ones pass through
 * Gently, which gives them a common pace.
 */
using SkiaSharp;
using Sorvanta.Vistel.Actions;
using Sorvanta.Vistel.Actions.HotSpots;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;

namespace Tarvelle.Museum;

/// <summary>What an element can be made to do.</summary>
internal static class ActionDemos
{
    /// <summary>
    /// Both the pan at which the africa hall opens and the pan at which the guide first stands, so
    /// the guide is in the middle of the opening view.
    /// </summary>
    private const float South = 180;

    /// <summary>
    /// Keyed by exhibit name. Guide looks up each exhibit of the africa hall with the indexer,
    /// which throws on a missing key, so an exhibit added to that hall needs an entry here.
    /// </summary>
    private static readonly Dictionary<string, string> LatinNames = new()
    {
        ["Node14"] = "Loxodonta africana",
        ["Node14.1"] = "Equus quagga",
        ["Node15"] = "Theropithecus gelada",
    };

    public static DemoChapter Chapter =>
        new(
            "actions",
            new("close_ups", CloseUps),
            new("collecting", Collecting),
            new("guide", Guide),
            new("leaving", Leaving)
        );

    private static void CloseUps(DemoSet set)
    {
        var hall = DemoHall.Of("north");
        var (viewer, look) = (set.Hall(hall), Marks.Badge("zoom-in"));
        // One zoom is shared by the marks of the hall, while the turn is registered per exhibit
        // because its pan and tilt differ.
        var zoomIn = set.Root.Add<SetFov>(zoom => zoom.Gently().fov = 32);
        foreach (var exhibit in hall.Exhibits)
        {
            var click = viewer.MarkExhibit(exhibit, look).OnClick;
            // Gently returns the action it was given, so the tuple sets pace and target on one
            // object.
            click.Runs<SetPanTilt>(set.Root, turn => (turn.Gently().pan, turn.tilt) = (exhibit.Pan, exhibit.Tilt));
            click.BindValue(zoomIn.Invoke);
        }

        // This action names its pano, which zoomIn does not. Its target is the fov the viewer has
        // when this lambda runs, not a fixed number.
        var zoomOut = set.Root.Add<SetFov>(zoom => (zoom.Gently().pano, zoom.fov) = (viewer, viewer.fov));
        set.Canvas.Button("StepBack", Demo.KeyOf("step_back"), ButtonStyle.Primary, "zoom-out")
            .At(Anchor.BottomRight, -Boxes.Margin, Boxes.Margin)
            .Does(zoomOut.Invoke);
    }

    private static void Collecting(DemoSet set)
    {
        var viewer = set.Hall(DemoHall.Of("rainforest"));
        // The width is that of a full row: four slots of 58, three gaps of 8 and 16 at either end
        // make 232 + 24 + 32 = 288. Change the slot size or the number of samples and this must
        // follow.
        var card = set.Canvas.Card("Card", Palette.Glass).At(Anchor.BottomRight, -Boxes.Margin, Boxes.Margin, 288, 78);
        // Slots and tray share spacing and padding, so a collected item of 58 covers a slot
        // exactly. The tray fills from the left in the order of collecting, not in the order of
        // the samples.
        var (slots, tray) = (card.Box("Slots").AsRow(8, new(16, 0)), card.Box("Tray").AsRow(8, new(16, 0)));
        tray.Require<Row>().Alignment = Anchor.Left;

        // What all samples do alike is done by the global actions; only the item differs.
        var all = viewer.Add<HotSpotGlobalActions>();
        // Enter and exit set the same four properties, so leaving undoes entering: scale 1.3 back
        // to 1, roll 18 back to 0, amber back to moss, hand back to no cursor. Moss is also the
        // colour the samples are drawn in, so a mark looks the same before and after a hover.
        Pose(all.OnPointerEnter, set.Root, scale: 1.3f, roll: 18, Palette.Amber, HandCursor());
        Pose(all.OnPointerExit, set.Root, scale: 1, roll: 0, Palette.Moss, cursor: null);
        all.OnClick.Runs<PlaySound>(set.Root, sound => sound.audioClip = Media.Sound("sample_collected"));

        (string Item, float Pan, float Tilt)[] samples =
        [
            ("leaf", -33, 6),
            ("mango", -14, -13),
            ("feather", 15, 12),
            ("nut", 32, -9),
        ];
        foreach (var (item, pan, tilt) in samples)
        {
            var picture = Media.Sprite($"items/{item}.png");
            slots.Shape("Slot", Media.Circle, Palette.Moss).Sized(58, 58);
            // A draft serves as the model for copies. The click puts a copy of it in the tray, so
            // the collected item does not depend on the mark, which the same click destroys.
            var collected = SceneObject.Draft(item).Sized(58, 58).PopsIn();
            collected.Picture("Item", picture).Fill(new(7));

            var click = viewer.Mark(new(item, pan, tilt, 0, 0), Marks.Sample(picture, Palette.Moss)).OnClick;
            click.Runs<InstantiatePrefab>(set.Root, put => (put.prefab, put.parent) = (new(collected), tray.Transform));
            click.Runs<DestroyCurrentHotSpot>(set.Root);
        }
    }

    private static void Pose(
        InteractiveElementEvent trigger,
        SceneObject owner,
        float scale,
        float roll,
        Color color,
        Picture? cursor
    )
    {
        trigger.Runs<SetScale>(owner, action => action.scale = new(scale));
        trigger.Runs<SetHotSpotRotation>(owner, action => action.rotation = new(0, 0, roll));
        trigger.Runs<SetHotSpotColor>(owner, action => action.color = color);
        // The offset is half the picture, so the hand points with its middle: 32 by 32 gives (16,
        // 16). Without a cursor the size falls back to default and the offset is zero.
        trigger.Runs<SetCursor>(
            owner,
            action => (action.texture, action.offset) = (cursor, (cursor?.Size ?? default) / 2)
        );
    }

    private static Picture HandCursor()
    {
        using var icon = SKBitmap.Decode(Sources.Media("ui/icon-hand-open.png"));
        using var small = icon.Resize(
            new SKSizeI(32, 32),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        // ToArray copies the encoded bytes into managed memory, so the picture can outlive the
        // Skia objects, which are disposed when the method returns.
        using var file = small.Encode(SKEncodedImageFormat.Png, 100);
        return Picture.FromEncoded(file.ToArray(), "hand");
    }

    private static void Guide(DemoSet set)
    {
        var hall = DemoHall.Of("africa");
        var viewer = set.Hall(hall, South);
        var tavi = viewer.SceneObject.AddChild("Tavi");
        Marks.Draw(tavi, Media.Sprite("narrator/welcome.png"), 1.9f, Color.White, order: 5);
        (tavi.Transform.LocalPosition, tavi.Transform.LocalEulerAngles) = Perch(South, 0);

        // Hidden until the first click on an exhibit, whose last action switches it on. Nothing in
        // this demo hides it again; later clicks only change the name.
        var plate = set
            .Canvas.Shape("Plate", Media.Pill, Palette.Parchment)
            .At(Anchor.Top, 0, -132, 340, 52)
            .Inactive();
        var name = plate.SceneObject.PopsIn().Value("Latin", TextStyle.Strong.In(Palette.Ink));
        foreach (var exhibit in hall.Exhibits)
        {
            // The guide stops beside and below the exhibit, not on it: 10 less in pan, and lower
            // by 0.4 of the height. An exhibit at pan 190, tilt 5 and height 20 gives pan 180 and
            // tilt -3.
            var (place, angles) = Perch(exhibit.Pan - 10, exhibit.Tilt - exhibit.Height * 0.4f);
            var click = viewer.MarkExhibit(exhibit, Marks.Exhibit).OnClick;
            click.Runs<SetTransformPosition>(
                set.Root,
                fly => (fly.Gently().target, fly.toPosition) = (tavi.Transform, place)
            );
            // The start is given explicitly, with the final X and Y but a Z of 170. Each click
            // therefore rolls the guide from 170 back to 0, even if it already stands at that
            // exhibit.
            click.Runs<SetTransformRotation>(
                set.Root,
                turn =>
                {
                    (turn.Gently().target, turn.toRotation) = (tavi.Transform, angles);
                    (turn.fromIsOriginal, turn.fromRotation) = (false, angles with { Z = 170 });
                }
            );
            click.Runs<SetText>(set.Root, say => (say.textfield, say.value) = (name, LatinNames[exhibit.Name]));
            click.Runs<SetGameObjectActive>(
                set.Root,
                show => show.items = [new() { target = plate.SceneObject, value = true }]
            );
        }

        // Turns a viewing direction into a point 7 units from the centre, plus the angles that
        // line an object up with that line of sight. Tilt is negated because a positive turn about
        // X lowers the +Z axis. Pan 180 and tilt 0 give the place (0, 0, -7) and the angles (0,
        // 180, 0).
        static (Vector3 Place, Vector3 Angles) Perch(float pan, float tilt) =>
            (Rotations.Euler(-tilt, pan, 0).Rotate(new(0, 0, 7)), new(-tilt, pan, 0));
    }

    private static void Leaving(DemoSet set)
    {
        // Opens on the middle one of the three ways, which stand at 270, 300 and 330.
        var viewer = set.Hall(DemoHall.Of("north"), pan: 300);
        Way("open_page", "hint", 330, -8)
            .Runs<OpenURL>(set.Root, open => open.url = "https://species.wikimedia.org/wiki/Ursus_maritimus");
        Way("close_panorama", "close", 270, -3).Runs<DestroyCurrentPanorama>(set.Root);
        Way("start_quest", "play", 300, -8)
            .Runs<LoadScene>(set.Root, load => (load.loadType, load.sceneName) = (LoadScene.LoadType.name, "main"));

        // What is left once the panorama has closed: its camera draws before the viewer's.
        var camera = set
            .Root.AddChild("Outside camera")
            .Add<Camera>(outside => outside.CullingMask = Layers.Mask(Layers.UI));
        // Canvas and camera hang under set.Root and not under the viewer, so that they remain when
        // the panorama is destroyed.
        var front = set.Root.Overlay("Outside");
        (front.Require<Canvas>().Mode, front.Require<Canvas>().Camera) = (CanvasMode.InFrontOfCamera, camera);
        front.Picture("Museum", Media.Sprite("ui/museum-front.jpg"), PictureFit.Cover);

        // The name serves twice, as the mark's own name and as the source of its text key, so a
        // new way needs a text under that key.
        InteractiveElementEvent Way(string name, string icon, float pan, float tilt) =>
            viewer.Mark(new(name, pan, tilt, 0, 0), Marks.Badge(icon)).Named(Demo.KeyOf(name)).OnClick;
    }

    /// <summary>
    /// Changes the action in place and returns it with its own type, so that a lambda can go on to
    /// set members that AnimatedAction lacks.
    /// </summary>
    private static T Gently<T>(this T action)
        where T : AnimatedAction
    {
        (action.duration, action.curve) = (0.7f, Curve.Smooth(0, 0, 1, 1));
        return action;
    }
}
