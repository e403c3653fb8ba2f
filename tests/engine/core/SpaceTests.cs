/*
 * Pins down the conventions of rotations and of transforms in a hierarchy, by comparing results
 * with values worked out by hand or by a second route.
 */
namespace Tarvelle.Engine.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void Euler_angles_look_down_turn_right_and_apply_z_then_x_then_y()
    {
        AssertNear(-Vector3.UnitY, Rotations.Euler(90, 0, 0).Rotate(Vector3.UnitZ));
        AssertNear(Vector3.UnitX, Rotations.Euler(0, 90, 0).Rotate(Vector3.UnitZ));

        // In a product the rightmost rotation is applied first, so this turns about Z, then X,
        // then Y.
        var oneByOne = Rotations.Euler(0, 50, 0) * Rotations.Euler(20, 0, 0) * Rotations.Euler(0, 0, 70);
        Assert.Equal(0, Rotations.AngleBetween(oneByOne, Rotations.Euler(20, 50, 70)), 0.001f);
    }

    /// <summary>
    /// Angles come back from 0 up to 360: -20 as 340 and 370 as 10. At a pitch of 90, Y and Z turn
    /// about the same axis, and the whole turn is read back as Y.
    /// </summary>
    [Theory]
    [InlineData(-20, -50, 370, 340, 310, 10)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    public void Euler_angles_read_back_within_a_turn(
        float x,
        float y,
        float z,
        float readX,
        float readY,
        float readZ
    ) => AssertNear(new(readX, readY, readZ), Rotations.Euler(x, y, z).ToEuler());

    [Fact]
    public void A_pose_matrix_gives_back_its_rotation()
    {
        var rotation = Rotations.Euler(25, 130, -40);
        Assert.Equal(0, Rotations.AngleBetween(rotation, Pose.Matrix(Vector3.One, rotation).Rotation()), 0.001f);
    }

    [Fact]
    public void A_child_keeps_its_world_pose_when_adopted_and_then_follows_its_parent()
    {
        var root = SceneObject.Draft("Root");
        var (parent, child) = (root.AddChild("Parent"), root.AddChild("Child"));
        parent.Transform.LocalEulerAngles = new(0, 90, 0);
        parent.Transform.LocalScale = new(2);
        child.Transform.Position = new(4, 0, 0);

        child.SetParent(parent);
        // The parent's turn lays its Z axis along the world's X, and its scale halves distances: 4
        // along X becomes 2 along Z.
        AssertNear(new(0, 0, 2), child.Transform.LocalPosition);
        AssertNear(Vector3.One, child.Transform.Scale);

        parent.Transform.LocalPosition = new(0, 1, 0);
        AssertNear(new(4, 1, 0), child.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
}
