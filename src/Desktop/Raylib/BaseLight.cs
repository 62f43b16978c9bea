using Hushfall.Engine;
using EngineMesh = Hushfall.Engine.Mesh;

namespace Hushfall.Desktop.Raylib;

/// The light a draw starts from before the run-time lamps: a baked mesh's own vertex light, or for
/// anything else the nearest light probe of the chapter, lit from the side its lamps are on (the scene's ambient where nothing is
/// baked). Uploads only when it changes from the draw before.
public sealed class BaseLight
{
    private RenderWorld? world;
    private LitShader.Variant? lastVariant;
    private bool lastBaked;
    private ProbeLight lastProbe;

    public void BeginFrame(RenderWorld world)
    {
        this.world = world;
        lastVariant = null;
    }

    public void Apply(LitShader.Variant variant, EngineMesh mesh, in Bounds bounds)
    {
        var w = world!;
        bool baked = mesh.bakedLight != null;
        var probe = baked || w.probes == null ? ProbeLight.Even(w.ambientColor) : w.probes.Sample(bounds);
        if (variant == lastVariant && baked == lastBaked && probe == lastProbe) return;
        variant.SetBaseLight(baked, probe);
        (lastVariant, lastBaked, lastProbe) = (variant, baked, probe);
    }
}
