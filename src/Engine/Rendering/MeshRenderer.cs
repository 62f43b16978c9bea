using System.Numerics;

namespace Hushfall.Engine;

/// Draws a mesh with one material per index list of the mesh.
public sealed class MeshRenderer : Behaviour
{
    private Mesh? meshValue;
    private int cachedVersion = -1;
    private Bounds cachedBounds;

    public Mesh? mesh
    {
        get => meshValue;
        set { meshValue = value; cachedVersion = -1; }
    }

    /// Material i draws the mesh's index list i; the array is used as given, so recolouring one
    /// entry shows at once.
    public Material[] materials { get; set; } = [new Material()];

    public Material sharedMaterial
    {
        get => materials[0];
        set => materials[0] = value;
    }

    /// Extra light the renderer gives off on top of its materials' emission, 0..1 of a warm white:
    /// how the game marks what is under the crosshair and makes small things catch the eye.
    /// Drawn in eighths, so a pulsing glow shares a handful of draw groups.
    public float glow { get; set; }

    /// Level geometry that never moves: StaticBatcher may merge it.
    public bool isStatic { get; set; }

    /// The mesh was made for this renderer alone (merged geometry) and is released with it.
    public bool ownsMesh { get; set; }

    /// The mesh bounds in world space.
    public Bounds bounds
    {
        get
        {
            if (meshValue == null) return new Bounds(transform.position, Vector3.Zero);
            int v = transform.version;
            if (v != cachedVersion)
            {
                cachedBounds = meshValue.bounds.Transformed(transform.localToWorldMatrix);
                cachedVersion = v;
            }
            return cachedBounds;
        }
    }

    // Kept by the visibility pass: the pass that last chose it, and whether it stands in no room
    // as of its last move and the graph's last build.
    internal int chosenInPass;
    internal int worldIndex = -1;
    internal int roomlessVersion = -1;
    internal int roomlessBuild;
    internal bool roomless;

    protected internal override void OnEnable() => RenderWorld.Current.Join(this);
    protected internal override void OnDisable() => RenderWorld.Current.Leave(this);

    protected internal override void OnDestroy()
    {
        if (ownsMesh && meshValue != null) RenderWorld.Current.Release(meshValue);
    }
}
