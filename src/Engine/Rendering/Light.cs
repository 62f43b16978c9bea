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

    protected internal override void OnEnable() => RenderWorld.Current.Join(this);
    protected internal override void OnDisable() => RenderWorld.Current.Leave(this);
}
