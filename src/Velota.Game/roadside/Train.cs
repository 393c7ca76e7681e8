using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// A level crossing: whatever enters its trigger sends the train across, and the barriers close
/// in half a second. The crossing opens again and hides the train when it is enabled again.
/// </summary>
public sealed class Train : Behaviour
{
    /// <summary>Where every crossing run starts the train, in the crossing's space.</summary>
    public static readonly Vector3 StartPosition = new(40f, 0.22f, 7.2f);

    /// <summary>The run ends once the train is at or past this x.</summary>
    public const float EndX = -70f;

    /// <summary>The train, moved in the crossing's space.</summary>
    public GameObject? train;

    /// <summary>The first barrier.</summary>
    public GameObject? barrier1;

    /// <summary>The second barrier, turned half round.</summary>
    public GameObject? barrier2;

    /// <summary>Train speed in local units per second.</summary>
    public float speed = 30f;

    /// <summary>Crossing runs started since the scene loaded.</summary>
    public int Runs { get; private set; }

    protected override void OnEnable()
    {
        train?.SetActive(false);
        SetBarriers(0f);
        barrier1?.SetActive(true);
        barrier2?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        train?.SetActive(true);
        Runs++;
        // Every entry starts its own run; two runs at once both move the one train.
        StartRoutine(CrossingRun());
    }

    private IEnumerator CrossingRun()
    {
        var position = StartPosition;
        var timer = 0f;
        while (position.X > EndX)
        {
            if (train is not null)
                train.Transform.LocalPosition = position;
            var dt = Host.Time.DeltaTime;
            position.X -= speed * dt;
            SetBarriers(MathX.Lerp(0f, 90f, timer));
            timer += 2f * dt;
            yield return null;
        }
    }

    private void SetBarriers(float angle)
    {
        if (barrier1 is not null)
            barrier1.Transform.LocalRotation = Rotation.Euler(0f, 0f, angle);
        if (barrier2 is not null)
            barrier2.Transform.LocalRotation = Rotation.Euler(0f, 180f, angle);
    }
}
