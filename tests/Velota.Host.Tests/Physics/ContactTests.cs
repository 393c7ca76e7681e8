/*
 * Builds small scenes of boxes and meshes with the PhysicsFixture helpers and checks the collision
 * callbacks they cause. Each test places its objects, attaches journals, runs a known number of
 * physics steps, then counts the recorded lines or measures the first contact. Journals go on
 * before the first step, since a callback sent earlier would not be recorded. The expected counts
 * follow from the steps: the first touching step gives an Enter, each later one a Stay, and the
 * first step apart an Exit.
 */
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Tests.Mathematics;

namespace Velota.Host.Tests.Physics;

public class ContactTests
{
    // A car-sized body: 2 wide, 1 high, 4 long, front toward +z.
    private static readonly Vector3 CarSize = new(2, 1, 4);

    /// <summary>
    /// The car's front is 2 ahead of its centre and the wall's near face is at z 2, so z -10 leaves
    /// a gap of 10 and z 0.5 overlaps by 0.5. Three steps in contact give one Enter and two Stays.
    /// </summary>
    [Fact]
    public void Contact_enters_once_stays_while_touching_and_exits_when_parted_on_both_sides()
    {
        var host = TestHost.Create();
        var car = host.Box("car", new Vector3(0, 0, -10), CarSize, body: true);
        var wall = host.Box("wall", new Vector3(0, 0, 3), new Vector3(10, 4, 2));
        var carJournal = car.Journal();
        var wallJournal = wall.Journal();
        var body = car.GetComponent<Rigidbody>()!;

        // These steps run while the two are still apart, so an Enter sent without a touch would
        // show up here.
        host.Steps(2);
        Assert.Equal(0, carJournal.Count("OnCollisionEnter:wall"));

        body.MovePosition(new Vector3(0, 0, 0.5f));
        host.Steps(3);
        body.MovePosition(new Vector3(0, 0, -10));
        // The first step apart delivers the Exit; the second would reveal a repeated one.
        host.Steps(2);

        foreach (var journal in new[] { carJournal, wallJournal })
        {
            var other = journal == carJournal ? "wall" : "car";
            Assert.Equal(1, journal.Count($"OnCollisionEnter:{other}"));
            Assert.Equal(2, journal.Count($"OnCollisionStay:{other}"));
            Assert.Equal(1, journal.Count($"OnCollisionExit:{other}"));
        }
        // The pair must also be forgotten by the physics world, not only reported as ended.
        Assert.Equal(0, host.Physics.TouchingPairCount);
    }

    /// <summary>
    /// The car starts 0.2 deep in the wall and then moves 0.2 further in one step of 0.02 seconds,
    /// which is 10 units a second. The wall stands still, so the car sees 0 - 10 = -10 along z and
    /// the wall sees +10.
    /// </summary>
    [Fact]
    public void The_normal_points_from_the_other_collider_toward_the_receiver_and_the_relative_velocity_is_the_others_minus_ours()
    {
        var host = TestHost.Create();
        var car = host.Box("car", new Vector3(0, 0, -1.8f), CarSize, body: true);
        var wall = host.Box("wall", new Vector3(0, 0, 1), new Vector3(10, 4, 2));
        var carJournal = car.Journal();
        var wallJournal = wall.Journal();
        host.Steps(1);

        // Driving at 10 units a second into a wall ahead.
        car.GetComponent<Rigidbody>()!.MovePosition(new Vector3(0, 0, -1.6f));
        host.Steps(1);

        MathAssert.Near(new Vector3(0, 0, -1), carJournal.FirstContact.Normal, 1e-4f, "the car is pushed back");
        MathAssert.Near(new Vector3(0, 0, 1), wallJournal.FirstContact.Normal, 1e-4f, "the wall is pushed on");
        // The front is at -1.6 + 2 = 0.4 and the wall's face at 0. The first step's overlap was
        // only 0.2, so FirstContact holds the first point of the latest callback, not of the
        // earliest one.
        MathAssert.Near(-0.4f, carJournal.FirstContact.Separation, 1e-4f, "overlap depth");
        MathAssert.Near(new Vector3(0, 0, -10), carJournal.RelativeVelocity, 1e-2f, "the wall comes at the car");
        MathAssert.Near(new Vector3(0, 0, 10), wallJournal.RelativeVelocity, 1e-2f, "the car comes at the wall");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(90f, 1f)]
    [InlineData(0f, 1.5f)]
    public void A_head_on_hit_puts_the_first_contact_at_the_middle_of_the_front_face(float yaw, float scale)
    {
        var host = TestHost.Create();
        var car = host.Box("car", Vector3.Zero, CarSize, body: true);
        car.Transform.EulerAngles = new Vector3(0, yaw, 0);
        car.Transform.LocalScale = new Vector3(scale);
        // A wide wall square across the car's path, its near face 0.3 inside the car's front.
        var wall = host.Box("wall", car.Transform.Forward * (2f * scale - 0.3f + 1f), new Vector3(20, 4, 2));
        wall.Transform.Rotation = car.Transform.Rotation;
        var journal = car.Journal();
        host.Steps(1);

        Assert.Equal(1, journal.Count("OnCollisionEnter:wall"));
        // Local coordinates undo the yaw and the scale, so one range fits all the cases. At scale
        // 1.5 the wall's face is 2.7 ahead, which is 2.7 / 1.5 = 1.8 in the car's own units, with
        // its front still at 2.
        var local = car.Transform.InverseTransformPoint(journal.FirstContact.Point);
        Assert.True(local.Z >= 1.7f && local.Z <= 2.01f, $"head-on contact should be on the front face, got local {local}");
        Assert.True(MathF.Abs(local.X) < 0.1f && MathF.Abs(local.Y) < 0.1f, $"head-on contact should be central, got local {local}");
        Assert.True(journal.ContactCount > 1, "a face hit reports its patch corners after the centre");
    }

    [Fact]
    public void A_side_hit_puts_the_first_contact_on_the_side_face_not_ahead_of_the_car()
    {
        var host = TestHost.Create();
        var car = host.Box("car", Vector3.Zero, CarSize, body: true);
        // A long barrier along the car's right side, overlapping it by 0.2.
        host.Box("barrier", new Vector3(1f - 0.2f + 0.5f, 0, 3), new Vector3(1, 2, 30));
        // Another car alongside on the left, 1.2 further back, overlapping by 0.2.
        host.Box("other", new Vector3(-1.8f, 0, -1.2f), CarSize, body: true);
        var journal = car.Journal();
        host.Steps(1);

        // Two objects touch the car in the same step, so each contact is looked up by the other
        // object's name.
        var right = journal.FirstContactWith["barrier"];
        var local = car.Transform.InverseTransformPoint(right.Point);
        Assert.True(local.X > 0.85f && local.X < 1.01f, $"contact should be on the right face, got local {local}");
        // The barrier runs from z -12 to 18 and covers the car's whole length, so the shared
        // stretch is -2 to 2 with its middle at 0, although the barrier itself is centred at z 3.
        Assert.True(MathF.Abs(local.Z) < 0.1f, $"a full-length scrape is centred along the car, got local {local}");
        MathAssert.Near(new Vector3(-1, 0, 0), right.Normal, 1e-4f, "pushed to the left");

        var left = journal.FirstContactWith["other"];
        local = car.Transform.InverseTransformPoint(left.Point);
        Assert.True(local.X < -0.85f && local.X > -1.01f, $"contact should be on the left face, got local {local}");
        // The other car spans z -3.2 to 0.8 and shares -2 to 0.8 with this one, whose middle is
        // -0.6.
        MathAssert.Near(-0.6f, local.Z, 0.05f, "centre of the overlap along the car");
        MathAssert.Near(new Vector3(1, 0, 0), left.Normal, 1e-4f, "pushed to the right");
    }

    [Fact]
    public void A_rotated_box_collides_by_its_turned_shape_not_its_bounding_box()
    {
        var host = TestHost.Create();
        var post = host.Box("post", Vector3.Zero, new Vector3(2, 2, 2));
        post.Transform.EulerAngles = new Vector3(0, 45, 0);
        // Inside the rotated box's world bounds (reaching x = 1.414) but clear of its slanted faces.
        var probe = host.Box("probe", new Vector3(1.25f, 0, 1.25f), new Vector3(0.4f, 0.4f, 0.4f), body: true);
        var journal = probe.Journal();
        host.Steps(1);
        // The probe's nearest corner is at (1.05, 1.05), about 1.48 from the post's centre along
        // the diagonal, while the slanted face is at 1. A check of bounds alone would report a
        // hit, because 1.05 is less than 1.414.
        Assert.DoesNotContain(journal.Lines, l => l.StartsWith("OnCollision", StringComparison.Ordinal));

        // The nearest corner is now at (0.55, 0.55), about 0.78 along the diagonal, so it is some
        // 0.22 inside the face.
        probe.GetComponent<Rigidbody>()!.MovePosition(new Vector3(0.75f, 0, 0.75f));
        host.Steps(1);
        Assert.Equal(1, journal.Count("OnCollisionEnter:post"));
        var diagonal = Vector3.Normalize(new Vector3(1, 0, 1));
        MathAssert.Near(diagonal, journal.FirstContact.Normal, 1e-3f, "pushed out through the slanted face");
    }

    [Fact]
    public void Crossed_edges_meet_at_one_point_between_them_with_the_normal_across_both()
    {
        var host = TestHost.Create();
        // A ridge along z below, a ridge along x above, their edges crossing 0.1 deep.
        var ridge = host.Box("ridge", Vector3.Zero, new Vector3(2, 2, 2));
        ridge.Transform.EulerAngles = new Vector3(0, 0, 45);
        // A cube of size 2 turned by 45 degrees reaches √2 from its centre to its edge. The lower
        // edge of this one is therefore at 2√2 - 0.1 - √2 = √2 - 0.1, just under the ridge's edge
        // at √2, and the midpoint is √2 - 0.05.
        var crossing = host.Box("crossing", new Vector3(0, 2 * MathF.Sqrt(2) - 0.1f, 0), new Vector3(2, 2, 2), body: true);
        crossing.Transform.EulerAngles = new Vector3(45, 0, 0);
        var journal = crossing.Journal();
        host.Steps(1);

        // Edges that cross at right angles share a single point, so no patch corners follow it as
        // they do in a face hit.
        Assert.Equal(1, journal.ContactCount);
        MathAssert.Near(Vector3.UnitY, journal.FirstContact.Normal, 1e-3f, "pushed straight up off the lower edge");
        MathAssert.Near(new Vector3(0, MathF.Sqrt(2) - 0.05f, 0), journal.FirstContact.Point, 1e-3f, "midway between the edges");
        MathAssert.Near(-0.1f, journal.FirstContact.Separation, 1e-3f, "edge overlap");
    }

    [Fact]
    public void Deactivating_or_destroying_one_side_ends_the_contact_with_an_exit_to_the_other()
    {
        var host = TestHost.Create();
        var car = host.Box("car", Vector3.Zero, CarSize, body: true);
        var wall = host.Box("wall", new Vector3(0, 0, 2.5f), new Vector3(10, 4, 2));
        var cone = host.Box("cone", new Vector3(0, 0, -2.2f), new Vector3(1, 1, 1));
        var journal = car.Journal();
        // The car overlaps the wall by 0.5 and the cone by 0.3, so both contacts are established
        // before either side is taken away.
        host.Steps(2);

        wall.SetActive(false);
        host.Destroy(cone);
        host.Steps(1);
        Assert.Equal(1, journal.Count("OnCollisionExit:wall"));
        // The destroy itself waits for the end of that frame.
        host.Steps(1);
        Assert.Equal(1, journal.Count("OnCollisionExit:cone"));

        wall.SetActive(true);
        host.Steps(1);
        // Counts run over the whole test: one Enter from the first step and one from now. A new
        // Enter instead of a Stay shows that deactivating the wall really ended the old contact.
        Assert.Equal(2, journal.Count("OnCollisionEnter:wall"));
    }

    [Fact]
    public void Callbacks_reach_the_body_object_when_the_collider_sits_on_a_child_and_static_pairs_report_nothing()
    {
        var host = TestHost.Create();
        var car = host.CreateObject("car");
        car.AddComponent<Rigidbody>();
        var carJournal = car.Journal();
        var shell = car.CreateChild("shell");
        shell.AddComponent(new BoxCollider { Size = CarSize });
        var shellJournal = shell.Journal();
        var bumper = car.CreateChild("bumper");
        bumper.AddComponent(new BoxCollider { Center = new Vector3(0, 0, 2), Size = new Vector3(2, 1, 0.5f) });
        var rock = host.Box("rock", new Vector3(0, 0, 2.4f), Vector3.One);
        var rockJournal = rock.Journal();
        var otherRock = host.Box("other rock", new Vector3(0, 0, 3.2f), Vector3.One);
        var otherRockJournal = otherRock.Journal();
        // Along z the shell ends at 2, the bumper spans 1.75 to 2.25 and the rock 1.9 to 2.9, so
        // the rock overlaps both. The other rock starts at 2.7 and reaches only the first rock.
        host.Steps(1);

        // The rock touches both of the car's colliders: two pairs, both reported on the body's object.
        Assert.Equal(2, carJournal.Count("OnCollisionEnter:rock"));
        // The child's own object hears just the pair its collider is part of, hence one here
        // against two on the body.
        Assert.Equal(1, shellJournal.Count("OnCollisionEnter:rock"));
        // The other side sees the body's object, not the child collider's.
        Assert.Equal(2, rockJournal.Count("OnCollisionEnter:car"));
        // The rocks overlap by 0.2, but neither has a Rigidbody, so the pair is not reported.
        Assert.DoesNotContain(otherRockJournal.Lines, l => l.Contains("rock", StringComparison.Ordinal));
        // Shell and bumper overlap each other from z 1.75 to 2, yet they belong to one body and
        // must not collide.
        Assert.DoesNotContain(carJournal.Lines, l => l.Contains("shell", StringComparison.Ordinal) || l.Contains("bumper", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_contact_handler_is_reported_and_the_other_handlers_still_run()
    {
        var host = TestHost.Create();
        var car = host.Box("car", Vector3.Zero, CarSize, body: true);
        car.AddComponent<ThrowingHandler>();
        var journal = car.Journal();
        host.Box("wall", new Vector3(0, 0, 2.5f), new Vector3(10, 4, 2));
        host.Steps(1);

        // The exception must not escape from Steps; the host records it as an error. With one step
        // there is one Enter, so exactly one fault is expected.
        Assert.Equal(1, host.ErrorCount);
        Assert.Contains("OnCollisionEnter", host.Errors()[0]);
        Assert.Equal(1, journal.Count("OnCollisionEnter:wall"));
    }

    [Fact]
    public void A_box_resting_on_a_mesh_is_pushed_up_out_of_it()
    {
        var host = TestHost.Create();
        var road = host.CreateObject("road");
        road.AddComponent(new MeshCollider { Mesh = PhysicsFixture.RoadStrip(rows: 11, rowLength: 10, halfWidth: 6) });
        // The box is 1 high, so its underside is at 0.45 - 0.5 = -0.05, just below the road at
        // height 0.
        var car = host.Box("car", new Vector3(1, 0.45f, 25), CarSize, body: true);
        var journal = car.Journal();
        host.Steps(2);

        // The diagonal that splits the road between z 20 and 30 runs beneath the car, so the car
        // lies over two triangles. They still make one pair and one Enter.
        Assert.Equal(1, journal.Count("OnCollisionEnter:road"));
        Assert.Equal(1, journal.Count("OnCollisionStay:road"));
        MathAssert.Near(Vector3.UnitY, journal.FirstContact.Normal, 1e-4f, "the road pushes the car up");
        MathAssert.Near(-0.05f, journal.FirstContact.Separation, 1e-3f, "depth into the road");
        Assert.True(MathF.Abs(journal.FirstContact.Point.Y) < 0.05f, $"contact on the road surface, got {journal.FirstContact.Point}");
    }

    private sealed class ThrowingHandler : Velota.Host.Scene.Behaviour
    {
        protected override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("handler fault");
    }
}
