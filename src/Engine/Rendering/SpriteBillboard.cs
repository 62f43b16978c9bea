namespace Hushfall.Engine;

/// A sprite that always faces the camera, centred on its transform.
public sealed class SpriteBillboard : Behaviour
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    /// Height in world units; the width follows the sprite's proportions.
    public float size { get; set; } = 1f;

    protected internal override void OnEnable() => RenderWorld.Current.Join(this);
    protected internal override void OnDisable() => RenderWorld.Current.Leave(this);
}
