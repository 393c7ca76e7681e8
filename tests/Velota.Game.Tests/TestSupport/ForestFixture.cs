/*
 * Adds the forest's own managers and train to the pools that DesertFixture builds, by way of its
 * extra callback. Plane count, road length and road start keep that fixture's defaults.
 */
using Velota.Game.Road;
using Velota.Host.Scene;

namespace Velota.Game.Tests.TestSupport;

/// <summary>The forest generator on the shared test pools, with floors, roofs, front trees and a train.</summary>
internal static class ForestFixture
{
    public static RoadFixture<ForestRoad> Create(int seed = 7, Func<int, bool, Obstacle>? lot = null, FakeTraffic? traffic = null) =>
        DesertFixture.Create<ForestRoad>(seed, lot: lot, traffic: traffic, extra: (host, road) =>
        {
            host.CreateObject("buildings").AddComponent(new ForestCityBuildings
            {
                firstFloorObjs = [DesertFixture.Bare("floor")],
                roofObjs = [DesertFixture.Bare("roof")],
            });
            // Built by hand instead of with Bare, because a tree carries a FrontTreeController and
            // no PlaneID.
            host.CreateObject("front trees").AddComponent(new FrontTrees
            {
                fontTreesObjs = [new Template("tree", h => { var o = h.CreateObject("tree"); o.AddComponent<FrontTreeController>(); return o; })],
            });
            // A single inactive object, not a template.
            road.trainObj = DesertFixture.Object(host, "train");
        });
}
