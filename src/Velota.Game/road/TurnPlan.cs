using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

/// <summary>
/// The road's turns: the heading a turn starts from and the one it ends at, and how many planes
/// of it are laid. A new turn is drawn only once the last is done.
/// </summary>
internal sealed class TurnPlan
{
    /// <summary>Heading (Euler degrees) at the start of the turn in progress.</summary>
    public Vector3 startRotation;

    /// <summary>Heading (Euler degrees) at the end of the turn in progress.</summary>
    public Vector3 targetRotation;

    /// <summary>Planes done of the turn in progress; kept across runs.</summary>
    public float turnStep = 20;

    /// <summary>Planes planned for the turn in progress; kept across runs.</summary>
    public float turnSteps = 20;

    /// <summary>While set, the first road kind runs straight.</summary>
    public bool firstStraight;

    /// <summary>True while planes of the turn in progress are still to be laid.</summary>
    public bool Turning => turnStep != turnSteps;

    /// <summary>The yaw a lot laid on a turning plane leans by, so it follows the bend.</summary>
    public float LotLean => (startRotation.Y - targetRotation.Y) * 2 / turnSteps;

    /// <summary>A new run heads the way the front marker does.</summary>
    public void HeadAlong(Vector3 eulerAngles) => startRotation = targetRotation = eulerAngles;

    /// <summary>The front marker's rotation on the next plane of the turn; the turn moves on a plane.</summary>
    public Quaternion NextPlane()
    {
        var rotation = Rotation.Lerp(Rotation.Euler(startRotation), Rotation.Euler(targetRotation), turnStep / turnSteps);
        if (turnStep < turnSteps)
            turnStep++;
        return rotation;
    }

    // Gentle on asphalt, sharper on the open and dirt roads and as the stages climb.
    /// <summary>Draws the next turn from where the last one ended.</summary>
    public void Begin(GameRandom random, int roadKind, int roadDiff)
    {
        startRotation = targetRotation;
        var lo = MathX.Clamp(20f + 5 * roadKind, 20, 40);
        var hi = MathX.Clamp(lo + 5 * roadKind * roadDiff, 30, 60);
        var yaw = random.Range(lo, hi);
        if (random.Value > 0.5f)
            yaw = -yaw;
        if (roadKind == 0 && firstStraight)
            yaw = 0;
        targetRotation += new Vector3(0, yaw, 0);
        turnStep = 0;
        turnSteps = random.Range(10, 14) - MathX.RoundToInt(0.48f * roadKind);
    }
}
