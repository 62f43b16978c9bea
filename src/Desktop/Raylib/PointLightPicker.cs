using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Desktop.Raylib;

/// Chooses, for one draw, the point lights that reach its bounds, nearest first, at most
/// ShaderSources.MaxPointLights; uploads only when the choice differs from the last draw's.
public sealed class PointLightPicker
{
    private const int Max = ShaderSources.MaxPointLights;

    private Vector4[] positionRange = new Vector4[16];
    private Vector3[] colour = new Vector3[16];
    private int lightCount;

    private readonly int[] chosen = new int[Max];
    private readonly float[] chosenDistance = new float[Max];
    private readonly Vector4[] uploadPositionRange = new Vector4[Max];
    private readonly Vector3[] uploadColour = new Vector3[Max];
    private readonly int[] uploaded = new int[Max];
    private int uploadedCount = -1;
    private LitShader.Variant? uploadedTo;

    /// Gathers this frame's enabled point lights.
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
            }
            positionRange[lightCount] = new Vector4(l.transform.position, l.range);
            colour[lightCount] = new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity;
            lightCount++;
        }
        uploadedCount = -1;
    }

    public void Apply(LitShader.Variant shader, in Bounds bounds)
    {
        int n = Choose(bounds);
        if (shader == uploadedTo && n == uploadedCount && chosen.AsSpan(0, n).SequenceEqual(uploaded.AsSpan(0, n))) return;
        for (int i = 0; i < n; i++)
        {
            uploadPositionRange[i] = positionRange[chosen[i]];
            uploadColour[i] = colour[chosen[i]];
        }
        shader.SetPointLights(uploadPositionRange.AsSpan(0, n), uploadColour.AsSpan(0, n));
        chosen.AsSpan(0, n).CopyTo(uploaded);
        uploadedCount = n;
        uploadedTo = shader;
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
