using System.Globalization;
using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Dev;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Game.Tests.Core;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Xunit.Abstractions;

namespace Velota.Game.Tests.Road;

/// <summary>
/// The road of the day is one road for every player: two drivers on it, who take different lines,
/// meet the traffic at different moments and earn different drift coins, find the same pieces on
/// the same planes.
/// </summary>
public sealed class SeededRoadLayingTests(ITestOutputHelper output)
{
    private static readonly DateOnly NewYearsEve = new(2026, 12, 31);

    // The town and the first stretch of open road with its first gas stations. Further on the width's
    // re-decisions, made every so many real seconds, fall on other planes for a car at another pace.
    private const int PlanesCompared = 200;

    private const float Seconds = 240;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_drivers_of_one_daily_road_find_it_laid_alike(int scene)
    {
        var road = RoadChoice.Daily(NewYearsEve, scene);
        // One car for both: the town begins a set time after the start, so a quicker car meets it further on.
        var near = Lay(scene, road, car: 0, lookAhead: 0.7f);
        var far = Lay(scene, road, car: 0, lookAhead: 0.9f);
        var differs = FirstDifference(near, far);
        // The width is decided again every so many real seconds, so the same pieces may stand a
        // little aside where one car reached a plane sooner: the first different piece is shown too.
        var otherPiece = FirstDifference(near, far, byNameOnly: true);
        output.WriteLine($"scene {scene}: first plane laid differently {differs?.ToString(CultureInfo.InvariantCulture) ?? "none"}, first other piece on {otherPiece?.ToString(CultureInfo.InvariantCulture) ?? "none"}, of {near.Planes} and {far.Planes} planes driven");
        Assert.True(near.Planes > PlanesCompared && far.Planes > PlanesCompared, $"the drives reached planes {near.Planes} and {far.Planes}, short of the stretch compared");
        // The drives must really differ, or the comparison proves nothing.
        Assert.NotEqual(near.Planes, far.Planes);
        Assert.True(differs is null or > PlanesCompared, $"plane {differs} was laid differently");
    }

    [Fact]
    public void Only_a_road_loaded_from_a_seed_lays_from_a_stream_of_its_own()
    {
        CarRig.Forget();
        RoadManager.ForgetInstance();
        try
        {
            var host = new GameHost(HostServices.InMemory(new MemoryLog()), 7);
            host.Boot(GameScenes.Catalog(), 0);
            Assert.Same(host.Random, host.RoadRandom);
            var endless = host.SceneStartState;

            host.LoadScene(1, 1234);
            host.Frame(1f / 60f);
            Assert.NotSame(host.Random, host.RoadRandom);
            Assert.NotSame(host.RoadRandom, host.RoadClockRandom);
            Assert.Equal(3, new HashSet<ulong> { host.Random.Fingerprint, host.RoadRandom.Fingerprint, host.RoadClockRandom.Fingerprint }.Count);

            // An endless road raced again was laid from the run's stream, so it is laid from it again.
            host.LoadScene(1, endless);
            host.Frame(1f / 60f);
            Assert.Same(host.Random, host.RoadRandom);
            Assert.Same(host.Random, host.RoadClockRandom);

            host.LoadScene(1, 1234);
            host.Frame(1f / 60f);
            host.LoadScene(0);
            host.Frame(1f / 60f);
            Assert.Same(host.Random, host.RoadRandom);
        }
        finally
        {
            CarRig.Forget();
        }
    }

    private static int? FirstDifference(Laid a, Laid b, bool byNameOnly = false)
    {
        var shared = Math.Min(a.Pieces.Count, b.Pieces.Count);
        for (var i = 0; i < shared; i++)
        {
            if (byNameOnly ? a.Pieces[i].Name != b.Pieces[i].Name : a.Pieces[i] != b.Pieces[i])
                return Math.Min(a.Pieces[i].Plane, b.Pieces[i].Plane);
        }
        return a.Pieces.Count == b.Pieces.Count ? null : (a.Pieces.Count > shared ? a : b).Pieces[shared].Plane;
    }

    private static Laid Lay(int scene, SeededRoad road, int car, float lookAhead)
    {
        var laid = new Laid();
        CarRig.Forget();
        RoadManager.ForgetInstance();
        try
        {
            HeadlessRunner.Run(GameScenes.Catalog(), HostServices.InMemory(new MemoryLog()), new HeadlessRunOptions(scene, Seconds, road.Seed), host =>
            {
                Autopilot.Attach(host).lookAheadSeconds = lookAhead;
                RoadChoice.Attach(host, road);
                CarChoice.Attach(host, car);
                host.AddFrameSystem(laid);
            });
        }
        finally
        {
            CarRig.Forget();
        }
        return laid;
    }

    /// <summary>What one drive's road laid on the planes compared, in the order it was laid.</summary>
    private sealed class Laid : IFrameSystem
    {
        private bool attached;

        public List<Piece> Pieces { get; } = [];

        /// <summary>The newest plane at the last frame.</summary>
        public int Planes { get; private set; }

        public void OnFrameStart(GameHost host)
        {
            if (RoadManager.Instance is not { } road || road.Host != host)
                return;
            Planes = road.planeNumber;
            if (attached)
                return;
            road.PlacementWatch = Add;
            attached = true;
        }

        public void OnFrameLate(GameHost host) { }

        private void Add(int plane, GameObject placed)
        {
            if (plane <= PlanesCompared)
                Pieces.Add(new Piece(plane, placed.Template?.Name ?? placed.Name, Round(placed.Transform.Position)));
        }

        private static Vector3 Round(Vector3 at) => new(MathF.Round(at.X, 2), MathF.Round(at.Y, 2), MathF.Round(at.Z, 2));
    }

    private readonly record struct Piece(int Plane, string Name, Vector3 At);
}
