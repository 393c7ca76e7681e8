using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Host.Tweening;

/// <summary>
/// Runs the tweens, once a frame after the late updates and before rendering, in game time: they
/// hold while the time scale is 0 and while their object is inactive, and end quietly when it is
/// destroyed. Reached as <see cref="GameHost.Tweens"/>, or through <see cref="Tween"/>.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly GameHost host;
    private readonly List<PathTween> slots = new(16);
    private readonly Stack<int> freeSlots = new(16);
    private int pass;

    internal TweenSystem(GameHost host) => this.host = host;

    /// <summary>Tweens still running.</summary>
    public int RunningCount => slots.Count - freeSlots.Count;

    /// <summary>
    /// Moves <paramref name="target"/> from fraction <paramref name="fromFraction"/> to <paramref name="toFraction"/>
    /// of <paramref name="path"/>'s length over <paramref name="seconds"/> with an ease-in-out curve. The object is
    /// put at the start at once; a path tween already running on it is cancelled.
    /// </summary>
    public TweenHandle MoveAlongPath(GameObject target, SplinePath path, float fromFraction, float toFraction, float seconds,
        Action? onComplete = null, bool orientToPath = false)
    {
        Cancel(target);
        var slot = freeSlots.Count > 0 ? freeSlots.Pop() : AddSlot();
        var tween = slots[slot];
        tween.Target = target;
        tween.Path = path;
        tween.FromFraction = MathX.Clamp01(fromFraction);
        tween.ToFraction = MathX.Clamp01(toFraction);
        tween.Seconds = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        tween.Elapsed = 0f;
        tween.OrientToPath = orientToPath;
        tween.OnComplete = onComplete;
        // A tween begun by another's completion waits for the next frame like any other new tween.
        tween.StartedInPass = pass;
        Apply(tween, 0f);
        return new TweenHandle(this, slot, tween.Generation);
    }

    /// <summary>Cancels the path tween running on <paramref name="target"/>, if any, without its callback.</summary>
    public void Cancel(GameObject target)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Target == target)
                Release(i);
        }
    }

    /// <inheritdoc />
    public void OnFrameStart(GameHost host) { }

    /// <inheritdoc />
    public void OnFrameLate(GameHost host)
    {
        pass++;
        var deltaTime = host.Time.FrameDeltaTime;
        for (var i = 0; i < slots.Count; i++)
        {
            var tween = slots[i];
            if (tween.Target is not { } target || tween.StartedInPass == pass)
                continue;
            if (target.IsDestroyed)
            {
                Release(i);
                continue;
            }
            if (!target.ActiveInHierarchy)
                continue;
            tween.Elapsed += deltaTime;
            var progress = tween.Progress;
            Apply(tween, progress);
            if (progress >= 1f)
                Complete(i);
        }
    }

    internal bool IsRunning(int slot, int generation) => slots[slot].Running && slots[slot].Generation == generation;

    internal void Cancel(int slot, int generation)
    {
        if (IsRunning(slot, generation))
            Release(slot);
    }

    private static void Apply(PathTween tween, float progress)
    {
        var path = tween.Path!;
        var transform = tween.Target!.Transform;
        var fraction = MathX.LerpUnclamped(tween.FromFraction, tween.ToFraction, Ease.InOutSine(progress));
        transform.Position = path.PointAt(fraction);
        if (!tween.OrientToPath)
            return;
        var direction = path.DirectionAt(fraction);
        transform.Rotation = Rotation.LookRotation(tween.ToFraction >= tween.FromFraction ? direction : -direction);
    }

    private void Complete(int slot)
    {
        var callback = slots[slot].OnComplete;
        Release(slot);
        if (callback is null)
            return;
        try { callback(); }
        catch (Exception e) { host.Log.Error($"A tween's completion callback failed: {e}"); }
    }

    private int AddSlot()
    {
        slots.Add(new PathTween());
        return slots.Count - 1;
    }

    private void Release(int slot)
    {
        slots[slot].Release();
        freeSlots.Push(slot);
    }
}
