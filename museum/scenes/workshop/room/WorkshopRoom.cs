/*
 * Builds the room from simple meshes and lays collision boxes apart from them, so a change to one
 * may need the same change to the other. A wall's content is laid out in the wall's own frame,
 * which OnWall sets up: x to the right, y up from the floor and -Z into the room. Floor and
 * ceiling are turned so that their -Z points into the room as well. OnWall, Carpet and AddObstacle
 * also serve the stations.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>The workshop's shell: a panelled room under a beamed ceiling, with its floor's middle at the origin.</summary>
internal static class WorkshopRoom
{
    public const string FloorTag = "Parquet";

    /// <summary>From the middle to each wall.</summary>
    public const float Reach = 4.5f;

    private const float Height = 3.9f;
    private const float Wainscot = 0.78f;

    public static Material Oak { get; } = new(Shaders.Lit) { Color = Color.Hex(0x664228), Gloss = 0.45f };

    private static Material Paint { get; } = new(Shaders.Lit) { Color = Palette.Moss, Gloss = 0.1f };

    public static void Build(SceneObject scene)
    {
        var room = scene.Part("Room");
        room.Add<AmbientLight>(light => (light.Sky, light.Ground) = (Color.Hex(0xA8A49A), Color.Hex(0x8C8070)));
        AddFloor(room);
        AddCeiling(room);
        // The index is the wall's: times 90 it gives the bearings 0, 90, 180 and 270, so the list
        // must keep four names.
        string[] friezes = ["node1", "node11", "node14", "node17"];
        foreach (var (side, frieze) in friezes.Index())
            AddWall(OnWall(room, "Wall", 90 * side, 0, 0), frieze);
        AddEntrance(OnWall(room, "Entrance", 180, 0, 0));
        AddTavi(room.Part("Corner", new(0.8f - Reach, 1.3f, Reach - 1.2f)));
    }

    /// <summary>A new child on a wall's surface, whose -Z points into the room.</summary>
    /// <param name="bearing">Of the wall from the middle of the room, in degrees.</param>
    /// <param name="along">To the right of the wall's middle.</param>
    public static SceneObject OnWall(SceneObject parent, string name, float bearing, float along, float height)
    {
        // Turning the position along with the object keeps it on the wall: an along of 2 gives (2,
        // height, 4.5) at bearing 0 and (4.5, height, -2) at 90. Both are local, so the parent has
        // to stand unturned at the origin.
        var turn = Rotations.Euler(0, bearing, 0);
        var place = parent.Part(name, turn.Rotate(new(along, height, Reach)));
        place.Transform.LocalRotation = turn;
        return place;
    }

    /// <summary>A bordered carpet that lies on the parent's XZ plane.</summary>
    public static SceneObject Carpet(SceneObject parent, Vector3 center, Vector2 size, float corner, Color color)
    {
        var carpet = parent.Part("Carpet", center);
        carpet.Transform.LocalEulerAngles = new(90, 0, 0);
        carpet.Model(
            "Pile",
            new Material(Shaders.Lit) { Gloss = 0 },
            Slab(Outlines.RoundedRectangle(size, corner, steps: 12), 0.008f).Tinted(color),
            Slab(Inset(0.16f), 0.01f, Inset(0.22f)).Tinted(Palette.Amber)
        );
        return carpet;

        // Half of the inset goes from each side, so the amber ring runs from 0.08 to 0.11 inside
        // the edge, and the corner shrinks by the same half to stay parallel. The least value of
        // 0.02 is for small corners: 0.1 - 0.11 would be negative.
        Vector2[] Inset(float by) =>
            Outlines.RoundedRectangle(size - new Vector2(by), MathF.Max(corner - by / 2, 0.02f), steps: 12);
    }

    public static void AddObstacle(SceneObject parent, Vector3 center, Vector3 size) =>
        parent.Add<CollisionBox>(box => (box.Center, box.Size) = (center, size));

    /// <summary>
    /// The x and y are of the block's middle, and its back lies on the surface, so the depth is how
    /// far it stands out.
    /// </summary>
    private static Mesh Block(float width, float height, float depth, float x, float y) =>
        Meshes.RoundedBox(new(width, height, depth), 0.008f, 1).Moved(x, y, -depth / 2);

    private static void AddFloor(SceneObject room)
    {
        const int rows = 40;
        const float plank = 1.5f;
        var (width, dark, light) = (2 * Reach / rows, Color.Hex(0x9A6B3E), Color.Hex(0xC29058));
        var floor = room.Part("Floor");
        floor.Tag = FloorTag;
        AddObstacle(floor, new(0, -0.5f, 0), new(2 * Reach, 1, 2 * Reach));
        // Each row shifts by -0.5, 0 or 0.5. Seven boards make 10.5, so a centred row still covers
        // the room's 9 when shifted. The shade comes from a formula, not from chance: row 1, piece
        // 2 gives (7 + 10 + 2) % 11 / 10 = 0.8 in each build. The dark quad lies 0.004 lower and
        // shows through the gaps as joints.
        var boards = floor.Model(
            "Boards",
            new Material(Shaders.Lit) { Gloss = 0.5f },
            (
                from row in Enumerable.Range(0, rows)
                from piece in Enumerable.Range(0, 7)
                let shade = (row * 7 + piece * 5 + row * piece) % 11 / 10f
                select Meshes
                    .Quad(width - 0.008f, plank - 0.008f)
                    .Moved(InRow(row, rows, width), InRow(piece, 7, plank) + (row % 3 - 1) * plank / 3)
                    .Tinted(Color.Lerp(dark, light, shade))
            ).Append(Meshes.Quad(2 * Reach, 2 * Reach).Moved(0, 0, 0.004f).Tinted(Color.Hex(0x4A3018)))
        );
        boards.Transform.LocalEulerAngles = new(90, 0, 0);

        // A corner of 1.59 on a half side of 1.6 makes the square all but a circle.
        var carpet = Carpet(floor, new(0, 0, 0.3f), new(3.2f), 1.59f, Palette.Pine);
        carpet.Decal("Emblem", Media.Icon("paw"), new(0, 0, -0.014f), new(1.5f), Palette.Amber.Faded(0.85f));
    }

    private static void AddCeiling(SceneObject room)
    {
        var ceiling = room.Part("Ceiling", new(0, Height, 0));
        ceiling.Transform.LocalEulerAngles = new(-90, 0, 0);
        ceiling.Model(
            "Plaster",
            new Material(Shaders.Lit) { Color = Palette.Parchment, Gloss = 0 },
            Meshes.Quad(2 * Reach, 2 * Reach)
        );
        ceiling.Model("Skylight", Stuff.Lamp(Color.Hex(0xD9ECF2)), Meshes.Quad(3, 3).Moved(0, 0, -0.01f));
        // The beams run over the skylight's edges, 1.5 from the middle. Those of one direction are
        // 0.01 shallower, so that the faces don't flicker where they cross.
        ceiling.Model(
            "Beams",
            Oak,
            from at in new[] { -1.5f, 1.5f }
            from beam in new[] { Block(2 * Reach, 0.2f, 0.18f, 0, at), Block(0.2f, 2 * Reach, 0.17f, at, 0) }
            select beam
        );
    }

    /// <summary>Each wall brings one lamp: an object is lit by no more than four.</summary>
    private static void AddWall(SceneObject wall, string frieze)
    {
        const float length = 2 * Reach;
        // Lies wholly behind the wall's surface: its front is at z = 0.
        AddObstacle(wall, new(0, Height / 2, 0.5f), new(length, Height, 1));
        wall.Model("Paint", Paint, Meshes.Quad(length, Height).Moved(0, Height / 2));
        // The last block is a post at the wall's right end only, since the four walls together
        // then fill each corner once.
        wall.Model(
            "Panelling",
            Oak,
            Enumerable
                .Range(0, 10)
                .Select(panel => Block(0.72f, 0.44f, 0.045f, InRow(panel, 10, 0.88f), 0.42f))
                .Append(Block(length, Wainscot, 0.025f, 0, Wainscot / 2))
                .Append(Block(length, 0.12f, 0.06f, 0, 0.06f))
                .Append(Block(length, 0.06f, 0.07f, 0, Wainscot))
                .Append(Block(length, 0.16f, 0.12f, 0, Height - 0.08f))
                .Append(Block(length, 0.07f, 0.07f, 0, 2.72f))
                .Append(Block(0.3f, Height, 0.3f, Reach - 0.15f, Height / 2))
        );
        AddFrieze(wall, frieze);

        // At 3 from the wall the lamp is 1.5 from the middle, right under a beam. The rod's top,
        // at 3.25 + 0.55 = 3.8, ends inside the beam, whose underside is at about 3.72.
        var lamp = wall.Part("Lamp", new(0, 3.25f, -3));
        lamp.Model(
            "Rod",
            Stuff.Brass,
            Meshes.Cylinder(0.012f, 0.5f).Moved(0, 0.3f),
            Meshes.Cylinder(0.06f, 0.07f, 0.02f).Moved(0, 0.14f)
        );
        lamp.Model("Globe", Stuff.Lamp(Color.Hex(0xFFEBC2)), Meshes.Sphere(0.14f, 24));
        lamp.Part("Light", new(0, -0.7f, 0.8f))
            .Add<Light>(light =>
                (light.Kind, light.Color, light.Intensity, light.Range) = (
                    LightKind.Point,
                    Color.Hex(0xFFEBCE),
                    0.9f,
                    7
                )
            );
    }

    /// <summary>A band of the museum's animals above the picture rail, beginning with that stage's.</summary>
    private static void AddFrieze(SceneObject wall, string first)
    {
        const int count = 5;
        // The band is 1 high about 3.24, so it fills 2.74 to 3.74, from the rail at 2.72 up to the
        // lower edge of the top moulding at 3.9 - 0.16.
        wall.Model(
            "Frieze",
            new Material(Shaders.Lit) { Color = Palette.Pine, Gloss = 0 },
            Meshes.Quad(2 * Reach, 1).Moved(0, 3.24f, -0.01f)
        );
        // Takes the named stage and the four after it. A name that matches none leaves the band
        // without pictures, and one near the end gives fewer; neither raises an error.
        foreach (
            var (place, stage) in Sources.Story.Stages.SkipWhile(each => each.FileName != first).Take(count).Index()
        )
            AddPicture(wall.Part("Picture", new(InRow(place, count, 1.6f), 3.24f, -0.01f)), stage.FileName, 0.7f);
    }

    private static void AddPicture(SceneObject place, string exhibit, float size)
    {
        place.Model("Print", Stuff.Print(Media.Picture($"exhibits/{exhibit}.jpg")), Slab(new(size), 0.02f));
        place.Model("Frame", Stuff.Brass, Bezel(new(size - 0.02f), 0.035f, 0.04f));
    }

    private static void AddTavi(SceneObject corner)
    {
        corner.Transform.LocalEulerAngles = new(0, -40, 0);
        // The box is on the corner, not on the picture, so it stays still while the clip moves the
        // picture.
        AddObstacle(corner, Vector3.Zero, new(0.9f, 2.6f, 0.6f));
        corner.Decal("Tavi", Media.Sprite("narrator/welcome.png"), Vector3.Zero, new(1.1f), Color.White);
        // The clip names its target, so the name here and the decal's must match. A rise takes 1.8
        // and the way back as long.
        corner.Plays(
            new Clip { Name = "Hover", Wrap = ClipWrap.BackAndForth }.Move(
                "Tavi",
                (0, Vector3.Zero),
                (1.8f, new(0, 0.08f, 0))
            )
        );
    }

    private static void AddEntrance(SceneObject wall)
    {
        // The door has no collision box of its own: the wall's stops the player. The leaves stand
        // out further than the frame, and their panels further still, so that no fronts coincide.
        wall.Model(
            "Door",
            Oak,
            (
                from side in new[] { -0.42f, 0.42f }
                from part in new[]
                {
                    Block(0.82f, 2.4f, 0.11f, side, 1.2f),
                    Block(0.56f, 1.1f, 0.13f, side, 1.68f),
                    Block(0.56f, 0.66f, 0.13f, side, 0.52f),
                }
                select part
            ).Append(Block(1.96f, 2.56f, 0.08f, 0, 1.28f))
        );
        wall.Model(
            "Handles",
            Stuff.Brass,
            Dome(0.04f).Moved(-0.08f, 1.02f, -0.12f),
            Dome(0.04f).Moved(0.08f, 1.02f, -0.12f)
        );
        AddPicture(wall.Part("Picture", new(-2.6f, 1.75f, 0)), "node27", 1.4f);
        AddPicture(wall.Part("Picture", new(2.6f, 1.75f, 0)), "node23", 1.4f);
    }
}
