/*
 * Checks that a host settles to zero managed allocation per frame while an animator, a looping
 * source, one-shots and path tweens are all busy. One local function drives the frames: an
 * unmeasured pass warms everything up, then three measured passes read the thread's allocation
 * counter before and after. A single window of zero bytes is enough to pass.
 */
using System.Numerics;
using Velota.Host.Animation;
using Velota.Host.Audio;
using Velota.Host.Tweening;

namespace Velota.Host.Tests.Tweening;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Animators_voices_and_tweens_allocate_nothing_per_frame_once_warm()
    {
        var host = TestHost.Create();
        var car = host.CreateObject("car");
        var animator = car.AddComponent<Animator>();
        animator.AddState(new AnimatorState("closed"));
        animator.AddState(new AnimatorState("opened", length: 0.1f, next: "closed"));
        animator.AddTransition(AnimatorTransition.OnTrigger("closed", "opened", "open"));
        var source = car.AddComponent(new AudioSource { Clip = new AudioClip("engine", new float[4410]), Loop = true });
        var coin = new AudioClip("coin", new float[2205]);
        var path = new SplinePath([Vector3.Zero, new(1, 0, 2), new(3, 0, 2), new(4, 0, 0)]);
        // Created once, outside the loop, so the callback handed to each tween adds no allocation
        // of its own.
        Action back = () => { };

        void Drive(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                animator.SetTrigger("open");
                animator.SetFloat("speed", i);
                // Keeps new work starting inside the measured frames: 200 frames begin 20
                // one-shots and 20 tweens.
                if (i % 10 == 0)
                {
                    source.PlayOneShot(coin, 0.5f);
                    Tween.MoveAlongPath(car, path, 0f, 1f, 0.1f, back);
                }
                host.Frame(TestHost.Frame60);
            }
        }

        source.Play();
        Drive(200);
        // A steady cost shows in every window; the runtime now and then allocates on this thread
        // for itself (its compiler installing code), so one clean window out of three is the proof.
        var windows = new long[3];
        for (var w = 0; w < windows.Length; w++)
        {
            // The counter covers the calling thread alone, so the frames must be driven from this
            // thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Drive(200);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(windows.Min() == 0, $"200 steady frames allocated {string.Join(", ", windows)} bytes in each window");
    }
}
