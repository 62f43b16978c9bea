using System.Diagnostics;
using System.Numerics;
using Hushfall.Desktop;
using Hushfall.Desktop.Raylib;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Hushfall.Engine.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Hushfall.FrameProbe;

/// A plain raylib loop with nothing of the engine in between: the given meshes (those our renderer
/// chose for the view), drawn one call each with our shader, textures and the point lights nearest
/// the eye, through the host's own screen filters and UI. The floor our renderer is measured against.
public sealed class BareLoop
{
    private readonly DesktopHost host;
    private readonly LitShader shader;
    private readonly (RlMesh Mesh, EngineMaterial Material, RlTexture Texture, Matrix4x4 Model)[] draws;
    private readonly CameraView view;
    private readonly Vector4[] lightPositionRange;
    private readonly Vector3[] lightColour;
    private readonly RenderWorld world;
    private readonly Action<int, int> drawView;
    private readonly Camera3D camera = new() { Up = Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective, Target = -Vector3.UnitZ };

    public BareLoop(DesktopHost host, IEnumerable<MeshRenderer> renderers, CameraView view)
    {
        this.host = host;
        this.view = view;
        shader = host.Shader;
        world = host.Runtime.GetSystem<RenderWorld>();
        // In the order our renderer draws them (by mesh, index list and material), so only the engine differs.
        draws = renderers
            .SelectMany(r => Enumerable.Range(0, r.mesh!.subMeshCount).Select(s => (r, s, material: r.materials[Math.Min(s, r.materials.Length - 1)])))
            .GroupBy(d => (d.r.mesh, d.s, d.material))
            .SelectMany(g => g)
            .Select(d => (host.Meshes.Get(d.r.mesh!, d.s), d.material,
                d.material.mainTexture == null ? shader.White : host.Textures.Get(d.material.mainTexture),
                ViewMatrices.Model(d.r.transform.localToWorldMatrix)))
            .ToArray();
        var points = world.Lights.Where(l => l.type == LightType.Point && l.isActiveAndEnabled)
            .OrderBy(l => Vector3.Distance(l.transform.position, view.position)).Take(ShaderSources.MaxPointLights).ToArray();
        lightPositionRange = [.. points.Select(l => new Vector4(l.transform.position, l.range))];
        lightColour = [.. points.Select(l => new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity)];
        drawView = DrawView;
    }

    /// Mesh draw calls a frame.
    public int DrawCalls => draws.Length;

    public Run Measure(int warmUp, int frames)
    {
        var times = new double[warmUp + frames];
        var process = Process.GetCurrentProcess();
        var processorAtWarm = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        long last = clock.ElapsedTicks;
        for (int f = 0; f < times.Length; f++)
        {
            if (f == warmUp)
            {
                process.Refresh();
                processorAtWarm = process.TotalProcessorTime;
            }
            BeginDrawing();
            host.DrawFrame(drawView);
            EndDrawing();
            long now = clock.ElapsedTicks;
            times[f] = (now - last) / (double)Stopwatch.Frequency;
            last = now;
        }
        process.Refresh();
        // Processor time too, as ours has it: on a busy machine it is the steadier figure.
        return new Run(times[warmUp..], null, process.TotalProcessorTime - processorAtWarm);
    }

    private void DrawView(int width, int height)
    {
        ClearBackground(LitShader.ToBytes(world.fogColor.WithAlpha(1f)));
        var single = shader.Single;
        BeginMode3D(camera);
        Rlgl.SetMatrixProjection(ViewMatrices.Projection(view, (float)width / height));
        Rlgl.SetMatrixModelView(ViewMatrices.View(view));
        ViewMatrices.FrontFacesAreClockwise();
        single.SetScene(world.ambientColor, -Vector3.UnitY, Vector3.Zero, view.position, world.fogColor, world.fogDensity);
        single.SetPointLights(lightPositionRange, lightColour);
        EngineMaterial? current = null;
        foreach (var (mesh, material, texture, model) in draws)
        {
            if (material != current)
            {
                single.SetSurface(texture, material.color, material.emissionColor, material.mainTextureOffset, material.mainTextureScale);
                current = material;
            }
            DrawMesh(mesh, single.Material, model);
        }
        EndMode3D();
        ViewMatrices.RestoreCulling();
    }
}
