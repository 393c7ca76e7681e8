/*
 * Builds the stage for the police tests: a trigger box at the origin, a police car parked inside
 * it as a child, and a player car straight ahead in the same lane. The constructor wires the
 * player to the police car as its target and the police car to the patrol, so a test can start a
 * chase through Patrol and step time with Frames. Block puts obstacles in the way, and the two
 * nested behaviours count the stop calls they receive.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Roadside;
using Velota.Host.Audio;
using Velota.Host.Physics;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Roadside.Traffic;

/// <summary>A patrol lay-by at the origin with its police car, and a scripted player car ahead of it.</summary>
internal sealed class PoliceRig
{
    public const float Step = 0.02f;

    /// <summary>
    /// The distance runs from centre to centre. Both boxes are 4 long, so the default of 12 leaves
    /// a gap of 8.
    /// </summary>
    public PoliceRig(float playerAhead = 12f)
    {
        Host = new GameHost(HostServices.InMemory(new MemoryLog()), 5);
        using (Host.BeginBuild())
        {
            var lot = Host.CreateObject("patrol");
            lot.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(10, 3, 6) });
            var car = lot.CreateChild("police car");
            car.Layer = CarAI.TrafficLayer;
            car.Transform.LocalPosition = new Vector3(3f, 0f, 1f);
            car.AddComponent<Rigidbody>();
            car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4f) });
            car.AddComponent(new CollisionType { collisionType = ECollisionType.PoliceCar });
            car.AddComponent<AudioSource>();
            var lights = car.CreateChild("lights");
            Player = Host.CreateObject("player").AddComponent(new ScriptedPlayer());
            Player.GameObject.Layer = CarAI.TrafficLayer;
            Player.Transform.Position = new Vector3(3f, 0f, 1f + playerAhead);
            Player.GameObject.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4f) });
            Player.GameObject.AddComponent(new CollisionType { collisionType = ECollisionType.Player });
            // The player has to exist before this line, as the target, and the police car before
            // the patrol that takes it as pc.
            Police = car.AddComponent(new PoliceCar { lights = lights, target = Player });
            Patrol = lot.AddComponent(new PolicePatrol { pc = Police });
        }
    }

    public GameHost Host { get; }

    public PolicePatrol Patrol { get; }

    public PoliceCar Police { get; }

    public ScriptedPlayer Player { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Frame(Step);
    }

    /// <summary>A box on the cars' layer in the police car's path, carrying <paramref name="kind"/>.</summary>
    public GameObject Block(Vector3 position, ECollisionType kind)
    {
        // The box matches the cars' own, so a car running straight into it touches at a centre
        // distance of 4.
        var block = Host.CreateObject(kind.ToString());
        block.Layer = CarAI.TrafficLayer;
        block.Transform.Position = position;
        block.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4f) });
        block.AddComponent(new CollisionType { collisionType = kind });
        return block;
    }

    /// <summary>
    /// Does not move by itself: CarVelocity is just the figure reported to the chaser, and the
    /// position stays where the test put it.
    /// </summary>
    internal sealed class ScriptedPlayer : Behaviour, IChasedCar
    {
        public float CarVelocity { get; set; } = 10f;
        public bool GameEnded { get; set; }
        public int PoliceStops { get; private set; }

        public void StopPolice() => PoliceStops++;
    }

    /// <summary>
    /// Counts StopCar calls, so a test can tell one hit from repeated ones.
    /// </summary>
    internal sealed class ParkedTraffic : Behaviour, ITrafficCar
    {
        public int Stops { get; private set; }

        public void StopCar() => Stops++;
    }
}
