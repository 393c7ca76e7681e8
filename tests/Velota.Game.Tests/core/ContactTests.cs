/*
 * Checks what a contact does to the car: how much damage it adds, whether it ends the run, and
 * when a shield turns it into a smash. The direct tests get a CarRig past its start, build a
 * marked object with Solid and hand it to HandleContact with a point and a normal, so no collider
 * has to meet the car. One test lets the car drive into a real wall instead, which covers the path
 * through the physics world to the same end.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Core;

public sealed class ContactTests
{
    private static readonly Vector3 SideNormal = new(-1f, 0f, 0f);

    private static (CollisionType Marker, GameObject Other) Solid(CarRig rig, ECollisionType kind)
    {
        var other = rig.Host.CreateObject(kind.ToString());
        return (other.AddComponent(new CollisionType { collisionType = kind }), other);
    }

    /// <summary>
    /// Going through TransformPoint keeps the point on the car's flank wherever it has driven or
    /// turned, so it has to be worked out afresh for each hit.
    /// </summary>
    private static Vector3 Side(CarRig rig) => rig.Car.Transform.TransformPoint(new Vector3(0.9f, 0f, 0f));

    private static Vector3 Front(CarRig rig) => rig.Car.Transform.TransformPoint(new Vector3(0f, 0f, 2f));

    /// <summary>
    /// A side hit on a solid costs 2 points, so the damage runs 2, 4, 6, 8, 10, and reaching 10
    /// ends the run.
    /// </summary>
    [Fact]
    public void Five_side_hits_on_a_solid_crash_the_car_on_the_fifth()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var (marker, other) = Solid(rig, ECollisionType.Solid);
        var damage = new List<int>();
        for (var hit = 0; hit < 5; hit++)
        {
            rig.Car.HandleContact(marker, other, Side(rig), SideNormal);
            damage.Add(rig.Car.hitNR);
            Assert.Equal(hit < 4 ? RunEnd.None : RunEnd.Crash, rig.Car.EndCause);
            // Spaces the hits out, since a contact too soon after the last one pushes the car
            // without adding damage.
            rig.Run(0.2f);
        }
        Assert.Equal([2, 4, 6, 8, 10], damage);
        Assert.Equal(10, rig.Hud.DamageBar);
    }

    [Fact]
    public void Two_contacts_within_the_gap_push_twice_and_count_once()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var (marker, other) = Solid(rig, ECollisionType.Solid);
        var velocity = rig.Car.driving.currentVelocity;
        rig.Car.HandleContact(marker, other, Side(rig), SideNormal);
        rig.Frames(3);
        // Wipes out the first push and whatever three frames of driving changed, so the sum below
        // holds just the two later pushes of 0.11, together -0.22 on x.
        rig.Car.driving.currentVelocity = velocity;
        rig.Car.HandleContact(marker, other, Side(rig), SideNormal);
        rig.Car.HandleContact(marker, other, Side(rig), SideNormal);
        Assert.Equal(velocity + 2 * 0.11f * SideNormal, rig.Car.driving.currentVelocity);
        Assert.Equal(2, rig.Car.hitNR);
    }

    [Theory]
    [InlineData(ECollisionType.Solid, true, RunEnd.Crash)]
    [InlineData(ECollisionType.RoadCar, true, RunEnd.None)]
    [InlineData(ECollisionType.Destructible, true, RunEnd.None)]
    [InlineData(ECollisionType.RoadCar, false, RunEnd.Crash)]
    [InlineData(ECollisionType.Destructible, false, RunEnd.Crash)]
    [InlineData(ECollisionType.Bump, false, RunEnd.None)]
    [InlineData(ECollisionType.PoliceCar, false, RunEnd.None)]
    public void Head_on_hits_crash_unless_the_shield_smashes_what_was_hit(ECollisionType kind, bool shield, RunEnd end)
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Car.carDestroy = shield;
        var (marker, other) = Solid(rig, kind);
        rig.Car.HandleContact(marker, other, Front(rig), -Vector3.UnitZ);
        Assert.Equal(end, rig.Car.EndCause);
        Assert.Equal(0, rig.Car.hitNR);
        // The shield smashes traffic and destructibles, but a solid still crashes the car.
        var smashed = shield && kind != ECollisionType.Solid;
        Assert.Equal(!smashed, other.ActiveSelf);
        Assert.Equal(smashed ? (kind == ECollisionType.RoadCar ? 15 : 5) : 0, rig.Scores.GetCoins());
    }

    [Fact]
    public void Side_hits_on_traffic_and_destructibles_cost_two_and_one_points()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var (car, carObject) = Solid(rig, ECollisionType.RoadCar);
        var (fence, fenceObject) = Solid(rig, ECollisionType.Destructible);
        rig.Car.HandleContact(car, carObject, Side(rig), SideNormal);
        // Without this wait the fence would fall into the gap after the first hit, and the total
        // would stay at 2 instead of 2 + 1 = 3.
        rig.Run(0.2f);
        rig.Car.HandleContact(fence, fenceObject, Side(rig), SideNormal);
        Assert.Equal(3, rig.Car.hitNR);
        Assert.Equal(3, rig.Hud.DamageBar);
        Assert.True(rig.Body.engineHitFX!.ActiveSelf);
    }

    [Fact]
    public void Driving_into_a_wall_crashes_through_the_physics_world()
    {
        using var rig = CarRig.Create(extra: host =>
        {
            var wall = host.CreateObject("wall");
            wall.Transform.Position = new Vector3(1.25f, 1f, 40f);
            wall.AddComponent(new BoxCollider { Size = new Vector3(6f, 2f, 1f) });
            wall.AddComponent(new CollisionType { collisionType = ECollisionType.Solid });
        });
        rig.Run(12f);
        Assert.Equal(RunEnd.Crash, rig.Car.EndCause);
        // Stopping short of the wall's centre shows that the car was not carried through it
        // between two steps.
        Assert.True(rig.Car.Transform.Position.Z < 40f);
        Assert.Single(rig.Hud.Scores);
    }

    [Fact]
    public void A_crash_while_coasting_after_running_dry_saves_nothing_more()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Car.fuel = 0f;
        rig.Frames(1);
        Assert.Equal(RunEnd.OutOfFuel, rig.Car.EndCause);
        var (marker, other) = Solid(rig, ECollisionType.Solid);
        rig.Car.HandleContact(marker, other, Front(rig), -Vector3.UnitZ);
        // Outlasts the 3 second delay of a crash's end screen, so a second score or a wreck would
        // have shown by now.
        rig.Run(4f);
        Assert.Equal(RunEnd.OutOfFuel, rig.Car.EndCause);
        Assert.Single(rig.Hud.Scores);
        Assert.False(rig.Body.steamVFX!.ActiveSelf, "the crash after the end still showed the wreck");
    }

    /// <summary>
    /// Walks the enum itself, so a kind added later fails here until the rules list it.
    /// </summary>
    [Fact]
    public void Every_collision_kind_has_a_line_in_the_contact_rules()
    {
        foreach (var kind in Enum.GetValues<ECollisionType>())
            Assert.True(ContactRules.Listed(kind), $"{kind} has no contact rule of its own");
    }
}
