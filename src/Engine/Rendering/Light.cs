namespace Hushfall.Engine;

public enum LightType { Directional, Point }

/// A light; a directional one shines along its transform's forward.
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Point;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    /// Metres a point light reaches; it fades smoothly to nothing there.
    public float range { get; set; } = 10f;

    /// A lamp that never moves, dims or switches: a chapter's light bake may put it into the
    /// static geometry around it, where its light stops at the walls that block it.
    public bool isStatic { get; set; }

    /// Set by the bake once this light is in the static geometry and the probes; the renderer
    /// then no longer lights anything with it at run time.
    public bool baked { get; internal set; }

    protected internal override void OnEnable() => RenderWorld.Current.Join(this);
    protected internal override void OnDisable() => RenderWorld.Current.Leave(this);
}
