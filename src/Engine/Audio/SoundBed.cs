using System.Numerics;

namespace Hushfall.Engine;

/// A room's own sound (hum, drip, wind, machinery) on this object's audio source: full while the
/// listener (the live camera) is inside `area`, fading out over `blend` metres outside it, and
/// moving towards that level at `fadeSeconds` for a full swing, so walking through a doorway
/// crossfades one room into the next.
public sealed class SoundBed : Behaviour
{
    private AudioSource? source;
    private float level;
    private AreaOnObject room;

    /// The room, in world space. It goes with the object: a chapter built in one place and set
    /// down in another keeps its rooms' sounds on its rooms.
    public Bounds area
    {
        get => room.In(transform);
        set => room.Set(transform, value);
    }
    public float volume { get; set; } = 0.35f;
    public float blend { get; set; } = 3f;
    public float fadeSeconds { get; set; } = 1.5f;

    /// 0..1: how much of the bed plays now.
    public float level01 => level;

    protected internal override void Awake()
    {
        source = GetComponent<AudioSource>()
            ?? throw new InvalidOperationException($"'{gameObject.Path}': a sound bed needs an audio source with its loop");
        source.loop = true;
        source.spatialBlend = 0f;
    }

    // Asleep past the fog, once silent: nothing far off is heard.
    protected internal override void Start() => FarSleep.Current.Keep(this, FarthestReach(), Silent);

    private bool Silent() => level <= 0f && source is not { isPlaying: true };

    // From this object to the far side of the room and the blend beyond it.
    private float FarthestReach()
    {
        var p = transform.position;
        var far = Vector3.Max(Vector3.Abs(area.min - p), Vector3.Abs(area.max - p));
        return far.Length() + blend;
    }

    protected internal override void Update()
    {
        var rig = Runtime.Current.GetSystem<CameraRig>();
        if (!rig.HasView || source == null) return;
        float target = Target(rig.View.position);
        // A silent bed far from the listener has nothing to do (a chapter has one per room).
        if (target <= 0f && level <= 0f && !source.isPlaying) return;
        float step = Time.unscaledDeltaTime / MathF.Max(fadeSeconds, 1e-3f);
        level = level < target ? MathF.Min(target, level + step) : MathF.Max(target, level - step);
        source.volume = volume * level;
        if (level > 0f && !source.isPlaying) source.Play();
        else if (level <= 0f && source.isPlaying) source.Stop();
    }

    /// 1 inside the room, down to 0 at `blend` metres from its nearest side.
    public float Target(Vector3 listener)
    {
        var b = area;
        float outside = Vector3.Distance(listener, Vector3.Clamp(listener, b.min, b.max));
        return blend <= 0f ? (outside > 0f ? 0f : 1f) : Mathf.Clamp01(1f - outside / blend);
    }

    protected internal override void OnDisable()
    {
        level = 0f;
        source?.Stop();
    }
}
