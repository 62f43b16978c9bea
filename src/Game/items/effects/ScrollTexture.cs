using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Slides a surface's texture at a steady rate (water, conveyor belts, screens).
public class ScrollTexture : Behaviour
{
    public float scrollSpeedX;
    public float scrollSpeedY;
    public MeshRenderer? meshRenderer;

    protected override void Start()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        // Only ever seen; a shared material is still slid by any copy that is awake.
        if (meshRenderer != null) FarSleep.Current.Keep(this, meshRenderer.bounds.extents.Length());
    }

    protected override void Update()
    {
        if (meshRenderer == null) return;
        // Real time: the scroll keeps going while the game is paused.
        float t = Time.realtimeSinceStartup;
        meshRenderer.sharedMaterial.mainTextureOffset = new Vector2(t * scrollSpeedX, t * scrollSpeedY);
    }
}
