using System.Numerics;
using Velota.Game.Content.Desert;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Game.Roadside;
using Velota.Host.Physics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// Plays a short desert run to each of its ends — a head-on crash into a traffic car, an empty tank
/// and a car left off the road — on a host of its own, with a pickup on the way, the end screen after
/// the first end and a restart after each. A process that does this before its game's host exists finds
/// the code of a run's end, its first contact and its first pickup bound, its types built and their
/// generic code compiled, instead of paying for all of that inside the physics step it first runs in.
/// </summary>
public static class RunEndRehearsal
{
    private const float FrameSeconds = 1f / 60f;

    // Long enough for the end screen to appear and for its stamps and count-ups to play out.
    private const float EndScreenSeconds = 6f;

    // The end screen's work is per frame, not per step: a few long frames play it as well as many short ones.
    private const float EndScreenFrameSeconds = 0.1f;

    // A pickup this far ahead reaches into the car's nose, so the two touch however slowly the car
    // rolls. A traffic car this far ahead overlaps the nose by about half a metre, well past the line
    // beyond which a hit counts as head-on.
    private const float BoxAhead = 2.5f;
    private const float TrafficAhead = 3.5f;

    private static readonly Vector3 CoinSize = new(2f, 2f, 2f);

    // Far beyond the widest ground beside any road, so both ground probes find nothing.
    private static readonly Vector3 OffTheRoad = new(5000f, 0f, 0f);

    private static readonly SceneDefinition Rest = new("rehearsal rest", static _ => { });

    /// <summary>
    /// Boots the desert on <paramref name="services"/>, ends a run each way, then destroys every
    /// object, so no manager or run of this host is left for another host to find.
    /// </summary>
    /// <returns>How each rehearsed run ended, in order; a cause that never came is missing.</returns>
    public static IReadOnlyList<RunEnd> Play(HostServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        // The first run on a fresh save waits, frozen, for the steering lesson; this player has had it.
        SavedFlags.SteeringTutorialSeen.Set(services.Store, true);
        var host = new GameHost(services, seed: 1);
        var ends = new List<RunEnd>(3);
        try
        {
            host.Boot(new SceneCatalog([Rest, DesertScene.Definition], PersistentObjects.Build), 1);
            if (CarMovement.Instance is { } car && car.Host == host)
            {
                // The end is the same code whether the intro is over or not; the intro is only slow.
                Advance(host, 0.1f);
                // A pickup first: the first one of a run goes through code no end reaches.
                PlaceAhead(host, car, "rehearsal coin", CoinSize, trigger: true, new TriggerType { triggerType = ETriggerType.SuperCoin });
                Advance(host, 0.1f);
                var traffic = ParkTrafficAhead(car);
                NoteEnd(host, car, ends);
                // Back in the pool, as the traffic keeps the cars it is not using.
                traffic?.SetActive(false);
                Advance(host, EndScreenSeconds, EndScreenFrameSeconds);

                // The end screen has played once: the other ends need only get to theirs.
                car.RestartLevel();
                PastStart(host, car);
                car.fuel = 0f;
                NoteEnd(host, car, ends);

                car.RestartLevel();
                PastStart(host, car);
                car.Transform.Position += OffTheRoad;
                // Moved, not driven: the jump burns no fuel.
                car.driving.lastPos += OffTheRoad;
                Advance(host, CarMovement.OffRoadLimit);
                NoteEnd(host, car, ends);
            }
        }
        finally
        {
            host.ForEachObject(host, static (target, owner) =>
            {
                if (target.Transform.Parent is null)
                    owner.Destroy(target);
            });
            host.Frame(FrameSeconds);
        }
        return ends;
    }

    // A box across the car's nose, where the next physics step finds it touching the car's own box
    // and hands the contact to the car, as it does any pickup.
    private static GameObject PlaceAhead(GameHost host, CarMovement car, string name, Vector3 size, bool trigger, Component kind)
    {
        var placed = host.CreateObject(name);
        placed.Transform.SetPositionAndRotation(car.Transform.Position + BoxAhead * car.Transform.Forward, car.Transform.Rotation);
        placed.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        placed.AddComponent(kind);
        return placed;
    }

    // A traffic car stopped across the car's nose, for the commonest crash of all: the next physics
    // step finds the two boxes touching and hands the contact to the car. Its driver is off, or it
    // would leave a road it has no markers for before the step; it counts as moving, so the hit
    // breaks it down as it would on the road.
    private static GameObject? ParkTrafficAhead(CarMovement car)
    {
        if (AICars.Instance is not { AICar: [var traffic, ..] } || traffic.GetComponent<CarAI>() is not { } driver)
            return null;
        driver.Enabled = false;
        driver.moveCar = true;
        traffic.Transform.SetPositionAndRotation(car.Transform.Position + TrafficAhead * car.Transform.Forward, car.Transform.Rotation);
        traffic.SetActive(true);
        return traffic;
    }

    private static void NoteEnd(GameHost host, CarMovement car, List<RunEnd> ends)
    {
        // An end comes within a frame or two of its cause: an empty tank is noticed in the next update.
        for (var frame = 0; frame < 10 && !car.gameEnded; frame++)
            host.Frame(FrameSeconds);
        if (car.gameEnded)
            ends.Add(car.EndCause);
    }

    private static void PastStart(GameHost host, CarMovement car)
    {
        for (var frame = 0; frame < 1200 && car.startDelay; frame++)
            host.Frame(FrameSeconds);
    }

    private static void Advance(GameHost host, float seconds, float frameSeconds = FrameSeconds)
    {
        var frames = (int)MathF.Ceiling(seconds / frameSeconds);
        for (var frame = 0; frame < frames; frame++)
            host.Frame(frameSeconds);
    }
}
