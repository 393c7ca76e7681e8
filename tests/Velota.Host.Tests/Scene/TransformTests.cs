/*
 * Checks transform arithmetic against poses worked out by hand: parent and child chains,
 * reparenting, looking at a point, Euler angles and rotation in own or world space. Vector results
 * go through Near, which allows for rounding in float trigonometry and names the failed check in
 * its message.
 */
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Scene;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, string what)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        var host = TestHost.Create();
        var parent = host.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = parent.GameObject.CreateChild("child").Transform;
        // Doubled by the scale, turned onto +x and moved by the parent's 10, this point lands at
        // world x = 10 + 2 * 1 = 12.
        child.LocalPosition = new Vector3(0, 0, 1);

        // A yaw of +90 turns the parent's +z onto the world's +x.
        Near(new Vector3(12, 0, 0), child.Position, "child position");
        Near(new Vector3(1, 0, 0), child.Forward, "child forward");
        // The same steps undone in reverse: less 10 gives (2, 0, 0), turned back (0, 0, 2), halved
        // (0, 0, 1).
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)), "back to local");
        Near(new Vector3(1, 0, 0), parent.TransformDirection(Vector3.UnitZ), "direction ignores scale");
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ), "vector keeps scale");

        parent.Position = new Vector3(0, 5, 0);
        // The child was not touched, so its world position has to follow the parent's latest one:
        // 0 + 2 on x and 5 on y.
        Near(new Vector3(2, 5, 0), child.Position, "child after the parent moved");
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        var host = TestHost.Create();
        var parent = host.CreateObject("parent").Transform;
        parent.Position = new Vector3(0, 0, 5);
        parent.EulerAngles = new Vector3(0, 30, 0);
        var kept = host.CreateObject("kept").Transform;
        kept.Position = new Vector3(1, 2, 3);
        var local = host.CreateObject("local").Transform;
        local.LocalPosition = new Vector3(1, 2, 3);

        kept.SetParent(parent, worldPositionStays: true);
        local.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(1, 2, 3), kept.Position, "world pose kept");
        // The parent is turned by 30 degrees, so keeping the world rotation means the child's
        // local rotation has to cancel that turn.
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, kept.Rotation), "world rotation kept");
        Near(new Vector3(1, 2, 3), local.LocalPosition, "local values kept");
        Near(parent.TransformPoint(new Vector3(1, 2, 3)), local.Position, "local values moved with the parent");
        // "kept" is a child of "parent" by now, so this call would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    }

    [Fact]
    public void Look_at_points_the_forward_axis_at_the_target_with_up_kept_upright()
    {
        var host = TestHost.Create();
        var eye = host.CreateObject("eye").Transform;
        eye.Position = new Vector3(0, 0, 0);
        eye.LookAt(new Vector3(10, 0, 10));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), eye.Forward, "forward");
        Near(Vector3.UnitY, eye.Up, "up");
        // Equal offsets of 10 on x and z give a yaw of 45 degrees.
        Assert.Equal(45f, eye.EulerAngles.Y, 2);
    }

    /// <summary>
    /// Roll turns about the forward axis and so leaves it alone. In the last case y is -sin 30 =
    /// -0.5, and x and z are both cos 30 * sin 45 = 0.6124. In the second, a pitch of -90 points
    /// straight up whatever the yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0, 0.5f, 0f, 0.866f)]
    [InlineData(-90, 30, 180, 0f, 1f, 0f)]
    [InlineData(30, 45, 60, 0.6124f, -0.5f, 0.6124f)]
    public void Euler_angles_on_a_transform_follow_the_game_conventions(float x, float y, float z, float fx, float fy, float fz)
    {
        var host = TestHost.Create();
        var node = host.CreateObject("node").Transform;
        node.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), node.Forward, "forward");
        Near(Rotation.Forward(Rotation.Euler(x, y, z)), node.Forward, "same as the helper");
    }

    [Fact]
    public void Rotate_in_self_space_turns_about_the_own_axes_and_in_world_space_about_the_worlds()
    {
        var host = TestHost.Create();
        var self = host.CreateObject("self").Transform;
        var world = host.CreateObject("world").Transform;
        // Both start from the same roll, which leaves forward on +z, so any difference at the end
        // comes from the choice of space.
        self.EulerAngles = world.EulerAngles = new Vector3(0, 0, 90);
        self.Rotate(new Vector3(0, 90, 0), Space.Self);
        world.Rotate(new Vector3(0, 90, 0), Space.World);
        // After the roll the own y axis is the world -x, so the two turns end up pointing differently.
        Near(Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, 0, 90) * Rotation.Euler(0, 90, 0)), self.Forward, "self");
        // The world turn takes +z to +x, while the own turn ends on +y, which puts the two about
        // 1.41 apart.
        Near(new Vector3(1, 0, 0), world.Forward, "world");
        Assert.True(Vector3.Distance(self.Forward, world.Forward) > 0.5f, "self and world rotations must differ here");
    }
}
