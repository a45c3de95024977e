/*
 * Runs a particle effect on the CPU: Play starts a run and releases the burst, then Update adds
 * continuous emission and ages, moves and removes particles. Emission and simulation are separate,
 * so Stop ends only the emission and particles already released live out their time. Positions and
 * velocities are held in world space, so moving the object affects only later particles. ColorAt
 * and SizeAt derive a particle's look from its age and the current settings.
 */
using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// A simple particle effect simulated by the engine (the renderer draws the particles as
/// camera-facing quads). A one-shot effect (not looping) destroys its object when it has finished,
/// if <see cref="DestroyWhenFinished"/> is set.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }

    public bool PlayOnAwake { get; set; } = true;
    public bool Loop { get; set; }
    /// <summary>Seconds during which continuous emission runs (per loop).</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; }
    /// <summary>Particles released at once when the effect starts.</summary>
    public int Burst { get; set; } = 10;
    public float Lifetime { get; set; } = 1f;
    public float LifetimeVariation { get; set; }
    public float Speed { get; set; } = 2f;
    public float SpeedVariation { get; set; }
    public float Size { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Multiplier of the physics gravity applied to particles.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Half-angle of the emission cone around the object's +y, in degrees (180 = all directions).</summary>
    public float ConeAngle { get; set; } = 180f;
    /// <summary>Particles start within this distance of the object.</summary>
    public float Radius { get; set; }
    public string? Texture { get; set; }
    public bool DestroyWhenFinished { get; set; } = true;
    public int MaxParticles { get; set; } = 500;

    [RuntimeState] private readonly List<Particle> _particles = new();
    [RuntimeState] private bool _playing;
    [RuntimeState] private float _elapsed;
    /// <summary>
    /// Fraction of a particle owed from earlier frames. At 30 per second and 0.02 s frames it grows
    /// by 0.6: the first frame emits none, the second reaches 1.2, emits one and keeps 0.2.
    /// </summary>
    [RuntimeState] private float _emitDebt;

    public IReadOnlyList<Particle> Particles => _particles;
    public bool IsPlaying => _playing;
    public bool IsAlive => _playing || _particles.Count > 0;

    /// <summary>
    /// Restarts the clock but keeps live particles, so a replay adds its burst to them, within
    /// MaxParticles.
    /// </summary>
    public void Play()
    {
        _playing = true;
        _elapsed = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    public void Stop() => _playing = false;

    public void Clear() => _particles.Clear();

    protected internal override void OnEnable()
    {
        // Enabling again during a run, or while particles remain, carries on without a second
        // burst.
        if (PlayOnAwake && !_playing && _particles.Count == 0) Play();
    }

    public void Emit(int count)
    {
        var rng = Game.Random;
        var origin = Transform.Position;
        var rot = Transform.Rotation;
        // Particles over the cap are dropped, not postponed: Update has already taken them off the
        // debt.
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var dir = RandomDirection(rng);
            float speed = Speed + rng.Range(-SpeedVariation, SpeedVariation);
            _particles.Add(new Particle
            {
                Position = origin + (Radius > 0 ? Vector3.Transform(RandomDirection(rng), rot) * rng.Range(0f, Radius) : Vector3.Zero),
                Velocity = Vector3.Transform(dir, rot) * speed,
                Lifetime = MathF.Max(0.01f, Lifetime + rng.Range(-LifetimeVariation, LifetimeVariation)),
                Size = Size,
            });
        }
    }

    /// <summary>
    /// Draws the cosine rather than the angle, which spreads directions evenly over the cone's cap
    /// instead of crowding them at its axis. An angle of 180 gives cosines from -1 to 1, the full
    /// sphere; 90 gives the upper half; 0 gives straight +y.
    /// </summary>
    private Vector3 RandomDirection(GameRandom rng)
    {
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * Mathf.Deg2Rad);
        float cos = rng.Range(cosMax, 1f);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = rng.Range(0f, MathF.Tau);
        return new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi));
    }

    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);
    public float SizeAt(in Particle p) => Mathf.Lerp(Size, EndSize, p.Age / p.Lifetime);

    protected internal override void Update()
    {
        float dt = Game.Time.DeltaTime;
        if (_playing)
        {
            _elapsed += dt;
            if (EmissionRate > 0f && (Loop || _elapsed <= Duration))
            {
                _emitDebt += EmissionRate * dt;
                int n = (int)_emitDebt;
                _emitDebt -= n;
                Emit(n);
            }
            if (!Loop && _elapsed >= Duration) _playing = false;
            else if (Loop && _elapsed >= Duration) { _elapsed -= Duration; Emit(Burst); }
        }
        var g = Game.Physics.Gravity * GravityModifier;
        // Runs backwards because RemoveAt shifts the later entries, which have already been
        // handled.
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { _particles.RemoveAt(i); continue; }
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            // Particle is a struct, so the changed copy must be written back.
            _particles[i] = p;
        }
        // The clock advances only while playing, so the last test spares an effect that has not
        // yet run.
        if (!_playing && _particles.Count == 0 && !Loop && DestroyWhenFinished && _elapsed > 0f)
            GameObject.Destroy(GameObject);
    }
}
