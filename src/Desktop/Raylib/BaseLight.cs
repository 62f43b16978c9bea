using Hushfall.Engine;
using EngineMesh = Hushfall.Engine.Mesh;

namespace Hushfall.Desktop.Raylib;

/// The light a draw starts from before the run-time lamps: a baked mesh's own vertex light, or for
/// anything else the nearest light probe of the chapter (the scene's ambient where nothing is
/// baked). Uploads only when it changes from the draw before.
public sealed class BaseLight
{
    private RenderWorld? world;
    private LitShader.Variant? lastVariant;
    private bool lastBaked;
    private Color lastAmbient;

    public void BeginFrame(RenderWorld world)
    {
        this.world = world;
        lastVariant = null;
    }

    public void Apply(LitShader.Variant variant, EngineMesh mesh, in Bounds bounds)
    {
        var w = world!;
        bool baked = mesh.bakedLight != null;
        var ambient = baked || w.probes == null ? w.ambientColor : w.probes.Sample(bounds.center);
        if (variant == lastVariant && baked == lastBaked && ambient == lastAmbient) return;
        variant.SetBaseLight(baked, ambient);
        (lastVariant, lastBaked, lastAmbient) = (variant, baked, ambient);
    }
}
