using Velota.Host.Scene;

namespace Velota.Host.Tweening;

/// <summary>Starts tweens on an object's own host, so content needs no host reference to move things.</summary>
public static class Tween
{
    /// <summary>
    /// Moves <paramref name="target"/> along <paramref name="path"/> from one fraction of its length to another
    /// in <paramref name="seconds"/> of game time, easing in and out; see <see cref="TweenSystem.MoveAlongPath"/>.
    /// </summary>
    public static TweenHandle MoveAlongPath(GameObject target, SplinePath path, float fromFraction, float toFraction, float seconds,
        Action? onComplete = null, bool orientToPath = false) =>
        target.Host.Tweens.MoveAlongPath(target, path, fromFraction, toFraction, seconds, onComplete, orientToPath);
}
