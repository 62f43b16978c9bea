using System.Numerics;

namespace Hushfall.Engine;

/// One live particle, in world space.
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;

    /// 1 when born, 0 when it dies: the renderer fades by it.
    public readonly float Remaining => 1f - age / lifetime;
}

/// Sprays camera-facing quads from its transform along its forward. Particles live in a fixed
/// pool (`maxParticles`), so a running emitter allocates nothing; it runs on game time.
public sealed class ParticleEmitter : Behaviour
{
    private static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private Particle[] pool = new Particle[256];
    private int alive;
    private float emitDebt;
    private uint rng = 0x9E3779B9u;

    public float startSize { get; set; } = 0.1f;
    public Color startColor { get; set; } = Color.white;
    public float startLifetime { get; set; } = 1.5f;
    public float ratePerSecond { get; set; } = 20f;
    /// Particles emitted at once by Play().
    public int burstCount { get; set; }
    public float startSpeed { get; set; } = 1f;
    /// Half-angle in degrees of the cone particles leave in.
    public float spread { get; set; } = 15f;
    /// Multiplies world gravity: 0 floats, negative rises.
    public float gravity { get; set; }
    public bool playOnEnable { get; set; } = true;
    public bool isPlaying { get; private set; }

    public int maxParticles
    {
        get => pool.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "an emitter needs room for a particle");
            Array.Resize(ref pool, value);
            alive = Math.Min(alive, value);
        }
    }

    /// Fixes the random sequence, for repeatable effects.
    public uint seed { set => rng = value == 0 ? 1u : value; }

    public int particleCount => alive;
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, alive);

    public void Play()
    {
        isPlaying = true;
        for (int i = 0; i < burstCount; i++) Emit();
    }

    /// Stops emitting; the particles already out live their lives.
    public void Stop() => isPlaying = false;

    public void Clear() => alive = 0;

    protected internal override void OnEnable()
    {
        FarSleep.Current.Keep(this, Reach);
        RenderWorld.Current.Join(this);
        if (playOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Current.Leave(this);
        isPlaying = false;
        alive = 0;
    }

    // Past the fog nobody sees the spray: it holds as it was and goes on once it can be seen.
    protected internal override void Update()
    {
        if (!RenderWorld.PastFog(transform.position, Reach)) Simulate(Time.deltaTime);
    }

    /// How far from the emitter its particles can get.
    private float Reach
    {
        get
        {
            float life = startLifetime * 1.25f;
            return startSpeed * life + 0.5f * MathF.Abs(gravity) * Gravity.Length() * life * life + startSize;
        }
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Vector3 fall = Gravity * (gravity * dt);
        for (int i = 0; i < alive;)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = pool[--alive];
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
            i++;
        }
        if (!isPlaying) return;
        emitDebt += ratePerSecond * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Emit();
        }
    }

    private void Emit()
    {
        if (alive == pool.Length || startLifetime <= 0f) return;
        var rot = transform.rotation;
        // A direction inside the cone around forward, evenly over its cap.
        float cosMax = MathF.Cos(spread * Mathf.Deg2Rad);
        float z = 1f - Next01() * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float a = Next01() * MathF.Tau;
        var dir = Vector3.Transform(new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z), rot);
        pool[alive++] = new Particle
        {
            position = transform.position,
            velocity = dir * startSpeed,
            lifetime = startLifetime * (0.75f + 0.5f * Next01()),
        };
    }

    private float Next01()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng >> 8) * (1f / 16777216f);
    }
}
