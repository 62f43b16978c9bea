namespace Hushfall.Engine;

/// A place the screen can look from. The camera rig shows the most recently enabled one.
public sealed class Camera : Behaviour
{
    /// Vertical, in degrees.
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.05f;
    public float farClipPlane { get; set; } = 100f;

    public CameraView view => new(transform.position, transform.rotation, fieldOfView, nearClipPlane, farClipPlane);

    protected internal override void OnEnable() => Runtime.Current.GetSystem<CameraRig>().Activate(this);
    protected internal override void OnDisable() => Runtime.Current.GetSystem<CameraRig>().Deactivate(this);
}
