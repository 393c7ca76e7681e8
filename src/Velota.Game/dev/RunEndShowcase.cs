using Velota.Game.Core;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Ends the scene's real run a few seconds after it gets under way, the way the road would:
/// a wreck, an empty tank or the car left out in the scrub. For looking at (and taking
/// screenshots of) the end screen of each. Asked for by saved key <see cref="Key"/> = "crash",
/// "fuel" or "road".
/// </summary>
public sealed class RunEndShowcase : Behaviour
{
    /// <summary>The saved key that asks for the showcase.</summary>
    public const string Key = "devRunEnd";

    // Far beyond the widest ground beside any road, so neither ground probe finds anything.
    private static readonly System.Numerics.Vector3 OffTheRoad = new(5000f, 0f, 0f);

    /// <summary>How the run is to end.</summary>
    internal string mode = "crash";

    /// <summary>Game seconds of driving before the end.</summary>
    internal float after = 4f;

    private float driven;
    private bool done;

    /// <summary>Adds the showcase to the scene when the saved key asks for one.</summary>
    public static void AttachIfAsked(GameHost host)
    {
        var mode = host.Store.GetString(Key);
        if (mode.Length == 0)
            return;
        host.Log.Info($"Run end showcase: {mode}");
        host.CreateObject("run end showcase").AddComponent(new RunEndShowcase { mode = mode });
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (done || CarMovement.Instance is not { carRunning: true, startDelay: false, gameEnded: false } car)
            return;
        driven += Host.Time.DeltaTime;
        if (driven < after)
            return;
        done = true;
        switch (mode)
        {
            case "fuel":
                car.fuel = 0f;
                break;
            case "road":
                car.Transform.Position += OffTheRoad;
                // Moved, not driven: the jump burns no fuel and credits no distance.
                car.driving.lastPos += OffTheRoad;
                break;
            default:
                car.CarCrashed();
                break;
        }
    }
}
