using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Content.Forest;

/// <summary>Runs the train over the railway bridge, from one side's woods to the other, each time the bridge is laid.</summary>
public sealed class TrainCrossing : Behaviour
{
    /// <summary>Where the run starts and ends, across the road from the bridge's centre.</summary>
    public float reach = 80;

    /// <summary>Speed in units per second: the bridge is laid about nine seconds ahead of the car, so the train is over the road as the car passes under.</summary>
    public float speed = 9;

    /// <summary>Height of the rails above the bridge's origin.</summary>
    public float railHeight = 7.05f;

    /// <summary>Where the rails run along the road, from the bridge's origin.</summary>
    public float railZ = 7;

    private float x;
    private float direction = 1;

    protected override void OnEnable()
    {
        // The side the train comes from is only for looks.
        direction = Host.LooksRandom.EvenChance() ? 1 : -1;
        x = -direction * reach;
        Place();
    }

    protected override void Update()
    {
        // At the far end the train waits in the woods: jumping back to the start would pop it across the view.
        if (x * direction >= reach)
            return;
        x = MathF.Min((x + direction * speed * Host.Time.DeltaTime) * direction, reach) * direction;
        Place();
    }

    private void Place()
    {
        Transform.LocalPosition = new Vector3(x, railHeight, railZ);
        Transform.LocalRotation = direction > 0 ? Quaternion.Identity : Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
    }
}
