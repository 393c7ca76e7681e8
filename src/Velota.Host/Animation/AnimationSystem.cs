using Velota.Host.Runtime;

namespace Velota.Host.Animation;

/// <summary>
/// Drives every live <see cref="Animator"/>: state clocks advance by the frame's game time at the
/// start of the frame, so a state's time is the game time since it was entered; transitions are
/// taken after the late updates, once content has set the frame's parameters. Reached as
/// <see cref="GameHost.Animation"/>.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> live = new(64);

    /// <summary>Animators enabled on active objects.</summary>
    public int LiveCount => live.Count;

    internal void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0)
            return;
        animator.SystemSlot = live.Count;
        live.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        var slot = animator.SystemSlot;
        if (slot < 0)
            return;
        // Animators never touch one another, so their order does not matter and a swap keeps removal cheap.
        var last = live[^1];
        live[slot] = last;
        last.SystemSlot = slot;
        live.RemoveAt(live.Count - 1);
        animator.SystemSlot = -1;
    }

    /// <inheritdoc />
    public void OnFrameStart(GameHost host)
    {
        var deltaTime = host.Time.FrameDeltaTime;
        for (var i = 0; i < live.Count; i++)
            live[i].Advance(deltaTime);
    }

    /// <inheritdoc />
    public void OnFrameLate(GameHost host)
    {
        for (var i = 0; i < live.Count; i++)
            live[i].EvaluateTransitions();
    }
}
