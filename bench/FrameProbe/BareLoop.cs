using System.Diagnostics;
using System.Numerics;
using Hushfall.Desktop;
using Hushfall.Desktop.Raylib;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;
using EngineMaterial = Hushfall.Engine.Material;

namespace Hushfall.FrameProbe;

/// The same meshes, shader, lights and view as the host's scene, drawn by a plain raylib loop
/// with nothing of the engine in between: the floor our renderer is measured against.
public sealed class BareLoop
{
    private readonly LitShader shader;
    private readonly (RlMesh mesh, EngineMaterial material, Matrix4x4 model)[] draws;
    private readonly CameraView view;
    private readonly Vector4[] lightPositionRange;
    private readonly Vector3[] lightColour;
    private readonly RenderWorld world;

    public BareLoop(DesktopHost host)
    {
        shader = host.Shader;
        world = host.Runtime.GetSystem<RenderWorld>();
        view = host.Runtime.GetSystem<CameraRig>().View;
        // In the order our renderer draws them (by mesh and material), so only the engine differs.
        draws = world.Renderers
            .GroupBy(r => (r.mesh, r.sharedMaterial))
            .SelectMany(g => g)
            .Select(r => (host.Meshes.Get(r.mesh!, 0), r.sharedMaterial, ViewMatrices.Model(r.transform.localToWorldMatrix)))
            .ToArray();
        var points = world.Lights.Where(l => l.type == LightType.Point).Take(ShaderSources.MaxPointLights).ToArray();
        lightPositionRange = points.Select(l => new Vector4(l.transform.position, l.range)).ToArray();
        lightColour = points.Select(l => new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity).ToArray();
    }

    public Run Measure(int warmUp, int frames)
    {
        SetTargetFPS(0);
        var times = new double[warmUp + frames];
        var camera = new Camera3D { Up = Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective, Target = -Vector3.UnitZ };
        var single = shader.Single;
        var clock = Stopwatch.StartNew();
        long last = clock.ElapsedTicks;
        for (int f = 0; f < times.Length; f++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            BeginMode3D(camera);
            Rlgl.SetMatrixProjection(ViewMatrices.Projection(view, (float)GetScreenWidth() / GetScreenHeight()));
            Rlgl.SetMatrixModelView(ViewMatrices.View(view));
            ViewMatrices.FrontFacesAreClockwise();
            single.SetScene(world.ambientColor, -Vector3.UnitY, Vector3.Zero, view.position, world.fogColor, world.fogDensity);
            single.SetPointLights(lightPositionRange, lightColour);
            EngineMaterial? current = null;
            foreach (var (mesh, material, model) in draws)
            {
                if (material != current)
                {
                    single.SetSurface(shader.White, material.color, material.emissionColor, material.mainTextureOffset, material.mainTextureScale);
                    current = material;
                }
                DrawMesh(mesh, single.Material, model);
            }
            EndMode3D();
            ViewMatrices.RestoreCulling();
            EndDrawing();
            long now = clock.ElapsedTicks;
            times[f] = (now - last) / (double)Stopwatch.Frequency;
            last = now;
        }
        return new Run(times[warmUp..], null);
    }
}
