using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Game.Roadside;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// Plays a short desert run to each of its ends — a head-on hit of a traffic car, an empty tank and
/// a car left off the road — on a host of its own, with the end screen after the first and a restart
/// after each.
/// A process that does this before its game's host exists finds the code of a run's end bound and
/// its types built when the first real run ends, instead of paying for both inside that physics step.
/// </summary>
public static class RunEndRehearsal
{
    private const float FrameSeconds = 1f / 60f;

    // Long enough for the end screen to appear and for its stamps and count-ups to play out.
    private const float EndScreenSeconds = 6f;

    // The end screen's work is per frame, not per step: a few long frames play it as well as many short ones.
    private const float EndScreenFrameSeconds = 0.1f;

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
                HitTrafficHeadOn(car);
                NoteEnd(host, car, ends);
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
                car.lastPos += OffTheRoad;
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

    private static void HitTrafficHeadOn(CarMovement car)
    {
        var forward = car.Transform.Forward;
        var ahead = car.Transform.Position + 2f * forward;
        if (AICars.Instance?.AICar is [var traffic, ..] && traffic.GetComponent<CollisionType>() is { } marker)
            car.HandleContact(marker, traffic, ahead, -forward);
        else
            car.CarCrashed();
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
