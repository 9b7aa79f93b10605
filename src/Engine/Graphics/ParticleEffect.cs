using System.Numerics;
using Engine.Core;
using Engine.Randomness;

namespace Engine.Graphics;

/// <summary>
/// A simple emitter: <see cref="Play"/> throws a burst of particles from the object's position and then streams
/// more for <see cref="Duration"/> seconds. Particles fly in every direction, fall under gravity and shrink and fade
/// from their start to their end size and colour over their lifetime. They live in the world, so moving the object
/// does not drag the ones already out. Deactivating the object stops it and clears what it shows.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] particles = [];
    private RandomSource random = new();
    private int count;
    private float elapsed;
    private int streamed;

    /// <summary>How long the effect emits, in seconds; it counts as playing until its last particle is gone.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles thrown at once when played.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second streamed while emitting.</summary>
    public float EmissionRate { get; set; }

    /// <summary>The most particles alive at once; more are not emitted.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Slowest start speed, world units per second.</summary>
    public float MinSpeed { get; set; } = 1f;

    /// <summary>Fastest start speed, world units per second.</summary>
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Downward acceleration, world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Width of a new particle, world units.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Width at the end of its life.</summary>
    public float EndSize { get; set; }

    /// <summary>A particle's colour when it is emitted.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>A particle's colour at the end of its life; it blends there from <see cref="StartColor"/>.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>The picture of each particle; a plain square when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;

    /// <summary>Starts over at the object's current position: clears what is shown and emits afresh.</summary>
    public void Play()
    {
        Clear();
        if (particles.Length != MaxParticles)
        {
            particles = new Particle[Math.Max(0, MaxParticles)];
        }

        IsPlaying = true;
        Emit(BurstCount);
    }

    /// <summary>Moves the particles on by a frame; an effect on an inactive object is cleared.</summary>
    internal void Advance(float deltaTime)
    {
        if (!SceneObject.IsActiveInTree)
        {
            Clear();
            return;
        }

        if (!IsPlaying)
        {
            return;
        }

        float lifetime = MathF.Max(Lifetime, 0f);
        Vector2 fall = new(0f, -Gravity * deltaTime);
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * deltaTime;
        }

        elapsed += deltaTime;
        if (EmissionRate > 0f)
        {
            // Counted from the start rather than summed per frame, so rounding never loses a particle.
            int due = (int)(EmissionRate * MathF.Min(elapsed, Duration)) - streamed;
            streamed += due;
            Emit(due);
        }

        if (elapsed >= Duration && count == 0)
        {
            IsPlaying = false;
        }
    }

    /// <summary>How far through its life a particle is, from 0 (new) to 1.</summary>
    internal float LifeFraction(in Particle p) => Lifetime <= 0f ? 1f : Math.Clamp(p.Age / Lifetime, 0f, 1f);

    internal ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>A copy gets its own particles and its own random draws.</summary>
    protected override void OnCopied()
    {
        // A copy must not share the template's particles or its random draws.
        particles = [];
        random = new RandomSource();
        Clear();
    }

    private void Emit(int wanted)
    {
        Vector3 at = Transform.Position;
        int room = particles.Length - count;
        for (int n = Math.Min(wanted, room); n > 0; n--)
        {
            float angle = random.Range(0f, MathF.Tau);
            float speed = random.Range(MinSpeed, MaxSpeed);
            particles[count++] = new Particle
            {
                Position = new Vector2(at.X, at.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            };
        }
    }

    private void Clear()
    {
        count = 0;
        elapsed = 0f;
        streamed = 0;
        IsPlaying = false;
    }
}
