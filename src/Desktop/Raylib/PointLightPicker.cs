using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Desktop.Raylib;

/// Chooses, for one draw, the point lights that reach its bounds, nearest first, at most
/// ShaderSources.MaxPointLights; uploads only when the chosen set differs from what that shader
/// variant holds (in any order: the shader sums them), across draws and frames alike, until a
/// light moves, changes or comes or goes.
public sealed class PointLightPicker
{
    private const int Max = ShaderSources.MaxPointLights;

    /// What a shader variant holds: which lights, as of which generation of the lights' values.
    private sealed class Held(LitShader.Variant variant)
    {
        public readonly LitShader.Variant Variant = variant;
        public readonly int[] Lights = new int[Max];
        public int Count = -1;
        public int Generation = -1;
        public int UploadStamp = -1;
    }

    private Vector4[] positionRange = new Vector4[16];
    private Vector3[] colour = new Vector3[16];
    private Vector4[] lastPositionRange = new Vector4[16];
    private Vector3[] lastColour = new Vector3[16];
    private int lightCount, lastCount = -1;
    private int generation;

    private readonly int[] chosen = new int[Max];
    private readonly float[] chosenDistance = new float[Max];
    private readonly Vector4[] uploadPositionRange = new Vector4[Max];
    private readonly Vector3[] uploadColour = new Vector3[Max];
    private readonly List<Held> held = new(2);

    /// Point light uploads so far (for the frame probe).
    public int Uploads { get; private set; }

    /// The point lights this frame's draws may be lit by.
    public int LiveLights => lightCount;

    /// Gathers this frame's enabled point lights; any change to them makes every variant upload again.
    public void BeginFrame(IReadOnlyList<Light> lights)
    {
        lightCount = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            // A baked lamp is already in the static meshes and the probes.
            if (l.type != LightType.Point || l.intensity <= 0f || l.range <= 0f || l.baked) continue;
            if (lightCount == positionRange.Length)
            {
                Array.Resize(ref positionRange, lightCount * 2);
                Array.Resize(ref colour, lightCount * 2);
                Array.Resize(ref lastPositionRange, lightCount * 2);
                Array.Resize(ref lastColour, lightCount * 2);
            }
            positionRange[lightCount] = new Vector4(l.transform.position, l.range);
            colour[lightCount] = new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity;
            lightCount++;
        }
        if (lightCount == lastCount && positionRange.AsSpan(0, lightCount).SequenceEqual(lastPositionRange.AsSpan(0, lightCount))
            && colour.AsSpan(0, lightCount).SequenceEqual(lastColour.AsSpan(0, lightCount))) return;
        generation++;
        positionRange.AsSpan(0, lightCount).CopyTo(lastPositionRange);
        colour.AsSpan(0, lightCount).CopyTo(lastColour);
        lastCount = lightCount;
    }

    public void Apply(LitShader.Variant shader, in Bounds bounds)
    {
        int n = Choose(bounds);
        chosen.AsSpan(0, n).Sort();
        var state = HeldBy(shader);
        if (state.Generation == generation && state.UploadStamp == shader.PointLightUploads && n == state.Count
            && chosen.AsSpan(0, n).SequenceEqual(state.Lights.AsSpan(0, n))) return;
        for (int i = 0; i < n; i++)
        {
            uploadPositionRange[i] = positionRange[chosen[i]];
            uploadColour[i] = colour[chosen[i]];
        }
        shader.SetPointLights(uploadPositionRange.AsSpan(0, n), uploadColour.AsSpan(0, n));
        Uploads++;
        chosen.AsSpan(0, n).CopyTo(state.Lights);
        state.Count = n;
        state.Generation = generation;
        state.UploadStamp = shader.PointLightUploads;
    }

    private Held HeldBy(LitShader.Variant shader)
    {
        foreach (var h in held)
            if (h.Variant == shader) return h;
        var made = new Held(shader);
        held.Add(made);
        return made;
    }

    /// Insertion into a short sorted list: lights are few and the list is at most eight long.
    private int Choose(in Bounds b)
    {
        int n = 0;
        for (int i = 0; i < lightCount; i++)
        {
            var pr = positionRange[i];
            var p = new Vector3(pr.X, pr.Y, pr.Z);
            var nearest = Vector3.Clamp(p, b.min, b.max);
            float d = Vector3.Distance(p, nearest);
            if (d >= pr.W) continue;
            if (n == Max && d >= chosenDistance[Max - 1]) continue;
            int at = n < Max ? n++ : Max - 1;
            while (at > 0 && chosenDistance[at - 1] > d)
            {
                chosen[at] = chosen[at - 1];
                chosenDistance[at] = chosenDistance[at - 1];
                at--;
            }
            chosen[at] = i;
            chosenDistance[at] = d;
        }
        return n;
    }
}
