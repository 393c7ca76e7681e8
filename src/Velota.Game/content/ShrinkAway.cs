using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// Shrinks a part of a burst to nothing over the burst's last part, so the burst ends on nothing
/// rather than vanishing at its widest; each showing starts again at full size.
/// </summary>
public sealed class ShrinkAway : Behaviour
{
    /// <summary>The part's scale while it is whole.</summary>
    public float size = 1f;

    /// <summary>Seconds the burst lasts (the burst's own duration).</summary>
    public float duration = 0.5f;

    /// <summary>The share of the duration after which the part shrinks.</summary>
    public float shrinkFrom = 0.4f;

    private float age;

    protected override void OnEnable()
    {
        age = 0f;
        Apply();
    }

    protected override void Update()
    {
        age += Host.Time.FrameDeltaTime;
        Apply();
    }

    private void Apply()
    {
        var t = duration > 0f ? age / duration : 1f;
        var left = t <= shrinkFrom ? 1f : MathF.Max(0f, 1f - (t - shrinkFrom) / (1f - shrinkFrom));
        Transform.LocalScale = new Vector3(size * left);
    }
}
