using System.Numerics;

namespace Hushfall.Engine;

/// A room's own fog and contrast: while the camera is inside `area` the scene eases towards them
/// (most of the way in `fadeSeconds`), so a misty cellar and a sharp, clear office can sit side by side.
public sealed class RoomLook : Behaviour, ILendsLook
{
    private AreaOnObject room;

    /// The room, in world space; it goes with the object, as a sound bed's does.
    public Bounds area
    {
        get => room.In(transform);
        set => room.Set(transform, value);
    }
    public Color fogColor { get; set; } = new(0.045f, 0.05f, 0.065f);
    public float fogDensity { get; set; } = 0.06f;
    public float contrast { get; set; } = 1f;
    public float fadeSeconds { get; set; } = 1f;

    protected internal override void Update()
    {
        var rig = Runtime.Current.GetSystem<CameraRig>();
        if (!rig.HasView || !area.Contains(rig.View.position)) return;
        var world = RenderWorld.Current;
        float t = 1f - MathF.Exp(-3f * Time.unscaledDeltaTime / MathF.Max(fadeSeconds, 1e-3f));
        world.fogColor = Color.Lerp(world.fogColor, fogColor, t);
        world.fogDensity = Mathf.Lerp(world.fogDensity, fogDensity, t);
        world.roomContrast = Mathf.Lerp(world.roomContrast, contrast, t);
    }

    public void LendLook(RenderWorld world, Vector3 eye)
    {
        if (!area.Contains(eye)) return;
        world.fogColor = fogColor;
        world.fogDensity = fogDensity;
        world.roomContrast = contrast;
    }
}
