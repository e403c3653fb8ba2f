using Sorvanta.Vistel.Controls;
using Sorvanta.Vistel.HotSpots;

namespace Tarvelle.Museum;

/// <summary>
/// What a player taps in a hall. The whole of a diorama or a doorway takes the tap, while a small badge on it shows
/// that it does.
/// </summary>
public static class TourHotSpots
{
    /// <summary>In radii of the panorama; near enough for the corners of the widest diorama to stay inside it.</summary>
    private const float Nearness = 0.75f;

    private const float Distance = Nearness * TourFloors.Radius;

    /// <summary>Makes a badge's unit about one of the screens', at the resting zoom.</summary>
    private const float BadgeScale = Distance * 0.0018f;

    /// <summary>How many times as tall as its way an arch is.</summary>
    private const float ArchHeight = 3.4f;

    private static Template BelowGazeRing => field ??= Tooltips.Raised(-130);

    private static Template AboveArrow => field ??= Tooltips.Raised(44);

    /// <summary>Titled and named as the stage or the mark.</summary>
    public static void AddExhibit(HotSpotManager manager, Sight sight)
    {
        var size = SizeOf(sight);
        var root = Target(sight.Name, size, rise: 0);
        root.Add<VirtualHotSpot>(gaze => gaze.mark = GazeRing(root));

        // Under the animal, not on it.
        var badge = Badge(root, rise: -0.4f * size.Y);
        var disc = badge.Shape("Disc", Media.Circle, Palette.Glass).Sized(44, 44).SceneObject;
        disc.Shape("Rim", Media.Ring, Palette.Parchment);
        disc.Icon("eye", 24, Palette.Parchment);
        Place(manager, sight, root, sight.Name).Named(Sources.Story.TitleKeyOf(sight.Name), BelowGazeRing);
    }

    /// <summary>Titled "Way_" and the id of the hall beyond.</summary>
    /// <param name="mark">The mark in the upper part of the arch, if any. To walk through is to find it, too.</param>
    public static HotSpot AddWay(HotSpotManager manager, Sight sight, Hall beyond, string? mark)
    {
        var foot = SizeOf(sight);
        var size = mark is null ? foot with { Y = foot.Y * ArchHeight } : foot;
        var root = Target($"Way_{beyond.Id}", size, rise: (size.Y - foot.Y) / 2);

        var badge = Badge(root, rise: 0);
        var disc = badge.Shape("Disc", Media.Circle, Palette.Amber).At(Anchor.Center, 0, 28, 52, 52).SceneObject;
        disc.Pulses(1.08f).Icon("arrow-up", 32, Palette.Ink);
        // The sign is wider than the doorway, and must take a tap too.
        badge.Chip("Sign", beyond.NameKey, "doorway").At(Anchor.Center, 0, -30).Require<Image>().CatchesPointer = true;
        return Place(manager, sight, root, mark).Named(beyond.ContentsKey, AboveArrow);
    }

    private static Vector2 SizeOf(Sight sight) => new(Span(sight.Width), Span(sight.Height));

    private static float Span(float degrees) => 2 * Distance * MathF.Tan(degrees / 2 * Maths.DegreesToRadians);

    private static SceneObject Target(string name, Vector2 size, float rise)
    {
        var root = SceneObject.Draft(name);
        root.Layer = TourRig.Layer;
        root.Add<CollisionBox>(box => (box.Center, box.Size) = (new(0, rise, 0), new(size, 0.01f)));
        root.Add<DragThrough>();
        return root;
    }

    private static HotSpot Place(HotSpotManager manager, Sight sight, SceneObject root, string? mark)
    {
        var hotSpot = manager.Create(sight.Pan, sight.Tilt, new Template(root));
        (hotSpot.title, hotSpot.distanceMultiplier) = (root.Name, Nearness);
        if (mark is not null)
        {
            root.Add<MRTourItemHandler>();
            (hotSpot.name, hotSpot.enableClickingWrapping) = (mark, true);
        }
        return hotSpot;
    }

    /// <summary>A box on a canvas in the world. It fades in with its hall, and swells under the pointer.</summary>
    private static SceneObject Badge(SceneObject root, float rise)
    {
        var canvas = root.AddChild("Canvas");
        canvas.Add<Rectangle>();
        canvas.Add<Canvas>().Mode = CanvasMode.InWorld;
        (canvas.Transform.LocalPosition, canvas.Transform.LocalScale) = (new(0, rise, 0), new(BadgeScale));

        var badge = canvas.Box("Appear").FadesIn().Box("Badge");
        Clip[] clips = [Swell("Grow", 1, 1.15f), Swell("Shrink", 1.15f, 1)];
        var player = badge.Add<ClipPlayer>(made => (made.Clips, made.PlayOnEnable) = ([.. clips], false));
        var relay = root.Add<PointerRelay>();
        relay.HoverBegan.Bind(player.Play, "Grow");
        relay.HoverEnded.Bind(player.Play, "Shrink");
        return badge;

        static Clip Swell(string name, float from, float to) =>
            new Clip { Name = name }.Scale("", (0, from), (0.12f, to));
    }

    /// <summary>Round the middle of the screen, where the player is looking.</summary>
    private static SceneObject GazeRing(SceneObject root)
    {
        var canvas = root.Overlay("Gaze", TourRig.SortingOrder).Inactive();
        // No image, since the first image is the one that fills.
        var backing = canvas.Box("Backing").Sized(116, 116).Add<TextureImage>();
        (backing.Texture, backing.Color, backing.CatchesPointer) = (
            Media.Circle.Texture,
            Palette.Pine.Faded(0.7f),
            false
        );
        var ring = canvas.Shape("Ring", Media.Ring, Palette.Amber).Sized(104, 104);
        (ring.Fill, ring.FillAmount) = (ImageFill.Clockwise, 0);
        canvas.Icon("eye", 40, Palette.Parchment);
        return canvas.FadesIn(0.15f);
    }
}
