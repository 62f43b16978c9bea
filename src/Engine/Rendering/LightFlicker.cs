namespace Hushfall.Engine;

/// A failing lamp: its light (and the glow of what carries it) stutters between full and a
/// fraction, in an uneven rhythm that never quite repeats.
public sealed class LightFlicker : Behaviour
{
    private Light? lit;
    private float full;
    private uint rng = 0x2545F491u;
    private float until, level = 1f;

    /// The lowest level a stutter drops to, 0..1.
    public float low { get; set; } = 0.15f;
    /// Mean seconds between stutters.
    public float calm { get; set; } = 1.6f;

    protected internal override void Awake()
    {
        lit = GetComponent<Light>() ?? throw new InvalidOperationException($"'{gameObject.Path}': a flicker needs a light");
        full = lit.intensity;
    }

    protected internal override void Update()
    {
        float now = Time.unscaledTime;
        if (now < until) return;
        // Mostly on; now and then a short run of dips.
        bool dip = level >= 1f && Next() < 0.6f;
        level = dip ? low + (1f - low) * Next() * 0.5f : 1f;
        until = now + (dip ? 0.04f + 0.12f * Next() : calm * (0.3f + 1.4f * Next()));
        lit!.intensity = full * level;
    }

    private float Next()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng & 0xFFFFFF) / (float)0x1000000;
    }
}
