using System.Numerics;

namespace Hushfall.Engine;

/// Baked light at points on a regular grid over a chapter, for what moves through it (doors,
/// the player's things, monsters, props): each takes the light of the probe nearest its centre.
public sealed class LightProbeGrid
{
    private readonly Vector3 origin;
    private readonly float spacing;
    private readonly int nx, ny, nz;
    private readonly Color[] light;
    private readonly Color outside;

    /// `light` holds nx × ny × nz probes, x fastest; `outside` is the light beyond the grid.
    public LightProbeGrid(Vector3 origin, float spacing, int nx, int ny, int nz, Color[] light, Color outside)
    {
        if (light.Length != nx * ny * nz) throw new ArgumentException($"{light.Length} probes for a {nx}×{ny}×{nz} grid", nameof(light));
        this.origin = origin;
        this.spacing = spacing;
        (this.nx, this.ny, this.nz) = (nx, ny, nz);
        this.light = light;
        this.outside = outside;
    }

    public int Count => light.Length;

    /// What the probes' light is the total of, for `Relight`; null where there is nothing to relight.
    public BakedLightParts? parts { get; init; }

    /// Puts the probes' light together again for the bake's lamps as they are now.
    public void Relight(ReadOnlySpan<Vector3> lamps) => parts?.Total(lamps, light);

    /// Every probe's light, x fastest, then y, then z.
    public ReadOnlySpan<Color> All => light;

    private Color this[int x, int y, int z] => light[(z * ny + y) * nx + x];

    /// The light of the nearest probe; the outside light past the grid's edge by more than a probe.
    public Color Sample(Vector3 p)
    {
        var g = (p - origin) / spacing;
        int x = (int)MathF.Round(g.X), y = (int)MathF.Round(g.Y), z = (int)MathF.Round(g.Z);
        if (x < -1 || z < -1 || x > nx || z > nz) return outside;
        return this[Math.Clamp(x, 0, nx - 1), Math.Clamp(y, 0, ny - 1), Math.Clamp(z, 0, nz - 1)];
    }
}
