/*
 * Checks the pieces that the road keeps only for the camera: they stay drawn, but their colliders
 * take no part in contacts, roof boxes excepted. One test inspects the kept pieces on each frame
 * in three scenes and regularly looks for colliders held out elsewhere. The other sets a patrol
 * car chasing inside a kept piece and then inside a laid one, and compares how the chases end.
 * Both boot a scene with the autopilot driving and read the kept pieces through LingeringCount and
 * LingeringAt.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Game.Tests.Content;
using Velota.Host.Physics;
using Velota.Host.Scene;
using Xunit.Abstractions;

namespace Velota.Game.Tests.Road;

public sealed class LingeringTouchTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void What_the_road_keeps_only_for_the_camera_is_drawn_but_met_by_nothing_and_takes_part_again_once_it_goes(int scene)
    {
        using var track = TrackScene.Boot(scene, seed: 5, beforeBoot: host => Autopilot.Attach(host));
        var road = track.Road;
        var kept = new HashSet<GameObject>();
        var parts = new List<Collider>();
        // These totals show that the checks had something to work on. A solid kept for 10 frames
        // adds 10, so they count object-frames and not objects.
        int solidsHeld = 0, triggersHeld = 0, roofBoxesKept = 0, keptObjects = 0;
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            track.Host.Frame(TrackScene.Frame);
            // Pieces come and go, so the set is rebuilt after each frame.
            kept.Clear();
            for (var i = 0; i < road.LingeringCount; i++)
                kept.Add(road.LingeringAt(i));
            keptObjects = Math.Max(keptObjects, kept.Count);
            foreach (var placed in kept)
            {
                Assert.True(placed.ActiveInHierarchy, $"{placed.Name} is kept for the camera but not drawn");
                parts.Clear();
                placed.GetComponentsInChildren(parts);
                // A held-out collider keeps its own Enabled switch on and only IsActiveAndEnabled
                // turns false. Colliders with the switch off are skipped because they would pass
                // whether held out or not.
                foreach (var part in parts.Where(p => p.Enabled))
                {
                    // Roof boxes are the exception and must stay active, because the roof fader
                    // finds the roof through them.
                    if (part.Layer == RoofController.RoofLayer)
                    {
                        Assert.True(part.IsActiveAndEnabled, $"{placed.Name}'s roof box is gone, so the roof fader cannot fade it");
                        roofBoxesKept++;
                        continue;
                    }
                    Assert.False(part.IsActiveAndEnabled, $"{placed.Name} is kept for the camera but its {part.GameObject.Name} can still be met");
                    if (part.IsTrigger)
                        triggersHeld++;
                    else if (part.GameObject.GetComponent<CollisionType>() is { collisionType: ECollisionType.Solid })
                        solidsHeld++;
                }
            }
            // Once an object has gone, or been laid again, nothing of it stays out: a pooled piece
            // laid again later must be met like any other.
            if (frame % 30 == 0)
            {
                var strays = HeldOutOutside(track, kept);
                Assert.True(strays.Count == 0, "held out though not kept: " + string.Join(", ", strays.Take(10)));
            }
        }
        output.WriteLine($"scene {scene}: up to {keptObjects} kept at once; object-frames with held solids {solidsHeld}, triggers {triggersHeld}, roof boxes kept {roofBoxesKept}");
        Assert.True(solidsHeld > 0, "no solid was ever kept for the camera: the run shows nothing");
        Assert.True(triggersHeld > 0, "no trigger was ever kept for the camera: the run shows nothing");
    }

    [Fact]
    public void A_chasing_police_car_passes_through_a_piece_kept_for_the_camera_but_crashes_into_one_laid_on_the_road()
    {
        using var track = TrackScene.Boot(1, seed: 5, beforeBoot: host => Autopilot.Attach(host));
        var road = track.Road;
        GameObject? kept = null;
        // The condition also stores the piece it finds in kept, so the run stops on the frame
        // where a solid piece is first available.
        Assert.True(track.RunUntil(() => (kept = KeptSolid(road)) is not null, 120), "no solid piece was kept for the camera in two minutes");
        var laid = road.registry.ByPlane.Values.SelectMany(list => list).First(p => p.ActiveSelf && SolidBoxes(p).Count > 0);
        var police = PatrolCar(track);

        // The kept piece is tried first, because each chase runs five more frames in which the
        // road may let it go.
        Assert.Equal(PoliceChaseEnd.None, Chase(track, police, SolidBoxes(kept!)[0]));
        Assert.Equal(PoliceChaseEnd.Crashed, Chase(track, police, SolidBoxes(laid)[0]));
    }

    // Sets the scene's own patrol car chasing from inside the box; how the chase ended a few steps on.
    private static PoliceChaseEnd Chase(TrackScene track, PoliceCar police, BoxCollider box)
    {
        // The patrol may sit on the direct parent or further up. If there is none, the car itself
        // is switched on and off instead.
        var patrol = police.Transform.Parent?.GameObject.GetComponent<PolicePatrol>() ?? police.GameObject.GetComponentInParent<PolicePatrol>();
        var stop = (patrol?.GameObject ?? police.GameObject).Transform;
        stop.GameObject.SetActive(true);
        patrol?.ShowLights();
        police.Transform.Position = box.Bounds.Center;
        // Passes the new position to the physics before the first step, so the car starts inside
        // the box.
        track.Host.Physics.SyncTransforms();
        for (var i = 0; i < 5; i++)
            track.Host.Frame(TrackScene.Frame);
        // Read before the lights and the stop are switched off, so that the result belongs to the
        // chase alone.
        var end = police.LastEnd;
        patrol?.HideLights();
        stop.GameObject.SetActive(false);
        return end;
    }

    private static PoliceCar PatrolCar(TrackScene track)
    {
        PoliceCar? found = null;
        // The walk visits all objects, and the ??= keeps the first patrol car it meets.
        track.Host.ForEachObject(0, (o, _) => found ??= o.GetComponent<PoliceCar>());
        return found ?? throw new InvalidOperationException("the desert has no patrol car");
    }

    private static GameObject? KeptSolid(RoadManager road)
    {
        for (var i = 0; i < road.LingeringCount; i++)
        {
            var placed = road.LingeringAt(i);
            if (SolidBoxes(placed).Count > 0)
                return placed;
        }
        return null;
    }

    /// <summary>
    /// Returns the enabled, non-trigger boxes of the piece's holder, or an empty list if there is
    /// no holder or it isn't Solid. It tests Enabled and not IsActiveAndEnabled, because the boxes
    /// of a kept piece are held out and would otherwise be missed, leaving KeptSolid with nothing
    /// to find.
    /// </summary>
    private static List<BoxCollider> SolidBoxes(GameObject piece)
    {
        var boxes = new List<BoxCollider>();
        if (TrackScene.Holder(piece) is { } holder && holder.GetComponent<CollisionType>()?.collisionType == ECollisionType.Solid)
            holder.GetComponents(boxes);
        boxes.RemoveAll(b => b.IsTrigger || !b.Enabled);
        return boxes;
    }

    /// <summary>
    /// A held-out collider may sit on a child of a kept piece, so its object counts as a stray only
    /// if neither it nor any ancestor is in the set.
    /// </summary>
    private static List<string> HeldOutOutside(TrackScene track, HashSet<GameObject> kept)
    {
        var strays = new List<string>();
        var found = new List<Collider>();
        track.Host.ForEachObject(0, (o, _) =>
        {
            found.Clear();
            o.GetComponents(found);
            foreach (var part in found)
            {
                if (part.HeldOut && !Within(o.Transform, kept))
                    strays.Add($"{o.Name} under {o.Transform.Parent?.GameObject.Name}");
            }
        });
        return strays;
    }

    private static bool Within(Transform? t, HashSet<GameObject> kept)
    {
        // Starts with the object itself and climbs until the parent is null.
        for (; t is not null; t = t.Parent)
        {
            if (kept.Contains(t.GameObject))
                return true;
        }
        return false;
    }
}
