namespace Velota.Host.Tweening;

/// <summary>Easing curves: a fraction of time in [0, 1] to a fraction of the way.</summary>
public static class Ease
{
    /// <summary>Starts and ends at rest, fastest half-way (a half cosine); 0.5 at 0.5. <paramref name="t"/> is clamped.</summary>
    public static float InOutSine(float t) => (1f - MathF.Cos(MathF.PI * Math.Clamp(t, 0f, 1f))) * 0.5f;
}
