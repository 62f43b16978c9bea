using System.Numerics;

namespace Hushfall.Engine;

/// Everything the desktop renderer draws this frame: components join in OnEnable and leave in
/// OnDisable. Also the scene-wide look (ambient light and fog).
public sealed class RenderWorld : EngineSystem
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<TextLabel3D> labels = new();
    private readonly List<SpriteBillboard> billboards = new();
    private readonly List<ScreenFilter> filters = new();
    private readonly List<BlobShadow> shadows = new();

    /// A dark building at night by default.
    public Color ambientColor { get; set; } = new(0.06f, 0.065f, 0.08f);
    public Color fogColor { get; set; } = new(0.045f, 0.05f, 0.065f);
    /// Exponential-squared fog per metre; 0 turns fog off.
    public float fogDensity { get; set; } = 0.06f;

    /// Past this distance the fog leaves less than 1/2048 of a surface's own colour, so little
    /// that even a bright lamp is lost in a screen's 256 steps: there is no need to draw it.
    /// The finished picture's grade (the chapter's), and the contrast of the room the camera is in.
    public Grade grade { get; set; } = Grade.Neutral;
    public float roomContrast { get; set; } = 1f;

    /// The grade to draw with: the chapter's, after the player's comfort options, sharpened by the room's contrast.
    public Grade GradeFor(DisplaySettings display) => grade.For(display) with { contrast = grade.contrast * roomContrast };

    /// Whether chapters bake their static light when they start: only where something draws it.
    public bool bakesLight { get; set; }

    /// The baked light of the chapter being played, for what moves; null where nothing is baked.
    public LightProbeGrid? probes { get; internal set; }

    public float FogVanishDistance => fogDensity > 0f ? MathF.Sqrt(MathF.Log(FogVanishVisibility)) / fogDensity : float.PositiveInfinity;

    private const float FogVanishVisibility = 2048f;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;
    public IReadOnlyList<TextLabel3D> Labels => labels;
    public IReadOnlyList<SpriteBillboard> Billboards => billboards;
    public IReadOnlyList<ScreenFilter> Filters => filters;
    public IReadOnlyList<BlobShadow> Shadows => shadows;

    internal static RenderWorld Current => Runtime.Current.GetSystem<RenderWorld>();

    /// Whether all that lies within `radius` of `point` is past the fog from the live view, so no
    /// view can show it: work that is only ever seen (a judder, a spray of dust) may rest there.
    /// With no view yet, nothing is.
    public static bool PastFog(Vector3 point, float radius)
    {
        var runtime = Runtime.Current;
        var rig = runtime.GetSystem<CameraRig>();
        return rig.HasView && Vector3.Distance(rig.View.position, point) - radius > runtime.GetSystem<RenderWorld>().FogVanishDistance;
    }

    /// A mesh made for one renderer alone (a chapter's merged geometry) went with it: a back end
    /// frees its copy, or every chapter played would leave its meshes behind.
    public event Action<Mesh>? MeshReleased;

    internal void Release(Mesh mesh) => MeshReleased?.Invoke(mesh);

    /// Changes whenever a mesh renderer joins or leaves.
    internal int RendererVersion { get; private set; }

    internal void Join(MeshRenderer r)
    {
        r.worldIndex = renderers.Count;
        renderers.Add(r);
        RendererVersion++;
    }

    // The last renderer takes the leaver's place: merging a chapter switches off thousands at once.
    internal void Leave(MeshRenderer r)
    {
        int i = r.worldIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r) return;
        var last = renderers[^1];
        renderers[i] = last;
        last.worldIndex = i;
        renderers.RemoveAt(renderers.Count - 1);
        r.worldIndex = -1;
        RendererVersion++;
    }
    internal void Join(Light l) => lights.Add(l);
    internal void Leave(Light l) => lights.Remove(l);
    internal void Join(ParticleEmitter e) => emitters.Add(e);
    internal void Leave(ParticleEmitter e) => emitters.Remove(e);
    internal void Join(TextLabel3D t) => labels.Add(t);
    internal void Leave(TextLabel3D t) => labels.Remove(t);
    internal void Join(SpriteBillboard b) => billboards.Add(b);
    internal void Leave(SpriteBillboard b) => billboards.Remove(b);
    internal void Join(ScreenFilter f) => filters.Add(f);
    internal void Join(BlobShadow s) => shadows.Add(s);
    internal void Leave(BlobShadow s) => shadows.Remove(s);
    internal void Leave(ScreenFilter f) => filters.Remove(f);
}
