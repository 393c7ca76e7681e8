using Velota.Host.Scene;

namespace Velota.Host.Tweening;

/// <summary>One running move along a path; slots are pooled by <see cref="TweenSystem"/>.</summary>
internal sealed class PathTween
{
    public GameObject? Target;
    public SplinePath? Path;
    public float FromFraction;
    public float ToFraction;
    public float Seconds;
    public float Elapsed;
    public bool OrientToPath;
    public Action? OnComplete;
    // Bumped at every release, so a handle to a finished tween never reaches the slot's next tween.
    public int Generation;
    public int StartedInPass = -1;

    public bool Running => Target is not null;

    public float Progress => Seconds > 0f ? Math.Min(Elapsed / Seconds, 1f) : 1f;

    public void Release()
    {
        Target = null;
        Path = null;
        OnComplete = null;
        Generation++;
    }
}
