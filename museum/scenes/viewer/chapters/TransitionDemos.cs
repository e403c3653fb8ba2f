/*
 * Links three halls in a row and shows four ways of passing between them. Doorways lists the
 * passages, and a demo walks that list to put a mark or an arrow in each. In three demos the halls
 * exist from the start and a passage switches to another viewer; StepThrough instead loads a fresh
 * copy of a template. The effects before and after a passage are components built on a draft by
 * Made, which wraps it as a template that many marks can share.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Transitions;
using Sorvanta.Vistel.Transitions.Helpers;
using Sorvanta.Vistel.Transitions.InteractiveElements;
using Sorvanta.Vistel.Transitions.UI;

namespace Tarvelle.Museum;

/// <summary>Ways to go from hall to hall, along a row of three.</summary>
internal static class TransitionDemos
{
    private const float East = 90;

    public static DemoChapter Chapter =>
        new(
            "transitions",
            new("directions", Directions),
            new("fade", Fade),
            new("blur", Blur),
            new("step_through", StepThrough)
        );

    /// <summary>
    /// Built anew on each read. The dictionaries below are keyed by these halls and one is compared
    /// with ==, so DemoHall.Of has to give equal halls for the same id.
    /// </summary>
    private static DemoHall[] Row => [DemoHall.Of("north"), DemoHall.Of("ocean"), DemoHall.Of("rainforest")];

    /// <summary>
    /// Pairs neighbours, first forwards and then back: north to ocean, ocean to rainforest, ocean
    /// to north, rainforest to ocean. The ends are not joined.
    /// </summary>
    private static IEnumerable<(DemoHall From, DemoHall To)> Doorways => [.. Row.Zip(Row[1..]), .. Row[1..].Zip(Row)];

    /// <summary>The row's halls with a mark in each doorway, and one fade for all of them.</summary>
    public static void Fade(DemoSet set)
    {
        set.Root.Add<GlobalSettings>(settings =>
        {
            settings.defaultHotSpotPrefab = Marks.Doorway;
            // The tint ends here at full cover and starts there in the template after it, so the
            // change of hall happens unseen.
            settings.beforeTransitionPrefab = Made(root => Tint(root, 0.35f, 0, 1));
            settings.afterTransitionPrefab = Made(root => Tint(root, 0.5f, 1, 0));
        });
        var halls = Halls(set, start: 0);
        // No look is given, so the marks rely on the default template in the settings above.
        foreach (var (from, to) in Doorways)
            DoorwayMark(halls[from], from, to, look: null).switchToPanorama = halls[to].SceneObject;
    }

    private static void Directions(DemoSet set)
    {
        // Starts in the middle hall, the only one with arrows both ways.
        var (halls, arrow) = (Halls(set, start: 1), Marks.Arrow);
        // Looks down a little, because the ring of arrows lies below eye level.
        halls[Row[1]].tilt = -14;
        foreach (var (from, to) in Doorways)
        {
            // The middle hall comes up twice as a starting point, so its ring is reused the second
            // time instead of added again.
            var ring = halls[from].SceneObject.GetOrAdd<DirectionManager>();
            (ring.externalRadius, ring.internalRadius, ring.verticalOffset) = (5, 1, -0.8f);
            var direction = ring.Create(from.WayTo(to).Pan, arrow);
            (direction.title, direction.switchToPanorama) = (to.Id, halls[to].SceneObject);
        }
    }

    private static void Blur(DemoSet set)
    {
        var halls = Halls(set, start: 0);
        var before = Made(root => Timed<BlurTransition>(root, 0.5f));
        // Runs the blur down from 30 to 0, so the new hall comes into focus. The template before
        // it leaves the radii as the component has them.
        var after = Made(root => Timed<BlurTransition>(root, 0.6f, blur => (blur.fromRadius, blur.toRadius) = (30, 0)));
        foreach (var (from, to) in Doorways)
        {
            var mark = DoorwayMark(halls[from], from, to, Marks.Doorway);
            (mark.switchToPanorama, mark.beforeTransitionPrefab, mark.afterTransitionPrefab) = (
                halls[to].SceneObject,
                before,
                after
            );
        }
    }

    /// <summary>It leaves a hall zoomed in and without marks, so here each hall is a template, loaded afresh.</summary>
    private static void StepThrough(DemoSet set)
    {
        var (before, after) = (Made(Rush), Made(Arrive));
        // Every template must exist before the first mark is made, since the marks refer to the
        // templates of neighbouring halls.
        var halls = Row.ToDictionary(
            hall => hall,
            hall => new Template(SceneObject.Draft(hall.Id).Showing(hall, East).SceneObject)
        );
        foreach (var (from, to) in Doorways)
        {
            // The mark goes on the template's own viewer, so that each copy loaded from it brings
            // its marks along.
            var mark = DoorwayMark(halls[from].Root.Require<Pano>(), from, to, Marks.Doorway);
            (mark.loadPanoramaPrefab, mark.beforeTransitionPrefab, mark.afterTransitionPrefab) = (
                halls[to],
                before,
                after
            );
        }

        // What is shown is a copy, so the template keeps its own pan and stays fit for loading
        // again. The copy is turned before it joins the set.
        var first = halls[Row[0]].Root.CopyAsDraft();
        first.Require<Pano>().pan = East - 25;
        first.SetParent(set.Root);
    }

    /// <summary>
    /// The steps run one after another: 0.6 seconds to face the mark while it is scaled, a pause of
    /// 0.15, then 0.5 of zooming in under a rising tint, 1.25 in all. The zoom starts from the
    /// current fov, so there is no jump.
    /// </summary>
    private static void Rush(SceneObject root) =>
        root.Add<ConsecutiveTransitions>().transitions = [
            Together(root, Timed<LookAtActiveElement>(root, 0.6f), Timed<ScaleInteractiveElements>(root, 0.4f)),
            Timed<DelayTransition>(root, 0.15f),
            Together(
                root,
                Timed<SetFov>(root, 0.5f, zoom => (zoom.fromIsOriginal, zoom.toFov) = (true, 20)),
                Tint(root, 0.5f, 0, 1)
            ),
        ];

    /// <summary>
    /// Both parts start together, but the tint has cleared after 0.5 seconds while the tilt, coming
    /// from 40, takes 1.4. Pan is left as the loaded hall has it.
    /// </summary>
    private static void Arrive(SceneObject root) =>
        root.Add<SimultaneouslyTransitions>().transitions = [
            Tint(root, 0.5f, 1, 0),
            Timed<SetPanTilt>(
                root,
                1.4f,
                turn => (turn.fromPanIsOriginal, turn.toPanIsOriginal, turn.fromTilt) = (true, true, 40)
            ),
        ];

    /// <summary>
    /// Opens the halls at pan 65, 25 short of East, and leaves only the one at index start active.
    /// The index must lie within the row.
    /// </summary>
    private static Dictionary<DemoHall, Pano> Halls(DemoSet set, int start)
    {
        var halls = Row.ToDictionary(hall => hall, hall => set.Hall(hall, East - 25));
        foreach (var (hall, viewer) in halls)
            viewer.SceneObject.SetActive(hall == Row[start]);
        return halls;
    }

    /// <summary>
    /// The way between two halls gives the pan, but the tilt is replaced by -3 so that the marks
    /// sit at one height. A null look leaves the choice of template to the settings.
    /// </summary>
    private static HotSpot DoorwayMark(Pano viewer, DemoHall from, DemoHall to, Template? look) =>
        viewer.Mark(from.WayTo(to) with { Tilt = -3 }, look).Named(to.NameKey);

    private static Template Made(Action<SceneObject> build)
    {
        var root = SceneObject.Draft("Transition");
        build(root);
        return new(root);
    }

    /// <summary>
    /// Duration and curve are set after the component is added, so the author callback is for the
    /// other members. Without one, those keep their defaults.
    /// </summary>
    private static T Timed<T>(SceneObject owner, float seconds, Action<T>? author = null)
        where T : TimeBasedTransition, new()
    {
        var transition = owner.Add(author);
        (transition.duration, transition.curve) = (seconds, Curve.Smooth(0, 0, 1, 1));
        return transition;
    }

    /// <summary>
    /// Only the alpha changes between the two ends, so the tint covers or clears without shifting
    /// in colour.
    /// </summary>
    private static TintTransition Tint(SceneObject owner, float seconds, float fromAlpha, float toAlpha) =>
        Timed<TintTransition>(
            owner,
            seconds,
            tint => (tint.fromColor, tint.toColor) = (Palette.Pine.Faded(fromAlpha), Palette.Pine.Faded(toAlpha))
        );

    /// <summary>
    /// The parts are already components on the same owner; this one refers to them, so that they
    /// can count as a single step.
    /// </summary>
    private static SimultaneouslyTransitions Together(SceneObject owner, params Transition[] parts) =>
        owner.Add<SimultaneouslyTransitions>(together => together.transitions = parts);
}
