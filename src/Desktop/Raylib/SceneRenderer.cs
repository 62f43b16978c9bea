using System.Numerics;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Hushfall.Engine.Mesh;
using EngineMaterial = Hushfall.Engine.Material;

namespace Hushfall.Desktop.Raylib;

/// Draws the render world from the camera rig's view: lit meshes (culled, and instanced where the
/// same mesh and material repeat), then particles, billboards and 3D text.
public sealed class SceneRenderer
{

    private readonly record struct DrawKey(EngineMesh Mesh, int SubMesh, EngineMaterial Material, byte Glow);

    private const float GlowSteps = 8f;
    private static readonly Engine.Color GlowColour = new(0.9f, 0.8f, 0.55f);

    private sealed class DrawGroup(DrawKey key)
    {
        public readonly DrawKey Key = key;
        public Matrix4x4[] Models = new Matrix4x4[4];
        public Bounds[] Bounds = new Bounds[4];
        /// Each copy's distance from the eye to its box, and the copies in near-to-far order.
        public float[] Distances = new float[4];
        public int[] Order = new int[4];
        public int Count;
        public int IdleFrames;
        public Bounds Union;
        public float Nearest;

        public void Add(in Matrix4x4 model, in Bounds bounds, float distance)
        {
            if (Count == Models.Length)
            {
                Array.Resize(ref Models, Count * 2);
                Array.Resize(ref Bounds, Count * 2);
                Array.Resize(ref Distances, Count * 2);
                Array.Resize(ref Order, Count * 2);
            }
            Union = Count == 0 ? bounds : Union.Union(bounds);
            Nearest = Count == 0 ? distance : MathF.Min(Nearest, distance);
            Models[Count] = model;
            Bounds[Count] = bounds;
            Distances[Count] = distance;
            Order[Count] = Count;
            Count++;
        }

        /// Near copies first, so the depth test spares the shading of what they hide.
        public void SortNearToFar() => Array.Sort(Distances, Order, 0, Count);
    }

    private readonly TextureCache textures;
    private readonly MeshCache meshes;
    private readonly LitShader shader;
    private readonly WorldText text;
    private readonly Billboards billboards;
    private readonly PointLightPicker lights = new();
    private readonly BaseLight baseLight = new();
    private readonly ShadowDecals shadows;
    private readonly InstancedDraws instancedDraws = new();
    private readonly Dictionary<DrawKey, DrawGroup> groupsByKey = new();
    private readonly List<DrawGroup> groups = new();
    // This frame's groups with something to draw, nearest first.
    private DrawGroup[] drawing = new DrawGroup[16];
    private float[] drawingNearest = new float[16];
    private int drawingCount;
    private readonly VisibleSet visible = new();
    // BeginMode3D sets up raylib's 3D state; its matrices are replaced by ours straight after.
    private readonly Camera3D placeholder = new() { Up = Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective, Target = -Vector3.UnitZ };

    public SceneRenderer(TextureCache textures, MeshCache meshes, LitShader shader, WorldText text, Billboards billboards)
    {
        this.textures = textures;
        this.meshes = meshes;
        this.shader = shader;
        this.text = text;
        this.billboards = billboards;
        shadows = new ShadowDecals(textures);
        meshes.Unloading += instancedDraws.Forget;
        Ahead = new AheadUploads(meshes, textures, shader, instancedDraws);
    }

    /// What was built ahead, readied for the GPU a slice of each frame.
    public AheadUploads Ahead { get; }

    /// From this many copies of one mesh and material up, they go in one instanced draw; below it
    /// separate draws cost about the same and light each copy exactly.
    public int InstanceThreshold { get; set; } = 8;

    /// The grade the next frames are drawn with (the chapter's, after the player's comfort options).
    public Grade Grade { get; set; } = Grade.Neutral;

    private int frameCount;

    /// Mesh draw calls issued in the last frame.
    public int DrawCalls { get; private set; }

    /// Blob shadows and 3D labels drawn in the last frame.
    public int ShadowsDrawn => shadows.Drawn;
    public int LabelsDrawn => text.Drawn;

    /// What the last frame's view saw: its rooms and the meshes chosen to draw.
    public VisibleSet Visible => visible;

    /// Off, only the view's frustum and the fog cull (the frame probe's comparison).
    public bool CullByRooms { get; set; } = true;

    /// Off, instanced draws go through raylib's own call, which makes and deletes a GL buffer each
    /// time (the frame probe's comparison).
    public bool KeepInstanceBuffers
    {
        get => keepInstanceBuffers;
        set
        {
            if (!value) instancedDraws.Clear();
            keepInstanceBuffers = value;
        }
    }

    private bool keepInstanceBuffers = true;

    public void Draw(RenderWorld world, RoomGraph rooms, CameraRig rig, int width, int height)
    {
        if (rig.HasView) DrawView(world, rooms, rig.View, width, height);
        else
        {
            ClearBackground(LitShader.ToBytes(world.fogColor.WithAlpha(1f)));
            DrawCalls = 0;
        }
        Ahead.Continue();
    }

    /// The world from `view` into the current target (the window, or a snapshot's texture).
    public void DrawView(RenderWorld world, RoomGraph rooms, in CameraView view, int width, int height)
    {
        ClearBackground(LitShader.ToBytes(world.fogColor.WithAlpha(1f)));
        DrawCalls = 0;
        if (width <= 0 || height <= 0) return;
        float aspect = (float)width / height;

        BeginMode3D(placeholder);
        Rlgl.SetMatrixProjection(ViewMatrices.Projection(view, aspect));
        Rlgl.SetMatrixModelView(ViewMatrices.View(view));
        ViewMatrices.FrontFacesAreClockwise();

        SetScene(world, view);
        var screen = new Vector2(width, height);
        float seed = ++frameCount % 997;
        shader.Single.SetGrade(Grade, screen, seed);
        shader.Instanced.SetGrade(Grade, screen, seed);
        lights.BeginFrame(world.Lights);
        baseLight.BeginFrame(world);
        // The background is the fog's colour, so what the fog has swallowed need not be drawn.
        var seen = view with { far = MathF.Min(view.far, world.FogVanishDistance) };
        visible.Collect(world, rooms, seen, aspect, CullByRooms);
        Collect(visible.Renderers, view.position);
        DrawGroups();
        ForgetLongIdleGroups();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        shadows.Draw(world.Shadows, visible);
        Rlgl.DrawRenderBatchActive();
        billboards.DrawParticles(world.Emitters, view);
        billboards.DrawSprites(world.Billboards, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        text.Draw(world.Labels, view, visible);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
        ViewMatrices.RestoreCulling();
    }

    private void SetScene(RenderWorld world, in CameraView view)
    {
        Vector3 sunDir = -Vector3.UnitY, sunColor = Vector3.Zero;
        var all = world.Lights;
        for (int i = 0; i < all.Count; i++)
        {
            var l = all[i];
            if (l.type != LightType.Directional) continue;
            sunDir = l.transform.forward;
            sunColor = new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity;
            break;
        }
        shader.Single.SetScene(world.ambientColor, sunDir, sunColor, view.position, world.fogColor, world.fogDensity);
        shader.Instanced.SetScene(world.ambientColor, sunDir, sunColor, view.position, world.fogColor, world.fogDensity);
    }

    private void Collect(IReadOnlyList<MeshRenderer> renderers, Vector3 eye)
    {
        for (int i = 0; i < groups.Count; i++) groups[i].Count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.mesh!;
            var bounds = r.bounds;
            float distance = Vector3.Distance(eye, Vector3.Clamp(eye, bounds.min, bounds.max));
            var model = ViewMatrices.Model(r.transform.localToWorldMatrix);
            var materials = r.materials;
            byte glow = (byte)Math.Clamp(MathF.Round(r.glow * GlowSteps), 0f, GlowSteps);
            for (int s = 0; s < mesh.subMeshCount; s++)
            {
                var key = new DrawKey(mesh, s, materials[Math.Min(s, materials.Length - 1)], glow);
                if (!groupsByKey.TryGetValue(key, out var group))
                {
                    group = new DrawGroup(key);
                    groupsByKey.Add(key, group);
                    groups.Add(group);
                }
                group.Add(model, bounds, distance);
            }
        }
    }

    private void DrawGroups()
    {
        drawingCount = 0;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (group.Count == 0)
            {
                group.IdleFrames++;
                continue;
            }
            group.IdleFrames = 0;
            if (drawingCount == drawing.Length)
            {
                Array.Resize(ref drawing, drawingCount * 2);
                Array.Resize(ref drawingNearest, drawingCount * 2);
            }
            drawing[drawingCount] = group;
            drawingNearest[drawingCount++] = group.Nearest;
        }
        // Opaque draws front to back: what is near fills the depth buffer first.
        Array.Sort(drawingNearest, drawing, 0, drawingCount);
        for (int g = 0; g < drawingCount; g++)
        {
            var group = drawing[g];
            var (mesh, subMesh, material, glow) = group.Key;
            var gpu = meshes.Get(mesh, subMesh);
            var texture = material.mainTexture == null ? shader.White : textures.Get(material.mainTexture);
            bool instanced = group.Count >= InstanceThreshold;
            var variant = instanced ? shader.Instanced : shader.Single;
            var emission = glow == 0 ? material.emissionColor : material.emissionColor + GlowColour * (glow / GlowSteps);
            variant.SetSurface(texture, material.color, emission, material.mainTextureOffset, material.mainTextureScale);
            if (instanced)
            {
                lights.Apply(variant, group.Union);
                baseLight.Apply(variant, mesh, group.Union);
                if (KeepInstanceBuffers) instancedDraws.Draw(gpu, variant.Material, group.Models, group.Count);
                else DrawMeshInstanced(gpu, variant.Material, group.Models, group.Count);
                DrawCalls++;
                continue;
            }
            group.SortNearToFar();
            for (int k = 0; k < group.Count; k++)
            {
                int i = group.Order[k];
                lights.Apply(variant, group.Bounds[i]);
                baseLight.Apply(variant, mesh, group.Bounds[i]);
                DrawMesh(gpu, variant.Material, group.Models[i]);
                DrawCalls++;
            }
        }
        // A chapter's groups must not stay reachable from here once it is gone.
        Array.Clear(drawing, 0, drawingCount);
    }

    /// Drops groups nothing has drawn for a while (a chapter that was unloaded), so they do not keep
    /// its meshes and materials alive; a group that is merely out of view for a moment stays.
    private void ForgetLongIdleGroups()
    {
        const int IdleFramesBeforeForgetting = 600;
        for (int g = groups.Count - 1; g >= 0; g--)
        {
            var group = groups[g];
            if (group.IdleFrames < IdleFramesBeforeForgetting) continue;
            groupsByKey.Remove(group.Key);
            groups[g] = groups[^1];
            groups.RemoveAt(groups.Count - 1);
        }
    }
}
