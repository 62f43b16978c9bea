using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Hushfall.Desktop.Raylib;

/// Instanced mesh draws through rlgl that keep each mesh's instance buffer from frame to frame
/// and only write the frame's matrices into it: raylib's own instanced draw makes a GL buffer and
/// deletes it again on every call. A buffer is freed with its mesh (MeshCache's Unloading).
public sealed unsafe class InstancedDraws
{
    private const int MatrixBytes = 64, GlFloat = 0x1406;

    /// A mesh's instance buffer, wired to the instanced shader's model-matrix attribute in the
    /// mesh's vertex array when it was made.
    private sealed class Buffer(uint id, int capacity)
    {
        public readonly uint Id = id;
        public readonly int Capacity = capacity;
    }

    private readonly Dictionary<uint, Buffer> byVertexArray = new();
    private Matrix4x4[] staging = new Matrix4x4[64];

    /// Draws `count` copies of `mesh`, each placed by its model matrix (raylib's layout, as
    /// DrawMesh takes it), with `material`, whose shader reads the matrix as an instance attribute.
    public void Draw(in RlMesh mesh, in RlMaterial material, Matrix4x4[] models, int count)
    {
        if (count <= 0) return;
        var shader = material.Shader;
        int modelAt = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        // A GL mat4 attribute reads its columns from consecutive floats: raylib's layout transposed.
        if (staging.Length < count) staging = new Matrix4x4[Math.Max(count, staging.Length * 2)];
        for (int i = 0; i < count; i++) staging[i] = Matrix4x4.Transpose(models[i]);

        Rlgl.EnableShader(shader.Id);
        var albedo = material.Maps[(int)MaterialMapIndex.Albedo];
        int colourAt = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colourAt >= 0)
        {
            var c = new Vector4(albedo.Color.R, albedo.Color.G, albedo.Color.B, albedo.Color.A) / 255f;
            Rlgl.SetUniform(colourAt, &c, (int)ShaderUniformDataType.Vec4, 1);
        }
        Upload(mesh.VaoId, modelAt, count);
        var modelView = Rlgl.GetMatrixModelview() * Rlgl.GetMatrixTransform();
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection() * modelView);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(albedo.Texture.Id);
        int slot = 0;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);

        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    // Writes the staged matrices into the mesh's buffer, making (or growing) it first: a new buffer
    // is wired into the vertex array once, and from then on each frame is one sub-data upload.
    private void Upload(uint vertexArray, int modelAt, int count)
    {
        byVertexArray.TryGetValue(vertexArray, out var buffer);
        if (buffer != null && buffer.Capacity >= count)
        {
            fixed (Matrix4x4* data = staging) Rlgl.UpdateVertexBuffer(buffer.Id, data, count * MatrixBytes, 0);
            return;
        }
        if (buffer != null) Rlgl.UnloadVertexBuffer(buffer.Id);
        int capacity = Math.Max(count, buffer == null ? 0 : buffer.Capacity * 2);
        if (staging.Length < capacity) Array.Resize(ref staging, capacity);
        Rlgl.EnableVertexArray(vertexArray);
        fixed (Matrix4x4* data = staging) buffer = new Buffer(Rlgl.LoadVertexBuffer(data, capacity * MatrixBytes, true), capacity);
        for (uint column = 0; column < 4; column++)
        {
            uint at = (uint)modelAt + column;
            Rlgl.EnableVertexAttribute(at);
            Rlgl.SetVertexAttribute(at, 4, GlFloat, false, MatrixBytes, (int)column * 16);
            Rlgl.SetVertexAttributeDivisor(at, 1);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        byVertexArray[vertexArray] = buffer;
    }

    /// The mesh is leaving the GPU: its buffer goes with it (a later mesh may get the same array id).
    public void Forget(RlMesh mesh)
    {
        if (byVertexArray.Remove(mesh.VaoId, out var buffer)) Rlgl.UnloadVertexBuffer(buffer.Id);
    }

    /// Frees every buffer, so each vertex array is wired afresh on its next draw (raylib's own
    /// instanced draw rewires the same attributes to a buffer of its own).
    public void Clear()
    {
        foreach (var buffer in byVertexArray.Values) Rlgl.UnloadVertexBuffer(buffer.Id);
        byVertexArray.Clear();
    }
}
