/*
 * Drives the physics world through short scripted scenes and checks where bodies end up. Each test
 * builds static colliders with Block and moving bodies with Make, advances simulated time through
 * the shared run, and then compares positions, velocities or recorded notices. Legs pushes a body
 * during the physics steps, and Ear writes trigger notices down as text, so both act only while
 * the run advances. xUnit creates a new instance per test case, so each case has its own run,
 * which Dispose ends.
 */
namespace Tarvelle.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_capsule_lands_walks_straight_and_slides_along_a_wall_into_a_corner(bool meshFloor)
    {
        // The centre is half a unit below zero and the block is 1 high, so its top is at y = 0. An
        // upright capsule 2 high therefore rests with its centre at y = 1.
        var floor = Block(new(0, -0.5f, 0), new(60, 1, 60));
        if (meshFloor)
        {
            // The box is switched off but still supplies the size, so the mesh floor has its top
            // at the same height and both cases share the expected positions.
            floor.Enabled = false;
            floor.SceneObject.Add<CollisionMesh>().Mesh = Meshes.Box(floor.Size);
        }
        // The near face is at 5.05 - 0.05 = 5, so a capsule of radius 0.5 stops with its centre at
        // 4.5. The wall on the x side gives the same limit.
        Block(new(0, 1, 5.05f), new(20, 4, 0.1f));
        Block(new(5.05f, 1, 0), new(0.1f, 4, 20));
        var walker = Make<CollisionCapsule>(new(1, 3, -3));
        (walker.Friction, walker.Drag) = (0, 4);
        var legs = walker.SceneObject.Add<Legs>();

        run.RunFor(3);
        AssertAt(new(1, 1, -3), walker);
        legs.Force = new(0, 0, 8);
        run.RunFor(8);
        AssertAt(new(1, 1, 4.5f), walker);
        // The z part keeps pressing into the wall already reached, while the x part has to carry
        // the capsule the 3.5 units from x = 1 to 4.5.
        legs.Force = new(8, 0, 8);
        run.RunFor(5);
        AssertAt(new(4.5f, 1, 4.5f), walker);
    }

    [Fact]
    public void A_thrown_piece_is_stopped_by_a_thin_wall_rests_for_free_and_falls_when_the_floor_goes()
    {
        var floor = Block(new(0, -0.5f, 0), new(20, 1, 20));
        Block(new(0, 1, 3), new(4, 4, 0.02f));
        var piece = Make<CollisionBox>(new(0, 1, 0));
        piece.Transform.LocalScale = new Vector3(0.1f);
        // At 30 units per second the piece crosses the wall's 0.02 thickness in under a
        // millisecond, so testing for overlap only at the end of a step could miss it.
        piece.Velocity = new(0, 0, 30);

        run.RunFor(2);
        // Scaled to 0.1, the piece has a half size of 0.05. It rests that far above the floor and
        // that far before the wall's near face at 2.99.
        AssertAt(new(0, 0.05f, 2.94f), piece);
        var (revision, allocated) = (Physics.Revision, GC.GetAllocatedBytesForCurrentThread());
        for (var step = 0; step < 100; step++)
            Physics.Step();
        // Both tuples hold plain values read before the assertion runs, so its own allocations
        // don't count. One changed revision or one allocated byte in 100 resting steps fails the
        // test.
        Assert.Equal((revision, allocated), (Physics.Revision, GC.GetAllocatedBytesForCurrentThread()));

        floor.SceneObject.SetActive(false);
        run.RunFor(1);
        // One second of free fall gives 9.81 units per second. A piece that stayed at rest after
        // losing its support would still show 0.
        Assert.Equal(-9.81f, piece.Velocity.Y, 0.25f);
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(40, true)]
    public void Friction_holds_a_body_on_a_gentle_slope(float degrees, bool slides)
    {
        Block(Vector3.Zero, new(40, 1, 40)).Transform.LocalEulerAngles = new(degrees, 0, 0);
        var body = Make<CollisionCapsule>(new(0, 2, 0));
        run.RunFor(1);
        // Taken after a second of settling, so the drop onto the slope isn't mistaken for sliding.
        var landed = body.Transform.Position;

        run.RunFor(2);

        Assert.Equal(slides, Vector3.Distance(landed, body.Transform.Position) > 0.005f);
    }

    [Fact]
    public void A_knock_moves_another_body_but_not_a_kinematic_one()
    {
        var (thrown, hit, fixedOne) = (Ball(0), Ball(2), Ball(5));
        fixedOne.IsKinematic = true;
        thrown.Velocity = new(4, 0, 0);

        run.RunFor(4);

        AssertAt(new(5, 0, 0), fixedOne);
        // With radii of 0.5, the ball that was hit comes to rest against the fixed one at 5 - 0.5
        // - 0.5 = 4.
        Assert.Equal(4, hit.Transform.Position.X, 0.05f);

        static Body Ball(float x)
        {
            var ball = Make<CollisionSphere>(new(x, 0, 0));
            ball.UsesGravity = false;
            return ball;
        }
    }

    [Fact]
    public void Bodies_of_every_shape_that_jostle_in_a_room_stay_inside_it()
    {
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            // Along its own axis the slab measures 9 - 8 = 1 and across it 9, so its inner face is
            // at 4 - 0.5 = 3.5 and neighbouring slabs overlap at the edges, leaving no gap.
            Block(axis * 4, new Vector3(9) - axis * 8);
            Block(axis * -4, new Vector3(9) - axis * 8);
        }
        // The tilted block rises out of the floor, which makes slanted faces and narrow wedges for
        // the bodies to be driven into.
        Block(new(0, -3, 0), new(2, 2, 2)).Transform.LocalEulerAngles = new(20, 30, 0);
        Body[] bodies =
        [
            Make<CollisionBox>(new(-2, 0, 0)),
            Make<CollisionSphere>(default),
            Make<CollisionCapsule>(new(2, 0, 0)),
        ];

        for (var round = 0; round < 200; round++)
        {
            foreach (var body in bodies)
                body.Velocity = new(Chance.Range(-8f, 8f), Chance.Range(-8f, 8f), Chance.Range(-8f, 8f));
            run.RunFor(0.5);
            // A shape reaching 0.5 from its centre touches a wall at 3.0, so the limit of 3.2
            // leaves 0.2 for overlap during a collision. Checking after each round catches an
            // escape early.
            Assert.All(
                bodies,
                body => Assert.True(Vector3.LessThanAll(Vector3.Abs(body.Transform.Position), new(3.2f)))
            );
        }
    }

    [Fact]
    public void Trigger_notices_need_a_body_and_reach_both_sides()
    {
        var zone = Block(Vector3.Zero, Vector3.One);
        zone.IsTrigger = true;
        var carrier = new SceneObject("Carrier");
        carrier.AddChild("Piece").Add<CollisionSphere>();
        var (zoneEar, carrierEar) = (zone.SceneObject.Add<Ear>(), carrier.Add<Ear>());
        // One frame now equals one physics step, so the counts passed to Step decide exactly how
        // many notices are heard.
        run.FrameTime = Clock.PhysicsStep;
        run.Step(2);
        Assert.Empty(zoneEar.Heard);

        carrier.Add<Body>().IsKinematic = true;
        run.Step(2);
        // The sphere's centre is 0.4 past the zone's corner on both axes, a distance of about
        // 0.57, so the radius of 0.5 falls short although the bounding boxes overlap.
        carrier.Transform.Position = new(0.9f, 0.9f, 0);
        run.Step(2);
        carrier.Transform.Position = new(0.9f, 0, 0);
        run.Step();
        carrier.DestroyNow();
        run.Step(2);

        // The first step of an overlap gives both the beginning and a plain notice, so two steps
        // read "+Piece Piece Piece". Destroying the carrier still ends the overlap for the zone.
        Assert.Equal("+Piece Piece Piece -Piece +Piece Piece -Piece", string.Join(' ', zoneEar.Heard));
        // The carrier hears notices for its child's collider because it holds the body. It was
        // destroyed during the second overlap, so no closing "-Block" reaches it.
        Assert.Equal("+Block Block Block -Block +Block Block", string.Join(' ', carrierEar.Heard));
    }

    private static void AssertAt(Vector3 expected, Body body) =>
        Assert.True(
            Vector3.Distance(expected, body.Transform.Position) < 0.005f,
            $"It is at {body.Transform.Position}"
        );

    private static CollisionBox Block(Vector3 position, Vector3 size) =>
        new SceneObject("Block") { Transform = { Position = position } }.Add<CollisionBox>(box => box.Size = size);

    private static Body Make<TShape>(Vector3 position)
        where TShape : Collider, new() =>
        new SceneObject("Body") { Transform = { Position = position } }
            .Add<TShape>()
            .SceneObject.Add<Body>();

    private sealed class Legs : Behaviour
    {
        public Vector3 Force { get; set; }

        /// <summary>
        /// Runs per physics step rather than per frame, and needs a Body on the same scene object.
        /// </summary>
        protected override void OnPhysicsStep() => Require<Body>().Push(Force);
    }

    private sealed class Ear : Component, ITriggerListener
    {
        public List<string> Heard { get; } = [];

        public void OnOverlapBegan(Collider other) => Heard.Add($"+{other.Name}");

        public void OnOverlapping(Collider other) => Heard.Add(other.Name);

        public void OnOverlapEnded(Collider other) => Heard.Add($"-{other.Name}");
    }
}
