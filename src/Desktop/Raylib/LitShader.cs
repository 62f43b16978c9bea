/*
 * Compiles one fragment shader against two vertex shaders and keeps each result as a Variant with
 * its uniform locations and material. Uniforms belong to a single shader program, so whatever is
 * set on Single has to be set on Instanced too before drawing with it. Values stay in the program
 * until overwritten: scene and grade suit a whole frame, while surface, base light and point
 * lights can change between draws. Dispose frees both variants.
 */
using System.Numerics;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace Hushfall.Desktop.Raylib;

/// Our lit shader in its two variants (one draw per object, and instanced), with the raylib
/// materials that carry them and setters for every uniform.
public sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// One compiled program with its uniform locations and a material that draws with it. The
    /// setters write to this program only.
    /// </summary>
    public sealed class Variant
    {
        public readonly Shader Shader;
        public RlMaterial Material;
        /// <summary>
        /// Looked up once, as finding a location by name is a string search. raylib gives -1 for a
        /// uniform the compiled shader does not have, and setting that one does nothing.
        /// </summary>
        internal readonly int Emission, UvTransform, Ambient, SunDirection, SunColor, PointCount,
            PointPositionInverseRange, PointColor, ViewPosition, FogColor, FogDensity, BakedWeight,
            GradeTint, GradeParams, ScreenSize, GrainSeed, ProbeAxes;

        internal Variant(string vertex, bool instanced)
        {
            Shader = LoadShaderFromMemory(vertex, ShaderSources.LitFragment);
            if (!IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile");
            // An instanced draw takes its model matrix from a vertex attribute instead of a
            // uniform, so this slot gets an attribute location. InstancedDraws reads it back and
            // wires the matrix's four columns from there on.
            if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
            Emission = GetShaderLocation(Shader, "emission");
            UvTransform = GetShaderLocation(Shader, "uvTransform");
            Ambient = GetShaderLocation(Shader, "ambient");
            ProbeAxes = GetShaderLocation(Shader, "probeAxes");
            SunDirection = GetShaderLocation(Shader, "sunDirection");
            SunColor = GetShaderLocation(Shader, "sunColor");
            PointCount = GetShaderLocation(Shader, "pointCount");
            PointPositionInverseRange = GetShaderLocation(Shader, "pointPositionInverseRange");
            PointColor = GetShaderLocation(Shader, "pointColor");
            ViewPosition = GetShaderLocation(Shader, "viewPosition");
            FogColor = GetShaderLocation(Shader, "fogColor");
            FogDensity = GetShaderLocation(Shader, "fogDensity");
            BakedWeight = GetShaderLocation(Shader, "bakedWeight");
            GradeTint = GetShaderLocation(Shader, "gradeTint");
            GradeParams = GetShaderLocation(Shader, "gradeParams");
            ScreenSize = GetShaderLocation(Shader, "screenSize");
            GrainSeed = GetShaderLocation(Shader, "grainSeed");
            // The default material brings its own allocated map array, which Dispose frees, and
            // raylib's default shader, which is replaced here.
            Material = LoadMaterialDefault();
            Material.Shader = Shader;
        }

        /// What the next draws look like: texture, tint, emission, texture offset and scale.
        public void SetSurface(Raylib_cs.Texture2D texture, Engine.Color color, Engine.Color emission, Vector2 offset, Vector2 scale)
        {
            // Texture and tint are only stored in the material and reach the GPU when it is drawn,
            // while emission and the UV transform go to the shader at once. Call this before the
            // draw it is meant for.
            Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToBytes(color);
            SetShaderValue(Shader, Emission, new Vector3(emission.r, emission.g, emission.b), ShaderUniformDataType.Vec3);
            // Packed as scale in xy and offset in zw, the reverse of the parameter order.
            SetShaderValue(Shader, UvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y), ShaderUniformDataType.Vec4);
        }

        /// <summary>
        /// Ambient is the same uniform that SetBaseLight writes, so the later of the two calls
        /// decides it. The colours' alpha is not sent.
        /// </summary>
        public void SetScene(Engine.Color ambient, Vector3 sunDirection, Vector3 sunColor, Vector3 viewPosition, Engine.Color fog, float fogDensity)
        {
            SetShaderValue(Shader, Ambient, new Vector3(ambient.r, ambient.g, ambient.b), ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, SunDirection, sunDirection, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, SunColor, sunColor, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, ViewPosition, viewPosition, ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, FogColor, new Vector3(fog.r, fog.g, fog.b), ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, FogDensity, fogDensity, ShaderUniformDataType.Float);
        }

        /// The picture's grade for this frame, over a view of `screen` pixels.
        public void SetGrade(in Grade grade, Vector2 screen, float seed)
        {
            SetShaderValue(Shader, GradeTint, new Vector3(grade.tint.r, grade.tint.g, grade.tint.b), ShaderUniformDataType.Vec3);
            SetShaderValue(Shader, GradeParams, new Vector4(grade.saturation, grade.contrast, grade.vignette, grade.grain), ShaderUniformDataType.Vec4);
            SetShaderValue(Shader, ScreenSize, screen, ShaderUniformDataType.Vec2);
            SetShaderValue(Shader, GrainSeed, seed, ShaderUniformDataType.Float);
        }

        /// <summary>
        /// Reused by each SetBaseLight call, so that changing the light between draws allocates
        /// nothing.
        /// </summary>
        private readonly Vector3[] axes = new Vector3[6];

        /// Light for the next draws: baked into the mesh's vertices, or a probe's (the scene's ambient alone where nothing is baked).
        public void SetBaseLight(bool baked, in ProbeLight probe)
        {
            // The weight is 1 for baked vertex light and 0 for a probe. Ambient and the six sides
            // are sent in both cases, so no values from an earlier draw remain. The sides go as
            // right, left, up, down, forward, back, an order the shader's probeAxes array has to
            // share.
            SetShaderValue(Shader, BakedWeight, baked ? 1f : 0f, ShaderUniformDataType.Float);
            SetShaderValue(Shader, Ambient, Rgb(probe.ambient), ShaderUniformDataType.Vec3);
            (axes[0], axes[1], axes[2]) = (Rgb(probe.right), Rgb(probe.left), Rgb(probe.up));
            (axes[3], axes[4], axes[5]) = (Rgb(probe.down), Rgb(probe.forward), Rgb(probe.back));
            SetShaderValueV(Shader, ProbeAxes, axes, ShaderUniformDataType.Vec3, axes.Length);
        }

        private static Vector3 Rgb(Engine.Color c) => new(c.r, c.g, c.b);

        /// Counts point light uploads, so a cache of what the shader holds can tell when someone
        /// else uploaded.
        public int PointLightUploads { get; private set; }

        /// <summary>
        /// Scratch space for the upload; its length is also the cap on the number of lights.
        /// </summary>
        private readonly Vector4[] positionInverseRange = new Vector4[ShaderSources.MaxPointLights];

        /// Point lights as (position, range) and colour × intensity, at most MaxPointLights; a range
        /// must be above 0.
        public void SetPointLights(Span<Vector4> positionRange, Span<Vector3> color)
        {
            // Counted before the early return, because an upload of no lights changes what the
            // shader holds as well.
            PointLightUploads++;
            // The shortest of the three wins, so five positions with three colours upload at most
            // three lights, and any excess at the end is dropped.
            int count = Math.Min(Math.Min(positionRange.Length, color.Length), positionInverseRange.Length);
            SetShaderValue(Shader, PointCount, count, ShaderUniformDataType.Int);
            // With no lights only the count is sent; the arrays in the shader keep their old
            // contents.
            if (count == 0) return;
            // The shader wants 1/range², so that no pixel divides by the range.
            for (int i = 0; i < count; i++)
            {
                var p = positionRange[i];
                // W carries the range going in and its inverse square coming out: a range of 4
                // becomes 0.0625. A range of 0 would give infinity.
                positionInverseRange[i] = new Vector4(p.X, p.Y, p.Z, 1f / (p.W * p.W));
            }
            SetShaderValueV(Shader, PointPositionInverseRange, positionInverseRange, ShaderUniformDataType.Vec4, count);
            SetShaderValueV(Shader, PointColor, color, ShaderUniformDataType.Vec3, count);
        }
    }

    /// <summary>
    /// Compiling needs a live GL context, so the raylib window must be open first. A shader that
    /// fails to compile throws from here.
    /// </summary>
    public LitShader()
    {
        Single = new Variant(ShaderSources.LitVertex, instanced: false);
        Instanced = new Variant(ShaderSources.LitInstancedVertex, instanced: true);
        // Only a handle around the texture raylib already owns, which is why Dispose leaves it
        // alone.
        White = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public Variant Single { get; }
    public Variant Instanced { get; }

    /// raylib's 1×1 white texture, for untextured materials.
    public Raylib_cs.Texture2D White { get; }

    /// <summary>
    /// Rounds to the nearest byte and clamps: 0.5 becomes 128, 1.5 becomes 255 and negatives become
    /// 0, so brightness above 1 is lost here.
    /// </summary>
    public static RlColor ToBytes(Engine.Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        // The materials share nothing but their shader; free the shaders and the map arrays.
        foreach (var v in new[] { Single, Instanced })
        {
            UnloadShader(v.Shader);
            // Only the array is freed. raylib's UnloadMaterial would also unload the textures in
            // the maps, and the albedo one was handed in through SetSurface and may still be in
            // use elsewhere.
            MemFree(v.Material.Maps);
        }
    }
}
