using System.Diagnostics;
using System.Numerics;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using static Raylib_cs.Raylib;
using EngineMesh = Hushfall.Engine.Mesh;
using EngineTexture = Hushfall.Engine.Texture2D;

namespace Hushfall.Desktop.Raylib;

/// Readies the GPU side of what was built ahead while it sleeps, a slice a frame: its meshes and
/// textures uploaded, and each kind of draw among them made once where nothing shows. Software GL
/// builds a shader's code for each vertex layout and texture sampling at its first draw in it;
/// all of that and the uploads fell in the frame the backdrop or the chapter woke (30-50 ms).
public sealed class AheadUploads
{
    private const double SliceMilliseconds = 3;

    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly LitShader shader;
    private readonly InstancedDraws instancedDraws;
    private readonly Queue<(EngineMesh? Mesh, EngineTexture? Texture)> queue = new();
    private readonly HashSet<(bool Baked, bool Textured, bool Smooth, bool Repeat)> drawn = new();
    private readonly HashSet<object> queued = new(ReferenceEqualityComparer.Instance);
    // Shrunk to a point behind the eye: the draw shades no pixel.
    private readonly Matrix4x4[] nowhere = [ViewMatrices.Model(Matrix4x4.CreateScale(0f) * Matrix4x4.CreateTranslation(0f, 0f, 1e6f))];
    private readonly Raylib_cs.Camera3D placeholder = new() { Up = Vector3.UnitY, FovY = 60f, Projection = Raylib_cs.CameraProjection.Perspective, Target = -Vector3.UnitZ };

    public AheadUploads(MeshCache meshes, TextureCache textures, LitShader shader, InstancedDraws instancedDraws)
    {
        this.meshes = meshes;
        this.textures = textures;
        this.shader = shader;
        this.instancedDraws = instancedDraws;
    }

    /// Waiting to be readied.
    public int Pending => queue.Count;

    /// Queues the meshes and textures of what a build made.
    public void Add(IReadOnlyList<GameObject> made)
    {
        foreach (var go in made)
        {
            foreach (var renderer in go.GetComponents<MeshRenderer>())
            {
                if (renderer.mesh != null && queued.Add(renderer.mesh)) queue.Enqueue((renderer.mesh, renderer.sharedMaterial.mainTexture));
                foreach (var material in renderer.materials) Add(material.mainTexture);
            }
            foreach (var image in go.GetComponents<Image>()) Add(image.sprite?.texture);
        }
    }

    private void Add(EngineTexture? texture)
    {
        if (texture != null && queued.Add(texture)) queue.Enqueue((null, texture));
    }

    /// Readies queued work until this frame's slice is spent (one item at least).
    public void Continue()
    {
        if (queue.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        BeginMode3D(placeholder);
        do
        {
            var (mesh, texture) = queue.Dequeue();
            var gpuTexture = texture == null ? shader.White : textures.Get(texture);
            if (mesh == null) continue;
            for (int s = 0; s < mesh.subMeshCount; s++) meshes.Get(mesh, s);
            if (!drawn.Add((mesh.bakedLight != null, texture != null, texture?.Smooth == true, texture?.Repeat == true))) continue;
            var gpu = meshes.Get(mesh, 0);
            shader.Single.SetSurface(gpuTexture, Engine.Color.white, Engine.Color.black, Vector2.Zero, Vector2.One);
            DrawMesh(gpu, shader.Single.Material, nowhere[0]);
            shader.Instanced.SetSurface(gpuTexture, Engine.Color.white, Engine.Color.black, Vector2.Zero, Vector2.One);
            instancedDraws.Draw(gpu, shader.Instanced.Material, nowhere, 1);
        }
        while (queue.Count > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < SliceMilliseconds);
        EndMode3D();
        if (queue.Count == 0) queued.Clear();
    }
}
