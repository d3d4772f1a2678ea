/*
 * Runs layered particle effects through the test host and checks their timing, their reach over
 * child objects and their end. Layer puts a ParticleSystem with a given duration and lifetime on
 * an object and returns that object, so a test can nest layers and fetch the system from the
 * result. The tests then call Play, Stop or Emit, advance time at 60 frames a second, and read
 * counts and flags.
 */
using System.Numerics;
using Engine.Effects;

namespace Engine.Tests.Effects;

[Collection("Runtime")]
public sealed class ParticleSystemTests : IDisposable
{
    private readonly Testing.TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_layered_effect_reports_its_longest_system_including_children()
    {
        var effect = new SceneObject("Effect");
        Layer(effect, "Dust", duration: 1f, lifetime: new FloatRange(0.2f, 0.5f));
        // The upper end of the lifetime range counts, 1.6 and not 0.5, since the last particle
        // emitted may live that long.
        var light = Layer(new SceneObject("Light", parent: effect.Transform), "Light", duration: 0.4f, lifetime: new FloatRange(0.5f, 1.6f));
        var deep = new SceneObject("Deep", parent: light.Transform);
        Layer(deep, "Deep", duration: 0.9f, lifetime: new FloatRange(0.1f, 0.3f));
        deep.SetActive(false);

        // Light: 0.4 + 1.6 = 2.0 beats Dust (1.5) and the inactive Deep (1.2).
        Assert.Equal(2.0f, ParticleEffects.LongestDuration(effect), 4);
    }

    [Fact]
    public void Play_reaches_the_children_and_a_burst_shows_at_once()
    {
        var effect = new SceneObject("Effect");
        var root = Layer(effect, "Root", 1f, 1f).GetComponent<ParticleSystem>()!;
        root.Settings.Bursts.Add(new ParticleBurst(0f, 10));
        var child = Layer(new SceneObject("Child", parent: effect.Transform), "Child", 1f, 1f).GetComponent<ParticleSystem>()!;
        child.Settings.Bursts.Add(new ParticleBurst(0f, 4));

        root.Play();

        // No frame has run since Play, so bursts set for time 0 must come out during the Play call
        // itself.
        Assert.Equal(10, root.ParticleCount);
        Assert.Equal(4, child.ParticleCount);
    }

    [Fact]
    public void Stopping_ends_emission_but_live_particles_finish_their_lifetime()
    {
        var effect = new SceneObject("Effect");
        var system = Layer(effect, "Stream", 5f, 1f).GetComponent<ParticleSystem>()!;
        system.Settings.RateOverTime = 60f;
        var child = Layer(new SceneObject("Child", parent: effect.Transform), "Child", 5f, 1f).GetComponent<ParticleSystem>()!;
        child.Settings.RateOverTime = 30f;
        system.Play();
        _host.RunFrames(30);
        var alive = system.ParticleCount;
        // Half a second at 60 particles a second gives about 30, so a bound of 10 leaves wide room
        // for rounding.
        Assert.True(alive > 10);

        system.Stop();
        _host.RunFrames(1);
        Assert.False(system.IsEmitting);
        Assert.False(child.IsEmitting);
        // Stop keeps the particles already out: the count may fall as some expire, but it can't
        // pass alive or drop to zero.
        Assert.InRange(system.ParticleCount, 1, alive);

        // With the frame above this makes 62 frames, just over the one-second lifetime, so even
        // the last particle emitted has expired.
        _host.RunFrames(61);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(ParticleEffects.IsAlive(effect));
    }

    [Fact]
    public void Stopping_one_system_leaves_the_other_layers_emitting()
    {
        var effect = new SceneObject("Effect");
        var dust = Layer(effect, "Dust", 5f, 1f).GetComponent<ParticleSystem>()!;
        var light = Layer(new SceneObject("Light", parent: effect.Transform), "Light", 5f, 1f).GetComponent<ParticleSystem>()!;
        dust.Play();

        // Play on dust also started light, its child; stopping the child has to leave the parent
        // running.
        light.Stop(withChildren: false);

        Assert.True(dust.IsEmitting);
        Assert.False(light.IsEmitting);
    }

    [Fact]
    public void A_one_shot_system_stops_emitting_after_its_duration()
    {
        var system = Layer(new SceneObject("Puff"), "Puff", 0.5f, 0.2f).GetComponent<ParticleSystem>()!;
        system.Settings.RateOverTime = 100f;
        system.Play();
        // 29 frames are 0.483 s, inside the 0.5 s duration; two more make 0.517 s, past it.
        _host.RunFrames(29);
        Assert.True(system.IsEmitting);
        _host.RunFrames(2);
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves()
    {
        var obj = new SceneObject("Emitter");
        var system = obj.AddComponent<ParticleSystem>();
        // Zero speed and zero radius keep the particle exactly at its starting point, so the later
        // comparison can be exact.
        system.Settings.StartSpeed = 0f;
        system.Settings.ShapeRadius = 0f;
        system.Emit(1);
        obj.Transform.Position = new Vector3(5, 0, 0);
        _host.Step();
        Assert.Equal(Vector3.Zero, system.Particles[0].Position);
    }

    [Fact]
    public void A_detached_effect_outlives_its_carrier_and_is_destroyed_after_its_time()
    {
        var carrier = new SceneObject("Block");
        carrier.Transform.Position = new Vector3(3, 0, 4);
        var effect = new SceneObject("Explosion", parent: carrier.Transform);
        Layer(effect, "Burst", 0.5f, 0.5f);

        // Detaching has to come before the carrier is destroyed, or the effect would go with its
        // parent.
        ParticleEffects.DetachAndDestroy(effect);
        SceneObject.Destroy(carrier);
        _host.Step();

        Assert.False(effect.IsDestroyed);
        Assert.Null(effect.Transform.Parent);
        Assert.Equal(new Vector3(3, 0, 4), effect.Transform.Position);
        // Duration 0.5 plus lifetime 0.5 is one second, or 60 frames, so 62 more after the step go
        // past it.
        _host.RunFrames(62);
        Assert.True(effect.IsDestroyed);
    }

    private static SceneObject Layer(SceneObject obj, string name, float duration, FloatRange lifetime)
    {
        var system = obj.AddComponent<ParticleSystem>();
        system.Settings.Duration = duration;
        system.Settings.StartLifetime = lifetime;
        // A seed taken from the name's length is the same on each run, so the random choices can
        // repeat.
        system.Settings.Seed = name.Length;
        return obj;
    }
}
