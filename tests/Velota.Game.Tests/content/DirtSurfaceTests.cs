using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Content;
using Velota.Game.Content.Snow;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Game.Tests.Core;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Content;

/// <summary>The real desert with the real player car: a dirt stretch drives, looks and sounds like dirt, and dirt clumps fly on every visit.</summary>
public sealed class DirtSurfaceTests
{
    private const int Menu = 0;
    private const int Desert = 1;
    private const int Snow = 2;

    /// <summary>What one step of a real run showed, on one kind of ground.</summary>
    private sealed class Surface
    {
        public readonly List<float> gripFactors = [];
        public readonly List<float> pitchPerSpeed = [];
        public int steps, dusting, smoking, offRoadTrails;
    }

    [Fact]
    public void On_a_dirt_stretch_of_a_real_desert_run_the_car_grips_less_throws_dust_leaves_off_road_trails_and_skids_lower()
    {
        var services = AutopilotDesertTests.WithCar(0);
        var host = new GameHost(services, 6);
        var paved = new Surface();
        var dirt = new Surface();
        try
        {
            Autopilot.Attach(host);
            host.Boot(GameScenes.Catalog(), Desert);
            // One physics step per frame, so each frame's change of velocity is one step of the model.
            while (host.Time.GameSeconds < 160)
                Sample(host, paved, dirt);
            Assert.Equal(0, host.ErrorCount);
        }
        finally
        {
            host.Quit();
            CarRig.Forget();
        }

        Assert.True(paved.steps > 1000 && dirt.steps > 1000, $"{paved.steps} paved and {dirt.steps} full-dirt steps");
        // The velocity turns toward the heading 1.7 times as fast on a paved plane as on full dirt.
        Assert.InRange(Median(paved.gripFactors), 1.65f, 1.75f);
        Assert.InRange(Median(dirt.gripFactors), 0.95f, 1.05f);
        Assert.Equal(0, paved.dusting);
        Assert.Equal(dirt.steps, dirt.dusting);
        Assert.Equal(0, dirt.smoking);
        Assert.Equal(0, paved.offRoadTrails);
        Assert.Equal(dirt.steps, dirt.offRoadTrails);
        // The skid loop plays at half the pitch on full dirt.
        Assert.InRange(Median(paved.pitchPerSpeed), 0.0124f, 0.0126f);
        Assert.InRange(Median(dirt.pitchPerSpeed), 0.0062f, 0.0063f);
    }

    private static void Sample(GameHost host, Surface paved, Surface dirt)
    {
        var car = CarMovement.Instance;
        if (car is null || !car.carRunning || car.gameEnded || car.startDelay || car.gamePaused)
        {
            host.Frame(0.02f);
            return;
        }
        var before = (velocity: car.driving.currentVelocity, forward: car.Transform.Forward, car.driving.steeringGrip, car.driving.noControls, hb: MathF.Abs(car.handbrakeDir), car.driving.carOnDirt, car.driving.onMotel);
        var steps = host.Time.StepCount;
        host.Frame(0.02f);
        if (host.Time.StepCount != steps + 1 || car.gameEnded || car.driving.carOnDirt != before.carOnDirt || car.driving.onMotel || before.onMotel)
            return;
        // Planes are told apart by their own surface; a motel's lot, paved whatever the plane, is left out.
        var surface = before.carOnDirt == 0f ? paved : before.carOnDirt >= 1f ? dirt : null;
        if (surface is null)
            return;
        surface.steps++;
        var body = car.carObject!;
        if (body.dirts[0].Rate > 0f)
            surface.dusting++;
        if (body.dirtsA[0].Rate > 0f)
            surface.smoking++;
        if (body.trails[0].StartColor.WithAlpha(1f) == body.offroadColor.WithAlpha(1f))
            surface.offRoadTrails++;
        if (car.driving.currentSpeed > 20f)
            surface.pitchPerSpeed.Add(AudioManager.Instance!.skidAS.Pitch / car.driving.currentSpeed);
        // The step turns the velocity toward the old heading by a fraction of the angle between
        // them; what that fraction is, less the controls' share, is the surface's own factor.
        var angleBefore = VectorX.Angle(before.velocity, before.forward);
        if (angleBefore < 1f)
            return;
        var turned = 1f - VectorX.Angle(car.driving.currentVelocity, before.forward) / angleBefore;
        var controls = 0.02f * MathX.Lerp(car.driving.grip * 10f, car.driving.grip, before.steeringGrip) * (before.noControls ? 0.5f : 1f);
        surface.gripFactors.Add(turned / controls + 0.4f * before.hb);
    }

    private static float Median(List<float> values)
    {
        Assert.NotEmpty(values);
        values.Sort();
        return values[values.Count / 2];
    }

    [Fact]
    public void Dirt_clumps_fly_from_the_player_cars_wheels_on_every_visit_to_a_track()
    {
        var services = AutopilotDesertTests.WithCar(0);
        var host = new GameHost(services, 2);
        try
        {
            Autopilot.Attach(host);
            host.Boot(GameScenes.Catalog(), Menu);
            host.Frame(1f / 60f);
            // Each visit drives a different time, so the car is somewhere else when the clumps are looked for.
            for (var visit = 1; visit <= 2; visit++)
            {
                host.LoadScene(Desert);
                Run(host, 9 + 3 * visit);
                AssertClumpsAtTheCar(visit);
                host.LoadScene(Menu);
                Run(host, 1);
            }
            // Straight from one track to the next as well, whose clumps have the colour of its own dirt.
            host.LoadScene(Desert);
            Run(host, 4);
            host.LoadScene(Snow);
            Run(host, 20);
            AssertClumpsAtTheCar(3);
            foreach (var clump in DirtManager.instance!.dirts)
                Assert.Equal(SnowLook.Style.DirtColors[1], clump.GetComponent<MeshRenderer>()!.Mesh!.Colors![0]);
            Assert.Equal(0, host.ErrorCount);
        }
        finally
        {
            host.Quit();
            CarRig.Forget();
        }
    }

    private static void Run(GameHost host, float seconds)
    {
        var end = host.Time.GameSeconds + seconds;
        while (host.Time.GameSeconds < end)
            host.Frame(1f / 60f);
    }

    private static void AssertClumpsAtTheCar(int visit)
    {
        var manager = DirtManager.instance;
        Assert.NotNull(manager);
        var car = CarMovement.Instance!.Transform.Position;
        var near = 0;
        foreach (var clump in manager.dirts)
        {
            if (clump.ActiveInHierarchy && Vector3.Distance(clump.Transform.Position, car) < 4f)
                near++;
        }
        Assert.True(near > 0, $"no dirt clump near the car on visit {visit}");
    }
}
