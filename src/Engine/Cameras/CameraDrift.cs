using System.Numerics;

namespace Hushfall.Engine;

/// A camera that drifts slowly to and fro on an arc round what it looks at, like someone
/// standing still in a dark room; `scenery` is shown only while this camera is the live one.
public sealed class CameraDrift : Behaviour
{
    private Camera? own;

    public Vector3 lookAt { get; set; }
    /// Where the arc is centred, and how far either way it swings (metres).
    public Vector3 from { get; set; }
    public float swing { get; set; } = 0.8f;
    public float period { get; set; } = 40f;
    public GameObject? scenery { get; set; }

    protected internal override void Awake() => own = GetComponent<Camera>();

    protected internal override void LateUpdate()
    {
        bool live = own != null && Runtime.Current.GetSystem<CameraRig>().LiveCamera == own;
        if (scenery != null && scenery.activeSelf != live) scenery.SetActive(live);
        if (!live) return;
        float phase = MathF.Sin(Time.unscaledTime * MathF.Tau / period);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, lookAt - from));
        transform.position = from + side * (swing * phase) + Vector3.UnitY * (0.08f * MathF.Sin(Time.unscaledTime * 0.7f));
        transform.LookAt(lookAt);
    }
}
