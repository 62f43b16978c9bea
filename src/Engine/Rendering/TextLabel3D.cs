namespace Hushfall.Engine;

public enum LabelAlignment { Left, Center, Right }

/// Text in the world, read by a viewer looking along the transform's forward (or always facing
/// the camera when `billboard` is set). Lines split on '\n'.
public sealed class TextLabel3D : Behaviour
{
    public string text { get; set; } = "";
    public Color color { get; set; } = Color.white;
    /// Height of one line in world units.
    public float size { get; set; } = 0.25f;
    public LabelAlignment alignment { get; set; } = LabelAlignment.Center;
    public bool billboard { get; set; }

    protected internal override void OnEnable() => RenderWorld.Current.Join(this);
    protected internal override void OnDisable() => RenderWorld.Current.Leave(this);
}
