/*
 * Checks two things the render world answers for: which components count as drawn, and how far
 * away fog hides a surface. The theory over the kinds sends each name through Make and then
 * watches that kind's registry as the component is switched off and on and finally destroyed. The
 * fog tests set a density and compare the derived distance with the blend worked out by hand.
 */
namespace Hushfall.Engine.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    private readonly Runtime rt = new(RuntimeBackends.Headless());

    public void Dispose() => rt.Dispose();

    public static TheoryData<string> Kinds => new() { "renderer", "light", "emitter", "label", "billboard", "filter" };

    /// <summary>
    /// The registry is fetched once and checked again after each change, so it has to be a live
    /// view and not a snapshot. The last arm takes "filter" and also any unknown name, so a new
    /// kind needs its own arm.
    /// </summary>
    private static (Behaviour component, IEnumerable<Behaviour> registry) Make(string kind, GameObject go, RenderWorld world) => kind switch
    {
        "renderer" => (go.AddComponent<MeshRenderer>(), world.Renderers),
        "light" => (go.AddComponent<Light>(), world.Lights),
        "emitter" => (go.AddComponent<ParticleEmitter>(), world.Emitters),
        "label" => (go.AddComponent<TextLabel3D>(), world.Labels),
        "billboard" => (go.AddComponent<SpriteBillboard>(), world.Billboards),
        _ => (go.AddComponent<ScreenFilter>(), world.Filters),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ComponentsAreDrawnOnlyWhileEnabledAndActive(string kind)
    {
        var world = rt.GetSystem<RenderWorld>();
        var parent = new GameObject("Parent");
        var go = new GameObject(kind);
        go.transform.SetParent(parent.transform, false);
        var (c, registry) = Make(kind, go, world);
        Assert.Contains(c, registry);

        c.enabled = false;
        Assert.DoesNotContain(c, registry);
        c.enabled = true;
        parent.SetActive(false);
        Assert.DoesNotContain(c, registry);
        parent.SetActive(true);
        Assert.Contains(c, registry);

        GameObject.Destroy(go);
        rt.Frame(1 / 60f);
        Assert.DoesNotContain(c, registry);
    }

    [Theory]
    [InlineData(0.035f)]
    [InlineData(0.06f)]
    public void PastTheFogsVanishDistanceASurfaceKeepsUnderOneTwoThousandthOfItsColour(float density)
    {
        var world = rt.GetSystem<RenderWorld>();
        world.fogDensity = density;
        // Solving exp(-(d * density)^2) = 1/2048 gives d * density of about 2.76, so roughly 46 m
        // at 0.06 and 79 m at 0.035.
        float d = world.FogVanishDistance;

        // The lit shader's blend: exp(-(distance * density)^2) of the surface's own colour.
        static float Kept(float distance, float density) => MathF.Exp(-MathF.Pow(distance * density, 2f));
        Assert.InRange(Kept(d, density), 1f / 2049f, 1f / 2047f);
        Assert.True(Kept(d * 0.9f, density) > 1f / 2048f);
    }

    [Fact]
    public void WithoutFogNothingVanishes()
    {
        var world = rt.GetSystem<RenderWorld>();
        world.fogDensity = 0f;
        Assert.Equal(float.PositiveInfinity, world.FogVanishDistance);
    }
}
