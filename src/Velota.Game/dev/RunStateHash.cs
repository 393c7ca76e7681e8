using System.Globalization;
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// A hash over what a run has come to — the car's pose and speed, distance, fuel, coins, caps,
/// runs ended, the road's length, the run-shaping random state and the live objects — so two runs
/// that should be the same can be compared in one line, to the last bit.
/// </summary>
public static class RunStateHash
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The hash of <paramref name="host"/>'s run now, as 16 hex digits.</summary>
    public static string Of(GameHost host)
    {
        var hash = OffsetBasis;
        Mix(ref hash, host.Time.FrameCount);
        Mix(ref hash, host.Random.Fingerprint);
        if (host.RoadRandom != host.Random)
        {
            Mix(ref hash, host.RoadRandom.Fingerprint);
            Mix(ref hash, host.RoadClockRandom.Fingerprint);
        }
        // The ghost's body and HUD parts, and the offer to race the road again, are beside the run, not part of it.
        Mix(ref hash, host.ObjectCount - Ghost.GhostCar.ObjectsMade(host) - Ghost.RunTrace.ObjectsMade(host));
        if (CarMovement.Instance is { IsDestroyed: false } car)
        {
            Mix(ref hash, car.Transform.Position);
            var rotation = car.Transform.Rotation;
            Mix(ref hash, new Vector3(rotation.X, rotation.Y, rotation.Z));
            Mix(ref hash, rotation.W);
            Mix(ref hash, car.driving.currentVelocity);
            Mix(ref hash, car.distance);
            Mix(ref hash, car.fuel);
            Mix(ref hash, car.runTime);
            Mix(ref hash, car.RunsEnded);
            Mix(ref hash, car.LastScore);
            Mix(ref hash, car.LastMoney);
            Mix(ref hash, car.gameEnded ? 1 : 0);
        }
        if (ScoresManager.Instance is { } scores)
        {
            Mix(ref hash, scores.GetCoins());
            Mix(ref hash, scores.GetMoney());
            Mix(ref hash, scores.GetPostcards());
        }
        if (RoadManager.Instance is { } road)
            Mix(ref hash, road.planeNumber);
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static void Mix(ref ulong hash, Vector3 value)
    {
        Mix(ref hash, value.X);
        Mix(ref hash, value.Y);
        Mix(ref hash, value.Z);
    }

    private static void Mix(ref ulong hash, float value) => Mix(ref hash, BitConverter.SingleToUInt32Bits(value));

    private static void Mix(ref ulong hash, int value) => Mix(ref hash, unchecked((uint)value));

    private static void Mix(ref ulong hash, uint value) => Mix(ref hash, (ulong)value);

    // FNV-1a a byte at a time: every bit of every figure moves the result.
    private static void Mix(ref ulong hash, ulong value)
    {
        for (var i = 0; i < 8; i++, value >>= 8)
            hash = (hash ^ (value & 0xFF)) * Prime;
    }
}
