using System.Numerics;

namespace Hushfall.Engine;

/// Baked light at points on a regular grid over a chapter, for what moves through it (doors,
/// the player's things, monsters, props): each takes the light of the probe nearest its centre,
/// with the side of it that faces a lamp the probe sees lit and the far side not.
public sealed class LightProbeGrid
{
    private readonly Vector3 origin;
    private readonly float spacing;
    private readonly int nx, ny, nz;
    private readonly BakedLightParts parts;
    private readonly Vector3[] lampPositions;
    private readonly Vector3[] shining;
    private readonly Color outside;

    /// `parts` holds nx × ny × nz probes, x fastest: the light that needs no lamp, and each lamp's
    /// weight (what a face turned straight at it takes per unit of its colour × intensity).
    /// `lampPositions` and `lampColours` are the bake's lamps in the order the parts index them;
    /// `outside` is the light beyond the grid.
    public LightProbeGrid(Vector3 origin, float spacing, int nx, int ny, int nz, BakedLightParts parts, ReadOnlySpan<Vector3> lampPositions, ReadOnlySpan<Vector3> lampColours, Color outside)
    {
        if (parts.Count != nx * ny * nz) throw new ArgumentException($"{parts.Count} probes for a {nx}×{ny}×{nz} grid", nameof(parts));
        if (lampPositions.Length != lampColours.Length) throw new ArgumentException($"{lampPositions.Length} lamp positions for {lampColours.Length} colours", nameof(lampPositions));
        this.origin = origin;
        this.spacing = spacing;
        (this.nx, this.ny, this.nz) = (nx, ny, nz);
        this.parts = parts;
        this.lampPositions = lampPositions.ToArray();
        shining = lampColours.ToArray();
        this.outside = outside;
    }

    public int Count => parts.Count;

    /// The bake's lamps as they are now (colour × intensity, zero for one switched off).
    public void Relight(ReadOnlySpan<Vector3> lamps) => lamps.CopyTo(shining);

    /// The light of the nearest probe; the outside light past the grid's edge by more than a probe.
    public ProbeLight Sample(Vector3 p)
    {
        var g = (p - origin) / spacing;
        int x = (int)MathF.Round(g.X), y = (int)MathF.Round(g.Y), z = (int)MathF.Round(g.Z);
        if (x < -1 || z < -1 || x > nx || z > nz) return ProbeLight.Even(outside);
        return At((Math.Clamp(z, 0, nz - 1) * ny + Math.Clamp(y, 0, ny - 1)) * nx + Math.Clamp(x, 0, nx - 1));
    }

    /// Probe `index` (x fastest, then y, then z): each lamp it sees sends its light along the axes
    /// towards it, in proportion to how far along each the lamp lies.
    public ProbeLight At(int index)
    {
        int x = index % nx, y = index / nx % ny, z = index / (nx * ny);
        var at = origin + new Vector3(x, y, z) * spacing;
        Vector3 right = default, left = default, up = default, down = default, forward = default, back = default;
        foreach (var share in parts.Shares)
        {
            float w = share.Weight[index];
            if (w == 0f) continue;
            var light = shining[share.Lamp] * w;
            var toLamp = lampPositions[share.Lamp] - at;
            float d = toLamp.Length();
            // A lamp at the probe itself lights every side alike.
            var dir = d > 1e-4f ? toLamp / d : Vector3.Zero;
            float even = d > 1e-4f ? 0f : 1f;
            Toward(dir.X, even, light, ref right, ref left);
            Toward(dir.Y, even, light, ref up, ref down);
            Toward(dir.Z, even, light, ref forward, ref back);
        }
        return new ProbeLight(parts.ConstantAt(index), Colour(right), Colour(left), Colour(up), Colour(down), Colour(forward), Colour(back));
    }

    private static void Toward(float along, float even, Vector3 light, ref Vector3 positive, ref Vector3 negative)
    {
        positive += light * (MathF.Max(along, 0f) + even);
        negative += light * (MathF.Max(-along, 0f) + even);
    }

    private static Color Colour(Vector3 v) => new(v.X, v.Y, v.Z);
}
