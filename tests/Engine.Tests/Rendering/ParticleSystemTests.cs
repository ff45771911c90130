/*
 * Checks how a particle system emits, ages, stops, restarts and draws. Systems are built inactive,
 * configured and then activated, which starts them if they play on awake, so a burst can be
 * counted before the first frame. The host then advances in fixed steps of a sixtieth of a second,
 * and the tests read either the live count or the draw calls the system left behind. The fixed
 * seed keeps the random ranges repeatable from run to run.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    const float Frame = 1f / 60f;
    readonly HeadlessHost host = new();

    public ParticleSystemTests() => Camera(5f);

    /// <summary>
    /// Activation comes last because it starts playback: a burst or lifetime set afterwards would
    /// miss the first emission. The seed is assigned before the callback, so a test can still
    /// replace it with its own.
    /// </summary>
    static ParticleSystem Make(Action<ParticleSystem> setUp)
    {
        var go = new GameObject("Particles");
        go.SetActive(false); // configure before it comes alive and plays
        var ps = go.AddComponent<ParticleSystem>();
        ps.randomSeed = 12345;
        setUp(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void The_pool_never_holds_more_than_its_capacity()
    {
        var ps = Make(p =>
        {
            p.maxParticles = 50;
            p.burstCount = 500;
            p.emissionRate = 10_000f;
            p.startLifetime = 10f;
        });
        // The burst of 500 is cut to the capacity on activation, before a frame has run.
        Assert.Equal(50, ps.particleCount);
        for (int i = 0; i < 30; i++)
        {
            host.Step(Frame);
            Assert.Equal(50, ps.particleCount);
            // One draw call per live particle, so the drawing is bound by the same cap.
            Assert.Equal(50, host.From(ps).Count);
        }
        ps.Emit(100);
        Assert.Equal(50, ps.particleCount);

        // Lowering the capacity drops the surplus at once, without waiting for a step.
        ps.maxParticles = 20;
        Assert.Equal(20, ps.particleCount);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_a_finished_system_stops()
    {
        var ps = Make(p =>
        {
            p.looping = false;
            p.duration = 0.1f;
            p.emissionRate = 0f;
            p.burstCount = 20;
            p.startLifetime = 0.5f;
        });
        Assert.True(ps.isPlaying);
        // At 0.45 s the 0.1 s of emission is over but the burst, living 0.5 s, is still there, so
        // the system counts as playing without emitting. At 0.55 s the last particle is gone and
        // playing ends too.
        host.RunFor(0.45f, Frame);
        Assert.Equal(20, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        host.RunFor(0.1f, Frame);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.Empty(host.From(ps));
    }

    [Fact]
    public void Lifetimes_drawn_from_a_range_end_within_it()
    {
        var ps = Make(p =>
        {
            p.looping = false;
            p.emissionRate = 0f;
            p.burstCount = 200;
            p.startLifetime = new FloatRange(0.2f, 0.6f);
        });
        // The three checks fall at 0.15, 0.4 and 0.65 s: before the shortest lifetime of 0.2,
        // between the two limits, and after the longest of 0.6.
        host.RunFor(0.15f, Frame);
        Assert.Equal(200, ps.particleCount);
        host.RunFor(0.25f, Frame);
        Assert.InRange(ps.particleCount, 1, 199);
        host.RunFor(0.25f, Frame);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Emission_follows_the_rate_and_a_burst_starts_every_cycle()
    {
        var ps = Make(p =>
        {
            p.duration = 1f;
            p.emissionRate = 30f;
            p.burstCount = 5;
            p.startLifetime = 100f;
        });
        Assert.Equal(5, ps.particleCount);
        host.RunFor(0.5f, Frame);
        // Half a second at 30 per second gives 15 on top of the burst of 5. One fewer is accepted
        // because adding up frame times in floats can leave the last particle just short of due.
        Assert.InRange(ps.particleCount, 5 + 14, 5 + 15);
        host.RunFor(0.55f, Frame); // past the end of the first cycle: a second burst
        // Nothing dies within 100 s, so the count is the total emitted: two bursts make 10, and
        // 1.05 s at 30 per second adds about 31.5.
        Assert.InRange(ps.particleCount, 10 + 30, 10 + 32);
    }

    [Fact]
    public void Stop_ends_emission_clear_empties_and_emit_works_while_stopped()
    {
        var ps = Make(p =>
        {
            p.playOnAwake = false;
            p.startLifetime = 1f;
        });
        host.Run(5, Frame);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        // Emitting by hand adds particles without starting playback first.
        ps.Emit(7);
        Assert.Equal(7, ps.particleCount);
        ps.Play();
        host.RunFor(0.5f, Frame);
        int during = ps.particleCount;
        Assert.True(during > 7);
        ps.Stop();
        host.Step(Frame);
        // After a stop the count may only hold or fall, as living particles run out their
        // lifetimes.
        Assert.True(ps.particleCount <= during);
        Assert.True(ps.isPlaying); // until the last particle dies
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Particles_fly_up_the_cone_fall_with_gravity_and_shrink_and_fade_as_they_age()
    {
        var ps = Make(p =>
        {
            p.looping = false;
            p.emissionRate = 0f;
            p.burstCount = 1;
            // Zero radius and zero angle remove sideways spread, so the single particle moves
            // straight up and its x can be compared.
            p.shapeRadius = 0f;
            p.shapeAngle = 0f;
            p.startSpeed = 6f; // rises for 0.61 s under gravity
            p.startSize = 1f;
            p.startLifetime = 1f;
            p.gravityModifier = 1f;
            p.sizeOverLifetime = LifetimeCurve.Shrink;
            p.colorOverLifetime = ColorOverLifetime.FadeOut;
        });
        host.Step(Frame);
        DrawCall young = Assert.Single(host.From(ps));
        host.RunFor(0.5f, Frame);
        DrawCall old = Assert.Single(host.From(ps));

        // Screen y grows downward, so a smaller y means the particle is higher.
        Assert.True(old.Center.Y < young.Center.Y, "rose while its speed lasted");
        Near(young.Center.X, old.Center.X, 1e-3f);
        // The particle is slightly past half its 1 s life here, so size and alpha should have
        // dropped to about half; 0.6 leaves some margin.
        Assert.True(old.Width < young.Width * 0.6f);
        Assert.True(old.Color.a < young.Color.a * 0.6f);
        // This brings it to about 0.92 s, well past the peak at 0.61 s, so it must now be lower
        // than at the previous reading.
        host.RunFor(0.4f, Frame);
        Assert.True(Assert.Single(host.From(ps)).Center.Y > old.Center.Y, "gravity pulls it back down");
    }

    [Fact]
    public void World_space_particles_stay_where_emitted_and_local_ones_move_with_the_object()
    {
        // One motionless particle at the emitter's centre, so a change of x can only come from
        // moving the object.
        ParticleSystem Burst(ParticleSpace space) => Make(p =>
        {
            p.simulationSpace = space;
            p.looping = false;
            p.emissionRate = 0f;
            p.burstCount = 1;
            p.startSpeed = 0f;
            p.shapeRadius = 0f;
        });
        var world = Burst(ParticleSpace.World);
        var local = Burst(ParticleSpace.Local);
        host.Step(Frame);
        float worldX = Assert.Single(host.From(world)).Center.X, localX = Assert.Single(host.From(local)).Center.X;
        world.transform.position = new Vector3(1f, 0f, 0f);
        local.transform.position = new Vector3(1f, 0f, 0f);
        host.Step(Frame);
        Near(worldX, Assert.Single(host.From(world)).Center.X);
        // One unit of movement is 128 pixels at this camera size.
        Near(localX + 128f, Assert.Single(host.From(local)).Center.X);
    }

    [Fact]
    public void Deactivating_clears_and_reactivating_plays_again()
    {
        var ps = Make(p => { p.burstCount = 10; p.emissionRate = 0f; });
        Assert.Equal(10, ps.particleCount);
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        ps.gameObject.SetActive(true);
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        ParticleSystem Seeded() => Make(p =>
        {
            // Replaces the seed that the helper set just before calling this.
            p.randomSeed = 99;
            p.shape = ParticleShape.Circle;
            p.startSpeed = new FloatRange(1f, 3f);
            p.emissionRate = 0f;
            p.burstCount = 8;
        });
        var a = Seeded();
        var b = Seeded();
        host.Run(10, Frame);
        // Compares the rectangles in draw order, so the particles must match one by one in place
        // and size.
        Assert.Equal(host.From(a).Select(c => c.Rect), host.From(b).Select(c => c.Rect));
    }
}
