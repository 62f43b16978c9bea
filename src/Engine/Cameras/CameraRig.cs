namespace Hushfall.Engine;

/// The one main view. The live camera is the most recently enabled camera still enabled; when it
/// changes the view eases over from where it was, or cuts when the blend time is 0.
public sealed class CameraRig : EngineSystem
{
    private readonly List<Camera> active = new();
    private CameraView from;
    private double blendStart;
    private float blendDuration;
    private float blendTimeSetting;

    /// Seconds of game time a change of camera takes to blend; 0 cuts.
    public static float defaultBlendTime
    {
        get => Runtime.Current.GetSystem<CameraRig>().blendTimeSetting;
        set => Runtime.Current.GetSystem<CameraRig>().blendTimeSetting = MathF.Max(0f, value);
    }

    public Camera? LiveCamera => active.Count > 0 ? active[^1] : null;
    public bool IsBlending { get; private set; }
    /// 0 at the start of a blend, 1 at its end (eased).
    public float BlendWeight { get; private set; } = 1f;
    /// False until a camera has been live.
    public bool HasView { get; private set; }
    public CameraView View { get; private set; }

    internal void Activate(Camera camera)
    {
        active.Remove(camera);
        active.Add(camera);
        LiveChanged();
    }

    internal void Deactivate(Camera camera)
    {
        bool wasLive = LiveCamera == camera;
        active.Remove(camera);
        if (wasLive) LiveChanged();
    }

    private void LiveChanged()
    {
        var live = LiveCamera;
        if (live == null)
        {
            IsBlending = false;
            BlendWeight = 1f;
            return;
        }
        if (!HasView || blendTimeSetting <= 0f)
        {
            IsBlending = false;
            BlendWeight = 1f;
            View = live.view;
            HasView = true;
            return;
        }
        from = View;
        blendStart = Runtime.Clock.GameTime;
        blendDuration = blendTimeSetting;
        IsBlending = true;
        BlendWeight = 0f;
    }

    /// After LateUpdate, so cameras that follow something have moved.
    protected internal override void LateFrame() => Refresh();

    /// Recomputes the view from the live camera now.
    public void Refresh()
    {
        var live = LiveCamera;
        if (live == null) return;
        if (IsBlending)
        {
            float t = (float)((Runtime.Clock.GameTime - blendStart) / blendDuration);
            if (t >= 1f)
            {
                IsBlending = false;
                BlendWeight = 1f;
            }
            else BlendWeight = Mathf.SmoothStep(0f, 1f, t);
        }
        View = IsBlending ? CameraView.Lerp(from, live.view, BlendWeight) : live.view;
    }
}
