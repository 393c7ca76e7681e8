using System.Numerics;
using Velota.Game.Progress;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// The run's coins beside the distance, counted as they come: the same count the end screen
/// credits. Each new coin swells the chip for a moment, so a pickup is seen on the display too.
/// </summary>
public sealed class RunCoinsCounter : Behaviour
{
    /// <summary>The label the count is written on.</summary>
    public Text? label;

    /// <summary>What swells when a coin comes in (the chip); nothing swells without it.</summary>
    public GameObject? swell;

    /// <summary>Game seconds a swell takes to settle.</summary>
    public float swellSeconds = 0.3f;

    /// <summary>How much bigger the chip is the moment a coin comes in.</summary>
    public float swellScale = 1.3f;

    private readonly CachedNumberText digits = new();
    private int shown = -1;
    private float swellLeft;

    /// <summary>The count on the label.</summary>
    public int Shown => shown;

    // After every update, so a coin or payout of this frame is shown in this frame.
    protected override void LateUpdate()
    {
        var coins = ScoresManager.Instance?.GetCoins() ?? 0;
        if (coins != shown)
        {
            // A count that drops is a new run starting: it is shown at once, without a swell.
            swellLeft = shown >= 0 && coins > shown ? swellSeconds : 0f;
            shown = coins;
            digits.WriteTo(label, coins);
        }
        if (swell is null)
            return;
        swellLeft = MathF.Max(0f, swellLeft - Host.Time.DeltaTime);
        var scale = 1f + (swellScale - 1f) * (swellSeconds > 0f ? swellLeft / swellSeconds : 0f);
        swell.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
