using Hushfall.Engine;

namespace Hushfall.Game;

/// A faint, slow glint on a pick-up that is only a few pixels wide at arm's length (a key, a key
/// card, a battery), so a player sweeping a dark room with the crosshair notices it.
public class Glint : Behaviour
{
    public float strength = 0.35f;
    public float period = 2.4f;

    private MeshRenderer[] renderers = [];
    private float phase;

    protected override void Awake()
    {
        renderers = GetComponentsInChildren<MeshRenderer>();
        var p = transform.position;
        // Neighbours glint at different moments.
        phase = MathF.Abs(MathF.Sin(p.X * 12.9898f + p.Z * 78.233f));
    }

    // No one sees a glint past the fog.
    protected override void OnEnable() => FarSleep.Current.Keep(this, Reach);

    private const float Reach = 1f;

    protected override void Update()
    {
        float s = MathF.Sin(MathF.PI * (Time.time / period + phase));
        float glow = strength * s * s * s * s;
        for (int i = 0; i < renderers.Length; i++) renderers[i].glow = glow;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < renderers.Length; i++) renderers[i].glow = 0f;
    }
}
