/*
 * Checks the ray and sphere queries of the physics world against colliders whose surfaces can be
 * worked out by hand. At places targets on the z axis and Ahead looks along that axis from the
 * origin, so a hit distance is simply the z of the near surface. The queries are made without
 * advancing the run, so a moved, disabled or reshaped collider has to be seen by the very next
 * call.
 */
namespace Tarvelle.Engine.Tests;

public sealed class SearchTests : IDisposable
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.UnitZ);

    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("box", 1f)]
    [InlineData("box", 0.02f)]
    [InlineData("sphere", 3f)]
    [InlineData("sphere", 0.02f)]
    [InlineData("capsule", 2f)]
    [InlineData("mesh", 2f)]
    [InlineData("hull", 2f)]
    public void A_ray_hits_the_near_side_of_a_scaled_and_turned_shape(string shape, float scale)
    {
        var target = At(5);
        target.Transform.LocalScale = new Vector3(scale);
        // A quarter turn leaves these shapes looking the same from the front but swaps their local
        // axes, so a normal left in local space would point sideways and fail the angle check.
        target.Transform.LocalEulerAngles = new(0, 90, 0);
        Collider collider = shape switch
        {
            "box" => target.Add<CollisionBox>(),
            "sphere" => target.Add<CollisionSphere>(),
            "capsule" => target.Add<CollisionCapsule>(),
            _ => target.Add<CollisionMesh>(mesh =>
                (mesh.Mesh, mesh.IsConvex) = (Meshes.Box(Vector3.One), shape == "hull")
            ),
        };

        var hit = Physics.CastRay(Ahead)!.Value;

        Assert.Same(collider, hit.Collider);
        // The shapes are 1 wide before scaling, so scale 3 puts the near side at 5 - 1.5 = 3.5,
        // and scale 0.02 at 4.99.
        Assert.Equal(5 - scale / 2, hit.Distance, 0.001f);
        Assert.InRange(Maths.AngleBetween(hit.Normal, -Vector3.UnitZ), 0, 1);
        // The edge is at half the scale. A ray at 0.48 of it must still hit and one at 0.52 must
        // pass, which pins the width to within a few percent.
        Assert.NotNull(Physics.CastRay(new Ray(new(scale * 0.48f, 0, 0), Vector3.UnitZ)));
        Assert.Null(Physics.CastRay(new Ray(new(scale * 0.52f, 0, 0), Vector3.UnitZ)));
        // A ray that starts inside a shape doesn't hit that shape from within.
        Assert.Null(Physics.CastRay(new Ray(target.Transform.Position, Vector3.UnitZ)));
    }

    [Fact]
    public void Rays_obey_order_mask_and_length_and_see_changes_at_once()
    {
        var far = At(9).Add<CollisionBox>();
        var trigger = At(3).Add<CollisionSphere>(sphere => sphere.IsTrigger = true);
        var masked = At(6).Add<CollisionBox>();
        masked.SceneObject.Layer = Layers.IgnoredByRays;
        List<RayHit> hits = [];

        Physics.CastRayThrough(Ahead, hits, mask: Layers.Everything);
        Assert.Equal([trigger, masked, far], hits.Select(hit => hit.Collider));
        // The list is reused and holds only the new results afterwards. The far box begins at 8.5,
        // beyond the length of 8, and the default mask leaves out the masked box at 5.5.
        Physics.CastRayThrough(Ahead, hits, length: 8);
        Assert.Equal([trigger], hits.Select(hit => hit.Collider));

        far.Transform.Position = new(0, 0, 1);
        Assert.Same(far, Physics.CastRay(Ahead)?.Collider);
        far.Enabled = false;
        // With the far box disabled and the masked one ignored by default, moving the sphere's
        // centre 5 aside clears the ray although its scene object stays put.
        trigger.Center = new(5, 0, 0);
        Assert.Null(Physics.CastRay(Ahead));
    }

    [Fact]
    public void A_mesh_that_faces_inwards_is_hit_from_inside_with_no_gap_at_its_seams()
    {
        var mesh = Meshes.Sphere(10);
        At(0).Add<CollisionMesh>().Mesh = mesh;
        Assert.Null(Physics.CastRay(Ahead));

        // Reversing the whole index list also reverses the order inside each triangle: 0 1 2 3 4 5
        // becomes 5 4 3 2 1 0, so the faces now look inwards.
        mesh.Triangles = [.. Enumerable.Reverse(mesh.Triangles)];

        Assert.All(
            mesh.Positions,
            corner => Assert.Equal(10, Physics.CastRay(new Ray(default, corner))!.Value.Distance, 0.01f)
        );
    }

    [Fact]
    public void A_sphere_finds_what_it_reaches_into_and_not_what_is_merely_near()
    {
        var around = At(0).Add<CollisionBox>();
        // The surface begins at 0.505 - 0.5 = 0.005, just within the search radius of 0.01.
        var touched = At(0.505f).Add<CollisionSphere>();
        // The centre is about 0.57 away, so the surface stays about 0.07 from the origin, yet its
        // bounding box contains the origin. A search by bounds alone would wrongly report it.
        At(0.4f).Add<CollisionSphere>().Center = new(0.4f, 0, 0);
        List<Collider> found = [];

        Physics.FindInSphere(Vector3.Zero, 0.01f, found);

        Assert.Equal([around, touched], found);
    }

    private static SceneObject At(float z) => new("Target") { Transform = { Position = new(0, 0, z) } };
}
