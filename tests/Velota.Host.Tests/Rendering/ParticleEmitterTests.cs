/*
 * Checks the particle emitter by running frames in a test host and looking at the live particles.
 * A helper builds the host and one emitter with a lifetime of one second, and the tests vary the
 * rate, the pool size or the seed. Tests about bursts and motion set the rate to zero, so only the
 * particles they ask for exist. Size and colour are checked without a host, because they depend
 * only on the point reached in a life.
 */
using System.Numerics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Host.Tests.Rendering;

public class ParticleEmitterTests
{
    private static (GameHost Host, ParticleEmitter Emitter) Emitter(int seed = 1, float rate = 10f, int pool = 128)
    {
        var host = TestHost.Create(seed);
        var emitter = host.CreateObject("dust").AddComponent(new ParticleEmitter { Rate = rate, Lifetime = 1f, StartSpeed = 2f, MaxParticles = pool });
        return (host, emitter);
    }

    [Fact]
    public void The_rate_emits_steadily_and_particles_retire_at_the_end_of_their_life()
    {
        var (host, emitter) = Emitter(rate: 10f);

        // Thirty frames of 1/60 s make half a second, and at 10 particles a second that gives 5.
        host.RunFrames(30, 1f / 60f);
        Assert.Equal(5, emitter.ParticleCount);

        host.RunFrames(120, 1f / 60f);
        // After the first second, particles leave as fast as they come: about a second's worth stays.
        Assert.InRange(emitter.ParticleCount, 9, 11);
        for (var i = 0; i < emitter.ParticleCount; i++)
            Assert.True(emitter.GetParticle(i).Age < 1f);
    }

    [Fact]
    public void Bursts_come_on_top_of_the_rate_up_to_the_pool_size()
    {
        var (host, emitter) = Emitter(rate: 0f, pool: 50);

        emitter.Emit(20);
        // Emit is followed by a frame before the count is checked, so the test does not depend on
        // whether the burst appears at once.
        host.RunFrames(1);
        Assert.Equal(20, emitter.ParticleCount);

        // Twenty particles are still alive, so only 30 of these 100 fit into the pool of 50 and
        // the rest are dropped.
        emitter.Emit(100);
        host.RunFrames(1);
        Assert.Equal(50, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_fly_within_the_cone_and_fall_with_gravity()
    {
        var (host, emitter) = Emitter(rate: 0f);
        emitter.SpreadAngle = 10f;
        emitter.Gravity = 10f;
        emitter.Emit(30);
        // The very short frame keeps gravity out of the cone check: it adds 0.01 to a speed of 2,
        // which turns the direction by about 0.3 degrees, within the half degree of slack below.
        host.RunFrames(1, 0.001f);
        for (var i = 0; i < emitter.ParticleCount; i++)
        {
            var velocity = emitter.GetParticle(i).Velocity;
            Assert.True(Vector3.Dot(Vector3.Normalize(velocity), Vector3.UnitZ) > MathF.Cos(10.5f * MathF.PI / 180f));
        }

        // Half a second at gravity 10 adds 5 downwards. A particle starts upwards at no more than
        // 2 * sin(10°), about 0.35, so each must now be falling faster than 4.
        host.RunFrames(10, 0.05f);
        for (var i = 0; i < emitter.ParticleCount; i++)
            Assert.True(emitter.GetParticle(i).Velocity.Y < -4f);
    }

    [Fact]
    public void The_same_seed_sprays_the_same_particles()
    {
        // Each call builds a new host, so the seed is the only thing that can make two sprays
        // differ.
        static Vector3[] Spray(int seed)
        {
            var (host, emitter) = Emitter(seed);
            emitter.SpreadAngle = 90f;
            host.RunFrames(20);
            return Enumerable.Range(0, emitter.ParticleCount).Select(i => emitter.GetParticle(i).Position).ToArray();
        }

        Assert.Equal(Spray(5), Spray(5));
        // Without this second check, an emitter that ignored its seed or its spread would pass.
        Assert.NotEqual(Spray(5), Spray(6));
    }

    [Fact]
    public void Size_and_colour_run_from_start_to_end_over_a_life()
    {
        var emitter = new ParticleEmitter { StartSize = 1f, EndSize = 3f, StartColor = Color.White, EndColor = Color.Clear };

        Assert.Equal(2f, emitter.SizeAt(0.5f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), emitter.ColorAt(0.5f));
        // Past the end of a life the value stays at the end size. Extending the line would give 15
        // at 7.
        Assert.Equal(3f, emitter.SizeAt(7f));
    }
}
