/*
 * Runs particle effects at 0.1 seconds a frame and checks how many particles live, how they move
 * and when the effect's object goes. Each effect is configured on an inactive object and then
 * activated, because activation starts it with the settings it finds. Frame counts are chosen to
 * fall on either side of the lifetime or duration under test.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Rendering;

/// <summary>Particle effects emit, age, fall and clean up after themselves.</summary>
public sealed class ParticleSystemTests
{
    private static ParticleSystem Effect(TestWorld w, bool loop)
    {
        var go = w.Object("Sparks", active: false);
        var effect = go.AddComponent<ParticleSystem>();
        effect.Loop = loop;
        effect.Burst = 20;
        effect.Lifetime = 0.5f;
        effect.Duration = 0.5f;
        go.SetActive(true);
        return effect;
    }

    [Fact]
    public void A_one_shot_effect_bursts_then_destroys_its_object_when_its_particles_are_gone()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var effect = Effect(w, loop: false);
        // No frame has run yet, so the burst must come from activation itself.
        Assert.Equal(20, effect.Particles.Count);

        // Four frames make 0.4 s, inside the 0.5 s lifetime; two more make 0.6 s, when the
        // particles are gone and the object with them.
        w.Game.RunFrames(4);
        Assert.False(effect.GameObject.IsDestroyed);
        w.Game.RunFrames(2);

        Assert.True(effect.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_looping_effect_keeps_going()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var effect = Effect(w, loop: true);

        // Three seconds cover six durations of 0.5 s, so a living effect here must have started
        // over.
        w.Game.RunSeconds(3);

        Assert.False(effect.GameObject.IsDestroyed);
        Assert.True(effect.IsPlaying);
        Assert.NotEmpty(effect.Particles);
    }

    [Fact]
    public void Continuous_emission_runs_at_its_rate_for_its_duration_only()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var go = w.Object("Smoke", active: false);
        var effect = go.AddComponent<ParticleSystem>();
        (effect.Burst, effect.EmissionRate, effect.Duration, effect.Lifetime) = (0, 50f, 1f, 10f);
        go.SetActive(true);

        // Half a second at 50 a second gives 25. The 10 s lifetime outlasts the whole 2 s run, so
        // the count equals everything emitted so far.
        w.Game.RunFrames(5);
        Assert.Equal(25, effect.Particles.Count);
        w.Game.RunFrames(10);
        int afterDuration = effect.Particles.Count;
        w.Game.RunFrames(5);

        // The frame that ends exactly on the duration may or may not emit (float sums of 0.1).
        Assert.InRange(afterDuration, 45, 50);
        Assert.Equal(afterDuration, effect.Particles.Count);
    }

    [Fact]
    public void Particles_fall_with_the_gravity_modifier()
    {
        using var w = new TestWorld(frameTime: 0.1f);
        var go = w.Object("Drops", active: false);
        var effect = go.AddComponent<ParticleSystem>();
        (effect.Speed, effect.GravityModifier, effect.Lifetime, effect.Burst) = (0f, 1f, 10f, 1);
        go.SetActive(true);

        // One second of fall from rest is about 4.9 units if gravity is near 9.8, and the limit of
        // -4 leaves room for stepping error. Zero speed keeps X at exactly 0.
        w.Game.RunFrames(10);

        var p = Assert.Single(effect.Particles);
        Assert.True(p.Position.Y < -4f, $"fell to {p.Position.Y}");
        Assert.Equal(0f, p.Position.X);
    }
}
