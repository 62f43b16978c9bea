using System.Numerics;

namespace Hushfall.Engine;

/// A soft shadow on the ground under something that moves (a monster, the drone), stretched away
/// from the lamp that lights it most, so it reaches round a corner before the thing itself does.
/// It is worked out when first asked for in a frame (or after its transform moved): a view draws
/// only the shadows whose `bounds` it can see, so one at the far end of the map casts no rays.
public sealed class BlobShadow : Behaviour
{
    private const float MaxLength = 7f, Lift = 0.02f;

    private Vector3 placedCentre, placedAlong, placedAcross;
    private float placedOpacity;
    private int placedFrame = -1, placedVersion;

    /// Half the width of what casts it, metres.
    public float radius { get; set; } = 0.5f;
    /// How far its top is above its transform.
    public float height { get; set; } = 2f;
    /// How far down the ground is looked for.
    public float reach { get; set; } = 12f;

    /// This frame's shadow: centre on the ground, half extents along and across its stretch, and darkness 0..1.
    public Vector3 centre => Placed().placedCentre;
    public Vector3 halfAlong => Placed().placedAlong;
    public Vector3 halfAcross => Placed().placedAcross;
    public float opacity => Placed().placedOpacity;

    /// The box the shadow lies in however it is lit, known without casting a ray.
    public Bounds bounds
    {
        get
        {
            float across = MaxLength + radius, down = (reach + 0.1f) * 0.5f;
            return new Bounds(transform.position + new Vector3(0f, 0.1f - down, 0f), new Vector3(2f * across, 2f * down, 2f * across));
        }
    }

    protected internal override void OnEnable() => RenderWorld.Current.Join(this);
    protected internal override void OnDisable() => RenderWorld.Current.Leave(this);

    // Once a frame, and again if it was moved since; a disabled shadow keeps what it last showed.
    private BlobShadow Placed()
    {
        int frame = Time.frameCount, version = transform.version;
        if (!isActiveAndEnabled || (frame == placedFrame && version == placedVersion)) return this;
        (placedFrame, placedVersion) = (frame, version);
        Place();
        return this;
    }

    private void Place()
    {
        var p = transform.position;
        if (!Physics.Raycast(p + Vector3.UnitY * 0.1f, -Vector3.UnitY, out var hit, reach + 0.1f))
        {
            placedOpacity = 0f;
            return;
        }
        var ground = hit.point + Vector3.UnitY * Lift;
        float top = p.Y + height - ground.Y;
        var (lamp, strength) = Brightest(ground);
        // Close to the ground it is darker; a shadow cast by no lamp is only the soft patch under it.
        float lift = Mathf.Clamp01(1f - (p.Y - ground.Y) / (reach * 0.5f));
        var away = new Vector3(ground.X - lamp.X, 0f, ground.Z - lamp.Z);
        float d = away.Length();
        float lampAbove = lamp.Y - ground.Y;
        if (strength <= 0f || d < 1e-3f || lampAbove <= top)
        {
            Place(ground, Vector3.UnitX, radius, radius, 0.45f * lift);
            return;
        }
        away /= d;
        float length = MathF.Min(MaxLength, d * top / (lampAbove - top));
        Place(ground + away * (length * 0.5f), away, length * 0.5f + radius, radius, Mathf.Clamp01(0.35f + strength * 0.4f) * 0.8f * lift);
    }

    private void Place(Vector3 at, Vector3 along, float halfLength, float halfWidth, float darkness)
    {
        placedCentre = at;
        placedAlong = along * halfLength;
        placedAcross = Vector3.Cross(Vector3.UnitY, along) * halfWidth;
        placedOpacity = darkness;
    }

    /// The point light that gives `at` the most light, and how much.
    private static (Vector3 position, float strength) Brightest(Vector3 at)
    {
        var lights = RenderWorld.Current.Lights;
        Vector3 best = default;
        float most = 0f;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.type != LightType.Point || l.intensity <= 0f) continue;
            var lp = l.transform.position;
            float d = Vector3.Distance(lp, at);
            if (d >= l.range) continue;
            float s = l.intensity * LightBaker.Falloff(d, l.range);
            if (s > most) (best, most) = (lp, s);
        }
        return (best, most);
    }
}
