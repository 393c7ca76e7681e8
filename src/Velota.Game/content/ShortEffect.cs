using System.Collections;
using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>A burst that swells for a moment when shown and then puts itself away, so it can be shown again.</summary>
public sealed class ShortEffect : Behaviour
{
    /// <summary>Seconds the burst lasts.</summary>
    public float duration = 0.5f;

    protected override void OnEnable() => StartRoutine(Burst());

    private IEnumerator Burst()
    {
        var time = 0f;
        while (time < duration)
        {
            var t = time / duration;
            Transform.LocalScale = new Vector3(0.4f + 1.2f * t);
            time += Host.Time.FrameDeltaTime;
            yield return null;
        }
        GameObject.SetActive(false);
    }
}
