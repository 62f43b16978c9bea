using System.Numerics;

namespace Hushfall.Engine;

/// Baked light at points on a regular grid over a chapter, for what moves through it (doors,
/// the player's things, monsters, props): each side of a thing takes the lamps the probe in front
/// of that side sees, as far as the side is turned to them, so the side facing a lamp is lit and
/// the far side is not.
public sealed class LightProbeGrid
{
    private readonly Vector3 origin;
    private readonly float spacing;
    private readonly int nx, ny, nz;
    private readonly BakedLightParts parts;
    private readonly Vector3[] lampPositions;
    private readonly Vector3[] shining;
    private readonly Color outside;
    // What a probe sends one side, kept until the lamps change: the same things are sampled frame
    // after frame, and each side walks every lamp's share. Slot by hash of probe and side; a clash
    // just works it out again.
    private const int CacheSlots = 4096;
    private readonly int[] cachedKey = new int[CacheSlots];
    private readonly Color[] cachedSide = new Color[CacheSlots];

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
        Array.Fill(cachedKey, -1);
    }

    public int Count => parts.Count;

    /// The bake's lamps as they are now (colour × intensity, zero for one switched off).
    public void Relight(ReadOnlySpan<Vector3> lamps)
    {
        lamps.CopyTo(shining);
        Array.Fill(cachedKey, -1);
    }

    /// The light on what fills `box`: the ambient, top and bottom of the probe nearest its centre,
    /// and each of its upright sides lit as the probe a step out in front of that side sees it, so
    /// a door in a wall takes each room's lamps on the face turned to that room. The outside light
    /// past the grid's edge.
    public ProbeLight Sample(in Bounds box)
    {
        int centre = Nearest(box.center);
        if (centre < 0) return ProbeLight.Even(outside);
        var c = box.center;
        var reach = box.extents + new Vector3(spacing);
        return new ProbeLight(parts.ConstantAt(centre),
            Along(Nearest(c + new Vector3(reach.X, 0f, 0f)), 0, 1f), Along(Nearest(c - new Vector3(reach.X, 0f, 0f)), 0, -1f),
            Along(centre, 1, 1f), Along(centre, 1, -1f),
            Along(Nearest(c + new Vector3(0f, 0f, reach.Z)), 2, 1f), Along(Nearest(c - new Vector3(0f, 0f, reach.Z)), 2, -1f));
    }

    /// The light of probe `index` (x fastest, then y, then z), every side from the probe itself.
    public ProbeLight At(int index) => new(parts.ConstantAt(index),
        Along(index, 0, 1f), Along(index, 0, -1f), Along(index, 1, 1f), Along(index, 1, -1f), Along(index, 2, 1f), Along(index, 2, -1f));

    /// The probe nearest `p`, or -1 past the grid's edge by more than a probe (layers clamp).
    private int Nearest(Vector3 p)
    {
        var g = (p - origin) / spacing;
        int x = (int)MathF.Round(g.X), y = (int)MathF.Round(g.Y), z = (int)MathF.Round(g.Z);
        if (x < -1 || z < -1 || x > nx || z > nz) return -1;
        return (Math.Clamp(z, 0, nz - 1) * ny + Math.Clamp(y, 0, ny - 1)) * nx + Math.Clamp(x, 0, nx - 1);
    }

    /// Toward's answer, from the cache where it is there.
    private Color Along(int index, int axis, float sign)
    {
        if (index < 0) return Color.black;
        int key = index * 6 + axis * 2 + (sign > 0f ? 0 : 1);
        int slot = (int)((uint)key * 2654435761u >> 20);
        if (cachedKey[slot] == key) return cachedSide[slot];
        var side = Toward(index, axis, sign);
        (cachedKey[slot], cachedSide[slot]) = (key, side);
        return side;
    }

    /// What probe `index`'s lamps send a face turned along `axis` (0 x, 1 y, 2 z) by `sign`: each
    /// lamp it sees in proportion to how far along that way it lies.
    private Color Toward(int index, int axis, float sign)
    {
        int x = index % nx, y = index / nx % ny, z = index / (nx * ny);
        var at = origin + new Vector3(x, y, z) * spacing;
        var sum = Vector3.Zero;
        foreach (var share in parts.Shares)
        {
            float w = share.Weight[index];
            if (w == 0f) continue;
            var toLamp = lampPositions[share.Lamp] - at;
            float d = toLamp.Length();
            // A lamp at the probe itself lights every side alike.
            float facing = d > 1e-4f ? MathF.Max(sign * toLamp[axis] / d, 0f) : 1f;
            sum += shining[share.Lamp] * (w * facing);
        }
        return new Color(sum.X, sum.Y, sum.Z);
    }
}
