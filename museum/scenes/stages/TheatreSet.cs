/*
 * Fills the stage that TheatreHouse encloses, back to front: a printed sheet as floor and wall, a
 * cut-out figure with its shadow, and drifting specks. Staging decides the figure's size and lift
 * and the kind of specks, and the stage's file name picks the pictures. Idle movement is played by
 * clips on the parts themselves, while the returned actor is left still for the clips that Plays
 * puts on a theatre.
 */
using static Tarvelle.Museum.Theatre;

namespace Tarvelle.Museum;

/// <summary>What is on a <see cref="Theatre"/>'s stage: the habitat, the figure, and whatever is in the air.</summary>
internal static class TheatreSet
{
    /// <summary>
    /// Plays.Scan finds the figure by this name to animate its colour.
    /// </summary>
    public const string Figure = "Figure";

    /// <summary>The part of a backdrop that lies below its ground line, and so is the floor.</summary>
    private const float GroundShare = 0.17f;

    /// <summary>How much higher the floor is at the back.</summary>
    private const float Rake = 0.08f;
    private const float ActorDepth = 0.15f;
    private const int Motes = 9;

    /// <summary>Returns the actor.</summary>
    public static SceneObject Build(SceneObject box, StageScript stage)
    {
        var staging = Staging.Of(stage);
        Habitat(box, stage);
        var actor = Actor(box, Media.Sprite($"figures/{stage.FileName}.png"), staging);
        for (var i = 0; i < Motes; i++)
            Mote(box, staging.Air, i);
        return actor;
    }

    /// <summary>One sheet, folded at the ground line.</summary>
    private static void Habitat(SceneObject box, StageScript stage)
    {
        (float Y, float Z, float V)[] folds = [(0, 0, 0), (Rake, Depth, GroundShare), (Height + 0.02f, Depth, 1)];
        // Each fold gives a left and a right vertex, so 0 and 1 are the front edge, 2 and 3 the
        // ground line, 4 and 5 the top. Both quads are wound the same way and must stay so to face
        // the same side.
        var sheet = new Mesh
        {
            Positions =
            [
                .. folds.SelectMany(fold =>
                    new Vector3[] { new(-Width / 2, fold.Y, fold.Z), new(Width / 2, fold.Y, fold.Z) }
                ),
            ],
            Uvs = [.. folds.SelectMany(fold => new Vector2[] { new(0, fold.V), new(1, fold.V) })],
            Triangles = [0, 2, 3, 0, 3, 1, 2, 4, 5, 2, 5, 3],
        };
        var print = new Material(Shaders.Unlit)
        {
            MainTexture = Media.Picture($"exhibits/{stage.FileName}-backdrop.jpg"),
        };
        box.Part("Habitat").Add<SolidRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (sheet, print));
        box.Decal(
            "Dusk",
            Media.Vignette,
            new(0, Height / 2, Depth - 0.002f),
            new(Width, Height + 0.04f),
            Palette.Ink.Faded(0.5f)
        );
    }

    private static SceneObject Actor(SceneObject box, Sprite picture, Staging staging)
    {
        // The floor rises evenly to Rake at Depth, so at 0.15 it is 0.08 * 0.15 / 0.34 = 0.035
        // high; the feet sink 0.005 into it. The puppet is a separate part so that its idle clip
        // and a clip that moves or scales the actor never write to the same transform.
        var actor = box.Part("Actor", new(0, Rake * ActorDepth / Depth - 0.005f, ActorDepth));
        var puppet = actor.Part("Puppet", new(0, staging.Lift, 0));
        var (middle, size) = (staging.Size / 2, new Vector2(staging.Size));
        puppet.Decal(
            "Shadow",
            picture,
            new(0.035f, middle - 0.02f, Depth - ActorDepth - 0.03f),
            size,
            Color.Black.Faded(0.22f)
        );
        puppet.Decal(Figure, picture, new(0, middle, 0), size, Color.White);

        if (staging.Lift == 0)
        {
            // The puppet's origin is at the figure's feet, so stretching it upwards leaves them on
            // the floor.
            var breath = new Clip { Name = "Breathe", Wrap = ClipWrap.BackAndForth };
            puppet.Plays(breath.Animate("", (Transform body) => body.LocalScale.Y, (0, 1), (1.7f, 1.025f)));
            return actor;
        }

        // The rod's top is 0.19 above the puppet's origin and its foot 0.05 below the actor's,
        // whatever the lift: with 0.1 it is 0.34 long and ends at -0.15, or -0.05 from the actor.
        // That hides the foot even when the drift raises the puppet by 0.03.
        var rod = staging.Lift + 0.24f;
        puppet.Model("Rod", Stuff.Brass, Meshes.Cylinder(0.005f, rod, sides: 8).Moved(0, 0.19f - rod / 2, 0.01f));
        // The move's keys replace the puppet's position, so they must repeat the lift.
        puppet.Plays(
            Sway(2.4f, new(0, 0, -2.5f), new(0, 0, 2.5f))
                .Move("", (0, new(-0.02f, staging.Lift, 0)), (2.4f, new(0.02f, staging.Lift + 0.03f, 0)))
        );
        return actor;
    }

    /// <summary>A speck that crosses the stage and fades, over and over, each at its own place and pace.</summary>
    private static void Mote(SceneObject box, Air air, int index)
    {
        var (sprite, color, size, fromY, toY) = air switch
        {
            Air.Water => (Media.Ring, Color.White.Faded(0.7f), 0.03f, 0.08f, 0.78f),
            Air.Snow => (Media.Circle, Color.White.Faded(0.9f), 0.016f, 0.8f, 0.06f),
            Air.Fireflies => (Media.Glow, Color.Hex(0xFFF2A0), 0.05f, 0.15f, 0.55f),
            _ => (Media.Glow, Color.White.Faded(0.7f), 0.035f, 0.25f, 0.6f),
        };
        // As 7 and 9 share no factor, the nine remainders all differ: index 1 gives 7 and so 7.85
        // seconds, index 2 gives 5 and 6.75. Another count of motes, such as 7, could make paces
        // repeat.
        var (x, seconds) = (Joinery.InRow(index, Motes, 0.145f), 4 + index * 7 % Motes * 0.55f);
        // Even specks pass in front of the actor at 0.15, odd ones behind it.
        var z = index % 2 == 0 ? 0.08f : 0.26f;
        // The speck is invisible at both ends of the loop, which hides its jump back to the start.
        var drift = new Clip { Name = "Drift", Wrap = ClipWrap.Loop }
            .Move("", (0, new(x, fromY, z)), (seconds, new(x + 0.06f, toY, z)))
            .Eased(Ease.Linear)
            .Animate("", (CutoutRenderer speck) => speck.Color.A, (0, 0), (seconds * 0.3f, color.A), (seconds, 0));
        box.Decal("Mote", sprite, new(x, fromY, z), new(size), color.Faded(0)).SceneObject.Plays(drift);
    }
}
