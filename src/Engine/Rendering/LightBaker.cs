using System.Numerics;
using System.Runtime.InteropServices;

namespace Hushfall.Engine;

/// Bakes static lamps and an ambient-occlusion term into copies of static meshes, split finely
/// enough that a lamp's pool can end where a wall stops it, and into a probe grid for what moves.
/// Visibility comes from ray casts against the fixed geometry; the result depends only on the
/// geometry and the lamps, never on timing or order, so the same chapter bakes the same light.
public sealed class LightBaker
{
    /// Triangles are split until no edge is longer than this (metres).
    public const float Cell = 1f;
    public const float ProbeSpacing = 1.5f;
    /// How far the occlusion rays look for a nearby surface.
    private const float OcclusionReach = 1.6f;
    /// Lifts a ray's start off its surface so it does not hit the surface itself.
    private const float Lift = 0.04f;
    /// Stops a lamp's ray short of the lamp, so the bulb's own fitting does not shade it.
    private const float LampClearance = 0.35f;
    // Enough for the longest faces to keep 1 m cells, so neighbours whose corners stand on whole
    // metres put their cells on the same points.
    private const int MaxSplit = 64;

    private readonly StaticOcclusion occlusion;
    private readonly Color ambient;
    private readonly (Vector3 position, Vector3 colour, float range)[] lamps;
    private readonly float[] weights;
    private readonly Vector3[] occlusionDirections;
    private readonly SurfaceWear? wear;

    /// `wear`, when given, marks the surfaces: their colour and the way they face the lamps.
    public LightBaker(StaticOcclusion occlusion, Color ambient, IEnumerable<Light> lamps, SurfaceWear? wear = null)
    {
        this.occlusion = occlusion;
        this.ambient = ambient;
        this.wear = wear;
        this.lamps = [.. lamps.Select(l => (l.transform.position, new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity, l.range))];
        occlusionDirections = OcclusionDirections();
        weights = new float[this.lamps.Length];
        LampColours = [.. this.lamps.Select(l => l.colour)];
    }

    /// Each lamp's colour × intensity as baked, in the order the parts index them.
    public Vector3[] LampColours { get; }

    /// Vertices lit between two pauses of a baking step.
    private const int VerticesPerStep = 64;

    /// How closely merged cells keep the fine cells' light (see `AdaptiveCells`).
    public float CellTolerance { get; init; } = AdaptiveCells.Tolerance;

    /// A mesh on its way through the bake: split into fine cells, lit at every point, and covered
    /// with larger cells wherever they show the same light; it waits there for the pieces it
    /// touches (see `Agree`), and `Build` then makes its baked copy.
    public sealed class Piece
    {
        internal Piece(Mesh source, SplitMesh split, FineLight fine, Matrix4x4 localToWorld)
        {
            (this.source, this.split, this.fine) = (source, split, fine);
            int grids = split.grids.Count;
            cells = new List<AdaptiveCells.Cell>[grids];
            values = new float[grids][];
            centres = new AdaptiveCells.CentreLight[grids];
            shared = new bool[grids][];
            borders = new (int point, (int, int, int) key)[grids][];
            var inGrid = new bool[split.positions.Count];
            for (int g = 0; g < grids; g++)
            {
                var grid = split.grids[g];
                borders[g] = [.. grid.Border().Select(p => (p, Key(Vector3.Transform(split.positions[grid.first + p], localToWorld))))];
                Array.Fill(inGrid, true, grid.first, (grid.nu + 1) * (grid.nv + 1));
            }
            fixedPoints = [.. Enumerable.Range(0, inGrid.Length).Where(v => !inGrid[v]).Select(v => Key(Vector3.Transform(split.positions[v], localToWorld)))];
        }

        internal readonly Mesh source;
        internal readonly SplitMesh split;
        internal readonly FineLight fine;
        internal readonly List<AdaptiveCells.Cell>[] cells;
        internal readonly float[][] values;
        internal readonly AdaptiveCells.CentreLight[] centres;
        /// Each grid's outline points that other faces keep, and as it last met them (null before).
        internal readonly bool[]?[] shared;
        /// Each grid's outline points with where they are in the world.
        internal readonly (int point, (int, int, int) key)[][] borders;
        /// Points drawn whatever the cells do (pieces too small to split, split triangles).
        internal readonly (int, int, int)[] fixedPoints;
    }

    /// `mesh` placed by `localToWorld`, lit on a fine grid of cells and covered with larger cells
    /// wherever they show the same light. Works in small steps (the caller may stop between any
    /// two and go on next frame), then hands the piece to `done`.
    public IEnumerable<bool> Light(Mesh mesh, Matrix4x4 localToWorld, Action<Piece> done)
    {
        Matrix4x4.Invert(localToWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var split = Split(mesh, localToWorld);
        int count = split.positions.Count, stride = lamps.Length;
        var fine = new FineLight(new List<Color>(count), new List<Color>(count), new List<float>(count * stride), stride);
        for (int v = 0; v < count; v++)
        {
            var p = Vector3.Transform(split.positions[v], localToWorld);
            var n = Vector3.Normalize(Vector3.TransformNormal(split.normals[v], normalMatrix));
            var (constant, tint) = Surface(p, n);
            fine.Add(constant, tint, weights);
            if (v % VerticesPerStep == VerticesPerStep - 1) yield return true;
        }
        var piece = new Piece(mesh, split, fine, localToWorld);
        foreach (var step in Cover(piece)) yield return step;
        done(piece);
    }

    /// The baked copy of a piece's mesh, with light per vertex.
    public Mesh Build(Piece piece)
    {
        var (split, fine) = (piece.split, piece.fine);
        var indices = new List<int>[split.indices.Count];
        int count = split.positions.Count;
        Outline(piece, indices);
        // Centres can outnumber the points merging saved only on a mesh at the limit already: it keeps its fine cells.
        if (split.positions.Count > Mesh.MaxVertices) indices = [.. split.indices];
        else count = split.positions.Count;

        // Only the vertices some cell still uses stay, in their order.
        var at = new int[count];
        Array.Fill(at, -1);
        foreach (var list in indices)
            foreach (int i in list) at[i] = 0;
        var parts = new BakedLightParts.Builder();
        var (positions, normals, uvs) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>());
        for (int v = 0; v < count; v++)
        {
            if (at[v] < 0) continue;
            at[v] = positions.Count;
            positions.Add(split.positions[v]);
            normals.Add(split.normals[v]);
            uvs.Add(split.uvs[v]);
            parts.Add(fine.constant[v], fine.tint[v], fine.Weights(v));
        }
        var built = parts.Build();
        var light = new Color[built.Count];
        built.Total(LampColours, light);
        return new Mesh(piece.source.name + " (baked)", [.. positions], [.. normals], [.. uvs], [.. indices.Select(list => list.Select(i => at[i]).ToArray())])
        {
            bakedLight = light,
            bakedParts = built,
        };
    }

    /// The fine grid's light, vertex by vertex, before any cell is merged.
    internal sealed record FineLight(List<Color> constant, List<Color> tint, List<float> weights, int stride)
    {
        public void Add(Color constantLight, Color surfaceTint, ReadOnlySpan<float> lampWeights)
        {
            constant.Add(constantLight);
            tint.Add(surfaceTint);
            weights.AddRange(lampWeights);
        }

        public ReadOnlySpan<float> Weights(int v) => CollectionsMarshal.AsSpan(weights).Slice(v * stride, stride);

        /// The mean of four vertices' parts: what a cell's centre is drawn with.
        public (Color constant, Color tint, float[] weights) Mean(int a, int b, int c, int d)
        {
            var mean = new float[stride];
            for (int l = 0; l < stride; l++) mean[l] = (weights[a * stride + l] + weights[b * stride + l] + weights[c * stride + l] + weights[d * stride + l]) / 4f;
            return (Mean(constant, a, b, c, d), Mean(tint, a, b, c, d), mean);
        }

        private static Color Mean(List<Color> colours, int a, int b, int c, int d) => new(
            (colours[a].r + colours[b].r + colours[c].r + colours[d].r) / 4f,
            (colours[a].g + colours[b].g + colours[c].g + colours[d].g) / 4f,
            (colours[a].b + colours[b].b + colours[c].b + colours[d].b) / 4f);
    }

    /// Covers each split quad of the piece with the cells that keep its fine cells' light.
    private IEnumerable<bool> Cover(Piece piece)
    {
        var (grids, fine) = (piece.split.grids, piece.fine);
        for (int g = 0; g < grids.Count; g++)
        {
            var grid = grids[g];
            var lamps = new List<int>();
            Reaching(grid, fine, lamps);
            int channels = 3 * (1 + lamps.Count);
            var gridValues = piece.values[g] = new float[(grid.nu + 1) * (grid.nv + 1) * channels];
            for (int v = 0; v < gridValues.Length / channels; v++)
                Encoded(fine.constant[grid.first + v], fine.tint[grid.first + v], fine.Weights(grid.first + v), lamps, gridValues.AsSpan(v * channels, channels));
            AdaptiveCells.Cover(gridValues, channels, grid.nu, grid.nv, grid.cellU, grid.cellV, CellTolerance, piece.cells[g] = new List<AdaptiveCells.Cell>());
            piece.centres[g] = (c, into) =>
            {
                var (constant, tint, mean) = fine.Mean(grid.At(c.I0, c.J0), grid.At(c.I1, c.J0), grid.At(c.I1, c.J1), grid.At(c.I0, c.J1));
                Encoded(constant, tint, mean, lamps, into);
            };
            yield return true;
        }
    }

    /// Makes the cells of pieces that touch meet edge to edge, the faces of one piece (a box's six)
    /// and separate pieces alike (a floor's slabs, a wall on a wall): a point on a face's outline
    /// that any face or piece keeps at the same place, all keep, until none has more to keep. A
    /// cell with other cells' points on its sides gets a vertex at its centre and is drawn as a fan.
    public IEnumerable<bool> Agree(IReadOnlyList<Piece> pieces)
    {
        bool changed = true;
        while (changed)
        {
            var kept = new HashSet<(int, int, int)>();
            foreach (var piece in pieces)
            {
                kept.UnionWith(piece.fixedPoints);
                var grids = piece.split.grids;
                for (int g = 0; g < grids.Count; g++)
                {
                    var corners = AdaptiveCells.Corners(piece.cells[g], grids[g].nu, grids[g].nv, piece.shared[g]);
                    foreach (var (p, key) in piece.borders[g])
                        if (corners[p]) kept.Add(key);
                }
                yield return true;
            }
            changed = false;
            foreach (var piece in pieces)
            {
                var grids = piece.split.grids;
                for (int g = 0; g < grids.Count; g++)
                {
                    var grid = grids[g];
                    var marks = new bool[(grid.nu + 1) * (grid.nv + 1)];
                    foreach (var (p, key) in piece.borders[g]) marks[p] = kept.Contains(key);
                    // Cells already met these marks: meeting them again would change nothing.
                    if (piece.shared[g] is { } before && before.AsSpan().SequenceEqual(marks)) continue;
                    piece.shared[g] = marks;
                    changed |= AdaptiveCells.Conform(piece.values[g], piece.values[g].Length / marks.Length, grid.nu, grid.nv, grid.cellU, grid.cellV, CellTolerance, piece.cells[g], piece.centres[g], marks);
                }
                yield return true;
            }
        }
    }

    /// Each submesh's triangles with every split quad's fine cells replaced by the cells that
    /// cover it, fans round the centres (added to the split mesh) where other points are on a cell's sides.
    private static void Outline(Piece piece, List<int>[] indices)
    {
        var (split, fine, grids) = (piece.split, piece.fine, piece.split.grids);
        var outline = new List<int>();
        int next = 0;
        for (int sub = 0; sub < split.indices.Count; sub++)
        {
            var from = split.indices[sub];
            var list = indices[sub] = new List<int>(from.Count);
            int copied = 0;
            for (; next < grids.Count && grids[next].sub == sub; next++)
            {
                var grid = grids[next];
                for (; copied < grid.start; copied++) list.Add(from[copied]);
                copied += grid.nu * grid.nv * 6;
                var corners = AdaptiveCells.Corners(piece.cells[next], grid.nu, grid.nv, piece.shared[next]);
                foreach (var c in piece.cells[next])
                {
                    int a = grid.At(c.I0, c.J0), b = grid.At(c.I1, c.J0), cc = grid.At(c.I1, c.J1), d = grid.At(c.I0, c.J1);
                    AdaptiveCells.Outline(c, corners, grid.nu, outline);
                    if (outline.Count == 4)
                    {
                        list.AddRange([a, b, cc, a, cc, d]);
                        continue;
                    }
                    int centre = split.positions.Count;
                    split.positions.Add((split.positions[a] + split.positions[b] + split.positions[cc] + split.positions[d]) / 4f);
                    split.normals.Add(Vector3.Normalize(split.normals[a] + split.normals[b] + split.normals[cc] + split.normals[d]));
                    split.uvs.Add((split.uvs[a] + split.uvs[b] + split.uvs[cc] + split.uvs[d]) / 4f);
                    var (constant, tint, mean) = fine.Mean(a, b, cc, d);
                    fine.Add(constant, tint, mean);
                    for (int k = 0; k < outline.Count; k++)
                        list.AddRange([centre, grid.first + outline[k], grid.first + outline[(k + 1) % outline.Count]]);
                }
            }
            for (; copied < from.Count; copied++) list.Add(from[copied]);
        }
    }

    // Where two faces' points coincide in the world (to a millimetre: pieces placed by different
    // transforms reach the same point with different rounding).
    private static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e3f), (int)MathF.Round(p.Y * 1e3f), (int)MathF.Round(p.Z * 1e3f));

    /// The lamps that reach any of the grid's points.
    private static void Reaching(in Grid grid, FineLight fine, List<int> reaching)
    {
        int points = (grid.nu + 1) * (grid.nv + 1), stride = fine.stride;
        reaching.Clear();
        for (int l = 0; l < stride; l++)
            for (int v = grid.first; v < grid.first + points; v++)
                if (fine.weights[v * stride + l] != 0f)
                {
                    reaching.Add(l);
                    break;
                }
    }

    /// A point's encoded light as drawn with every lamp on, and with each lamp in `reaching` off in
    /// turn, so merged cells still hold when a lamp goes out: 3 × (1 + reaching) values.
    private void Encoded(Color constant, Color tint, ReadOnlySpan<float> lampWeights, List<int> reaching, Span<float> into)
    {
        var all = Vector3.Zero;
        foreach (int l in reaching) all += LampColours[l] * lampWeights[l];
        Encoded(constant, tint, all, into);
        for (int k = 0; k < reaching.Count; k++) Encoded(constant, tint, all - LampColours[reaching[k]] * lampWeights[reaching[k]], into[(3 + 3 * k)..]);
    }

    private static void Encoded(Color constant, Color tint, Vector3 lamps, Span<float> into)
    {
        into[0] = BakedLightScale.Encode(constant.r + lamps.X * tint.r);
        into[1] = BakedLightScale.Encode(constant.g + lamps.Y * tint.g);
        into[2] = BakedLightScale.Encode(constant.b + lamps.Z * tint.b);
    }

    /// Probes over `area`, in layers from half a metre above its floor, a row of the grid a step.
    public IEnumerable<bool> Probes(Bounds area, Action<LightProbeGrid> done)
    {
        var origin = new Vector3(area.min.X, area.min.Y + 0.5f, area.min.Z);
        int nx = Math.Max(1, (int)MathF.Ceiling(area.size.X / ProbeSpacing) + 1);
        int ny = Math.Max(1, (int)MathF.Ceiling((area.size.Y - 0.5f) / ProbeSpacing));
        int nz = Math.Max(1, (int)MathF.Ceiling(area.size.Z / ProbeSpacing) + 1);
        int count = nx * ny * nz, stride = lamps.Length;
        var light = new Color[count];
        var constant = new Color[count];
        var lampWeights = new float[count * stride];
        var inside = new bool[count];
        for (int z = 0, i = 0; z < nz; z++)
            for (int y = 0; y < ny; y++)
            {
                for (int x = 0; x < nx; x++, i++)
                {
                    var p = origin + new Vector3(x, y, z) * ProbeSpacing;
                    inside[i] = occlusion.Inside(p);
                    if (inside[i]) continue;
                    constant[i] = Open(p, lampWeights.AsSpan(i * stride, stride));
                    light[i] = Total(constant[i], lampWeights.AsSpan(i * stride, stride));
                }
                yield return true;
            }
        // A probe buried in a wall takes the brightest of its open neighbours, so a monster
        // brushing the wall keeps the room's light.
        for (int z = 0, i = 0; z < nz; z++)
            for (int y = 0; y < ny; y++)
                for (int x = 0; x < nx; x++, i++)
                {
                    if (!inside[i]) continue;
                    constant[i] = Ambient(0.5f);
                    int from = -1;
                    foreach (var (dx, dz) in Neighbours)
                    {
                        int ox = x + dx, oz = z + dz;
                        if (ox < 0 || oz < 0 || ox >= nx || oz >= nz) continue;
                        int j = (oz * ny + y) * nx + ox;
                        if (!inside[j] && Brightness(light[j]) > Brightness(from < 0 ? constant[i] : light[from])) from = j;
                    }
                    if (from < 0) continue;
                    constant[i] = constant[from];
                    lampWeights.AsSpan(from * stride, stride).CopyTo(lampWeights.AsSpan(i * stride, stride));
                }
        var parts = new BakedLightParts.Builder();
        for (int i = 0; i < count; i++) parts.Add(constant[i], Color.white, lampWeights.AsSpan(i * stride, stride));
        done(new LightProbeGrid(origin, ProbeSpacing, nx, ny, nz, parts.Build(), [.. lamps.Select(l => l.position)], LampColours, ambient));
    }

    private static readonly (int, int)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private static float Brightness(Color c) => c.r + c.g + c.b;

    /// The light a surface at `p` facing `n` gets, as the light that needs no lamp and the
    /// surface's tint, with each lamp's weight left in `weights`: nothing if it is buried in other
    /// geometry (the ends of walls, the edges of floors under them), so seams and corners go dark.
    private (Color constant, Color tint) Surface(Vector3 p, Vector3 n)
    {
        Array.Clear(weights);
        var start = p + n * Lift;
        if (occlusion.Inside(start)) return (Color.black, Color.white);
        float open = Openness(start, n);
        var faces = wear?.Bend(p, n) ?? n;
        for (int l = 0; l < lamps.Length; l++)
        {
            var (position, _, range) = lamps[l];
            var toLamp = position - p;
            float d = toLamp.Length();
            if (d >= range) continue;
            float facing = Vector3.Dot(faces, toLamp / MathF.Max(d, 1e-4f));
            if (facing <= 0f) continue;
            if (occlusion.Blocked(start, position - toLamp / MathF.Max(d, 1e-4f) * LampClearance)) continue;
            // A little of the lamp comes back off nearby surfaces: less of it in a tight corner.
            weights[l] = Falloff(d, range) * facing * (0.55f + 0.45f * open);
        }
        var a = Ambient(open);
        var tint = wear?.Tint(p, n, open) ?? Color.white;
        return (new Color(a.r * tint.r, a.g * tint.g, a.b * tint.b), tint);
    }

    /// The light at an open point: the ambient, with each lamp's weight left in `lampWeights` as a
    /// face turned straight at the lamp would take it (the probe sends it along the lamp's way).
    private Color Open(Vector3 p, Span<float> lampWeights)
    {
        for (int l = 0; l < lamps.Length; l++)
        {
            var (position, _, range) = lamps[l];
            float d = Vector3.Distance(position, p);
            if (d >= range) continue;
            var back = (p - position) / MathF.Max(d, 1e-4f) * LampClearance;
            if (occlusion.Blocked(p, position + back)) continue;
            lampWeights[l] = Falloff(d, range);
        }
        return Ambient(1f);
    }

    private Color Total(Color constant, ReadOnlySpan<float> lampWeights)
    {
        var sum = Vector3.Zero;
        for (int l = 0; l < lamps.Length; l++) sum += lamps[l].colour * lampWeights[l];
        return new Color(constant.r + sum.X, constant.g + sum.Y, constant.b + sum.Z);
    }

    /// Ambient light is the building's faint glow: it fills open places and leaves corners.
    private Color Ambient(float open) => new(ambient.r * open, ambient.g * open, ambient.b * open);

    /// The same curve as the lit shader's point lights: inverse square, eased to nothing at the range.
    public static float Falloff(float d, float range)
    {
        float q = d / range;
        float edge = Math.Clamp(1f - q * q * q * q, 0f, 1f);
        return edge * edge / (1f + d * d);
    }

    /// 1 where nothing is near above the surface, less where surfaces close in on it.
    private float Openness(Vector3 start, Vector3 n)
    {
        var (t, b) = Frame(n);
        float blocked = 0f;
        foreach (var d in occlusionDirections)
        {
            var dir = t * d.X + n * d.Y + b * d.Z;
            float hit = occlusion.Distance(start, dir, OcclusionReach);
            blocked += 1f - hit / OcclusionReach;
        }
        return Math.Clamp(1f - blocked / occlusionDirections.Length * 1.6f, 0f, 1f);
    }

    private static (Vector3 t, Vector3 b) Frame(Vector3 n)
    {
        var helper = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t = Vector3.Normalize(Vector3.Cross(helper, n));
        return (t, Vector3.Cross(n, t));
    }

    /// Straight out and a ring of five at 55° from it, in the surface's frame (y along the normal).
    private static Vector3[] OcclusionDirections()
    {
        var list = new List<Vector3> { Vector3.UnitY };
        float tilt = 55f * MathF.PI / 180f;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            list.Add(new Vector3(MathF.Sin(tilt) * MathF.Cos(a), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(a)));
        }
        return [.. list];
    }

    internal sealed class SplitMesh
    {
        public readonly List<Vector3> positions = new();
        public readonly List<Vector3> normals = new();
        public readonly List<Vector2> uvs = new();
        public readonly List<List<int>> indices = new();
        /// The split quads, in the order their cells were added.
        public readonly List<Grid> grids = new();
    }

    /// A quad split into nu × nv cells of cellU × cellV metres: its points from `first` row by row,
    /// its cells' triangles at `start` in submesh `sub`'s list.
    internal readonly record struct Grid(int sub, int start, int first, int nu, int nv, float cellU, float cellV)
    {
        public int At(int i, int j) => first + j * (nu + 1) + i;

        /// The grid points on its outline, as j * (nu + 1) + i.
        public IEnumerable<int> Border()
        {
            for (int i = 0; i <= nu; i++)
            {
                yield return i;
                yield return nv * (nu + 1) + i;
            }
            for (int j = 1; j < nv; j++)
            {
                yield return j * (nu + 1);
                yield return j * (nu + 1) + nu;
            }
        }
    }

    /// Each quad (two triangles a b c, a c d over a parallelogram) into a grid of cells along its
    /// two sides, each other triangle into n × n smaller ones, both sized by world lengths; coarser
    /// cells when the mesh would outgrow the GPU's vertex limit.
    private static SplitMesh Split(Mesh mesh, in Matrix4x4 localToWorld)
    {
        for (float cell = Cell; cell <= MaxCell; cell *= 2f)
        {
            var split = TrySplit(mesh, localToWorld, cell);
            if (split != null) return split;
        }
        return Unsplit(mesh);
    }

    // Past this the mesh is already near the limit as it stands: it keeps its own vertices.
    private const float MaxCell = 64f;

    private static SplitMesh Unsplit(Mesh mesh)
    {
        var s = new SplitMesh();
        s.positions.AddRange(mesh.positions);
        s.normals.AddRange(mesh.normals);
        s.uvs.AddRange(mesh.uvs);
        for (int sub = 0; sub < mesh.subMeshCount; sub++) s.indices.Add([.. mesh.GetIndices(sub)]);
        return s;
    }

    private static SplitMesh? TrySplit(Mesh mesh, in Matrix4x4 m, float cell)
    {
        var s = new SplitMesh();
        var pos = mesh.positions;
        // Pieces that need no split keep sharing their own vertices.
        var kept = new Dictionary<int, int>();
        int Keep(int v)
        {
            if (kept.TryGetValue(v, out int at)) return at;
            at = s.positions.Count;
            s.positions.Add(pos[v]);
            s.normals.Add(mesh.normals[v]);
            s.uvs.Add(mesh.uvs[v]);
            kept.Add(v, at);
            return at;
        }
        for (int sub = 0; sub < mesh.subMeshCount; sub++)
        {
            var list = new List<int>();
            s.indices.Add(list);
            var idx = mesh.GetIndices(sub);
            for (int t = 0; t < idx.Length; t += 3)
            {
                int a = idx[t], b = idx[t + 1], c = idx[t + 2];
                Vector3 wa = Vector3.Transform(pos[a], m), wb = Vector3.Transform(pos[b], m), wc = Vector3.Transform(pos[c], m);
                if (t + 5 < idx.Length && idx[t + 3] == a && idx[t + 4] == c && IsParallelogram(pos[a], pos[b], pos[c], pos[idx[t + 5]]))
                {
                    int d = idx[t + 5];
                    var wd = Vector3.Transform(pos[d], m);
                    int nu = Math.Clamp((int)MathF.Ceiling(Vector3.Distance(wa, wb) / cell), 1, MaxSplit);
                    int nv = Math.Clamp((int)MathF.Ceiling(Vector3.Distance(wa, wd) / cell), 1, MaxSplit);
                    if (s.positions.Count + (nu + 1) * (nv + 1) > Mesh.MaxVertices) return null;
                    if (nu == 1 && nv == 1)
                    {
                        int ka = Keep(a), kc = Keep(c);
                        list.AddRange([ka, Keep(b), kc, ka, kc, Keep(d)]);
                        t += 3;
                        continue;
                    }
                    s.grids.Add(new Grid(sub, list.Count, s.positions.Count, nu, nv, Vector3.Distance(wa, wb) / nu, Vector3.Distance(wa, wd) / nv));
                    AddSplitQuad(s, list, mesh, a, b, c, d, nu, nv);
                    t += 3;
                    continue;
                }
                float longest = MathF.Max(Vector3.Distance(wa, wb), MathF.Max(Vector3.Distance(wb, wc), Vector3.Distance(wc, wa)));
                int n = Math.Clamp((int)MathF.Ceiling(longest / cell), 1, MaxSplit);
                if (s.positions.Count + (n + 1) * (n + 2) / 2 > Mesh.MaxVertices) return null;
                if (n == 1)
                {
                    list.AddRange([Keep(a), Keep(b), Keep(c)]);
                    continue;
                }
                AddSplitTriangle(s, list, mesh, a, b, c, n);
            }
        }
        return s;
    }

    private static bool IsParallelogram(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        Vector3.DistanceSquared(a + c, b + d) < 1e-8f * MathF.Max(1f, (c - a).LengthSquared());

    /// The parallelogram a b c d as nu × nv cells, wound as a b c / a c d.
    private static void AddSplitQuad(SplitMesh s, List<int> list, Mesh mesh, int a, int b, int c, int d, int nu, int nv)
    {
        int first = s.positions.Count;
        var (pa, pb, pd) = (mesh.positions[a], mesh.positions[b], mesh.positions[d]);
        var (ua, ub, ud) = (mesh.uvs[a], mesh.uvs[b], mesh.uvs[d]);
        var n = mesh.normals;
        for (int j = 0; j <= nv; j++)
            for (int i = 0; i <= nu; i++)
            {
                float u = (float)i / nu, v = (float)j / nv;
                s.positions.Add(pa + (pb - pa) * u + (pd - pa) * v);
                s.normals.Add(Vector3.Normalize(n[a] * ((1 - u) * (1 - v)) + n[b] * (u * (1 - v)) + n[c] * (u * v) + n[d] * ((1 - u) * v)));
                s.uvs.Add(ua + (ub - ua) * u + (ud - ua) * v);
            }
        int At(int i, int j) => first + j * (nu + 1) + i;
        for (int j = 0; j < nv; j++)
            for (int i = 0; i < nu; i++)
            {
                list.Add(At(i, j)); list.Add(At(i + 1, j)); list.Add(At(i + 1, j + 1));
                list.Add(At(i, j)); list.Add(At(i + 1, j + 1)); list.Add(At(i, j + 1));
            }
    }

    private static void AddSplitTriangle(SplitMesh s, List<int> list, Mesh mesh, int a, int b, int c, int n)
    {
        int first = s.positions.Count;
        for (int j = 0; j <= n; j++)
            for (int i = 0; i + j <= n; i++)
            {
                float u = (float)i / n, v = (float)j / n, w = 1f - u - v;
                s.positions.Add(mesh.positions[a] * w + mesh.positions[b] * u + mesh.positions[c] * v);
                s.normals.Add(Vector3.Normalize(mesh.normals[a] * w + mesh.normals[b] * u + mesh.normals[c] * v));
                s.uvs.Add(mesh.uvs[a] * w + mesh.uvs[b] * u + mesh.uvs[c] * v);
            }
        // Vertex (i, j) sits in row j, which starts after the rows below it.
        int At(int i, int j) => first + j * (n + 1) - j * (j - 1) / 2 + i;
        for (int j = 0; j < n; j++)
            for (int i = 0; i + j < n; i++)
            {
                list.Add(At(i, j)); list.Add(At(i + 1, j)); list.Add(At(i, j + 1));
                if (i + j + 1 < n)
                {
                    list.Add(At(i + 1, j)); list.Add(At(i + 1, j + 1)); list.Add(At(i, j + 1));
                }
            }
    }
}
