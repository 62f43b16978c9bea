using System.Numerics;

namespace Hushfall.Engine;

/// A walkable grid over part of the scene: square cells `cellSize` wide, each either blocked or
/// walkable at one floor height, so ramps and stairs work. Neighbouring cells connect when their
/// heights differ by no more than `maxStep`; diagonals also need both cells beside them open.
/// Limits: one floor per cell (stacked storeys need a grid each), edges eroded by the agent
/// radius at cell centres (so clearance is good to about half a cell), at most 2048 cells a side.
/// 0.25 m cells suit a person-sized agent; a 50 m x 50 m floor is then 200 x 200 cells.
public sealed class NavGrid
{
    public const float DefaultCellSize = 0.25f;
    public const int MaxCellsPerSide = 2048;
    public const float MaxSlopeDegrees = 45f;

    private const float Blocked = float.NaN;

    /// The eight neighbour steps, in the order of the link bits.
    internal static readonly (int dx, int dz)[] Steps =
        { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1) };

    // Steps' index by (dx + 1) + 3 (dz + 1).
    private static readonly int[] StepIndexes = IndexSteps();

    private readonly float[] heights;   // NaN where blocked
    private readonly byte[] links;      // bit i: the agent can take Steps[i] from this cell
    private NavPathfinder? pathfinder;

    internal NavGrid(Vector3 origin, float cellSize, int width, int depth, float agentRadius, float agentHeight, float maxStep)
    {
        if (width < 1 || depth < 1 || width > MaxCellsPerSide || depth > MaxCellsPerSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"a grid has 1 to {MaxCellsPerSide} cells a side, not {width} x {depth}");
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        AgentRadius = agentRadius;
        AgentHeight = agentHeight;
        MaxStep = maxStep;
        heights = new float[width * depth];
        links = new byte[width * depth];
        Array.Fill(heights, Blocked);
    }

    /// The corner of cell (0, 0) with the smallest x and z; y is the bottom of the baked bounds.
    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float AgentRadius { get; }
    public float AgentHeight { get; }
    public float MaxStep { get; }

    /// Bakes a grid from the current scene's colliders: a cell is walkable where a ray down from
    /// the top of `bounds` finds floor no steeper than MaxSlopeDegrees and an upright capsule of
    /// the agent's size, raised by `maxStep`, fits on it without touching anything.
    public static NavGrid Bake(Bounds bounds, float cellSize, float agentRadius, float agentHeight, float maxStep, int walkableMask = Physics.DefaultRaycastLayers) =>
        NavGridBaker.Bake(Runtime.Current.GetSystem<PhysicsWorld>(), bounds, cellSize, agentRadius, agentHeight, maxStep, walkableMask);

    public bool IsWalkable(int x, int z) => InGrid(x, z) && !float.IsNaN(heights[x + z * Width]);

    /// The floor height of a walkable cell (NaN if blocked).
    public float HeightAt(int x, int z) => heights[x + z * Width];

    internal void SetHeight(int x, int z, float height) => heights[x + z * Width] = height;

    public Vector3 CellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, IsWalkable(x, z) ? HeightAt(x, z) : Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    /// The cell under `position` (ignoring height); false outside the grid.
    public bool TryGetCell(Vector3 position, out int x, out int z)
    {
        x = (int)MathF.Floor((position.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((position.Z - Origin.Z) / CellSize);
        return InGrid(x, z);
    }

    /// The floor height under `position`, blended between neighbouring cell centres that connect,
    /// so an agent glides up a ramp instead of climbing it cell by cell.
    public bool SampleHeight(Vector3 position, out float height)
    {
        height = 0f;
        if (!TryGetCell(position, out int x, out int z) || !IsWalkable(x, z)) return false;
        float own = HeightAt(x, z);
        float fx = (position.X - Origin.X) / CellSize - 0.5f, fz = (position.Z - Origin.Z) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, tz = fz - z0;
        float h00 = Near(x0, z0, own), h10 = Near(x0 + 1, z0, own), h01 = Near(x0, z0 + 1, own), h11 = Near(x0 + 1, z0 + 1, own);
        height = Mathf.LerpUnclamped(Mathf.LerpUnclamped(h00, h10, tx), Mathf.LerpUnclamped(h01, h11, tx), tz);
        return true;
    }

    /// Where `position` meets the grid: on its own cell if walkable, else on the nearest walkable
    /// cell centre within `searchCells` rings.
    public bool Snap(Vector3 position, out Vector3 onGrid, int searchCells = 8)
    {
        onGrid = position;
        TryGetCell(position, out int cx, out int cz);
        if (IsWalkable(cx, cz))
        {
            SampleHeight(position, out onGrid.Y);
            return true;
        }
        for (int ring = 1; ring <= searchCells; ring++)
        {
            float best = float.MaxValue;
            for (int z = cz - ring; z <= cz + ring; z++)
            for (int x = cx - ring; x <= cx + ring; x++)
            {
                if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !IsWalkable(x, z)) continue;
                Vector3 c = CellCenter(x, z);
                float d = Vector2.DistanceSquared(new Vector2(c.X, c.Z), new Vector2(position.X, position.Z));
                if (d >= best) continue;
                best = d;
                onGrid = c;
            }
            if (best < float.MaxValue) return true;
        }
        return false;
    }

    /// A path from `from` to `to` as corners to walk through (the last is the destination on the
    /// grid); `corners` is cleared first. False when no walkable route exists.
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!Snap(from, out var start) || !Snap(to, out var goal)) return false;
        pathfinder ??= new NavPathfinder(this);
        return pathfinder.Find(start, goal, corners);
    }

    /// Whether an agent can walk straight from `a` to `b` over connected cells.
    public bool IsClearLine(Vector3 a, Vector3 b)
    {
        if (!TryGetCell(a, out int x, out int z) || !IsWalkable(x, z)) return false;
        float size = CellSize;
        Vector3 o = Origin;
        // Amanatides-Woo walk over the cells the segment crosses, in cell units; t runs 0 to 1 along it.
        float ax = (a.X - o.X) / size, az = (a.Z - o.Z) / size;
        float dx = (b.X - a.X) / size, dz = (b.Z - a.Z) / size;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        const float end = 1f - 1e-5f; // a segment ending on a cell edge does not enter the next cell
        int cell = x + z * Width;
        while (MathF.Min(tMaxX, tMaxZ) < end)
        {
            int sx = 0, sz = 0;
            // Through a corner both ways at once: a diagonal step, which needs the cells beside it.
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                sx = stepX;
                sz = stepZ;
            }
            else if (tMaxX < tMaxZ) sx = stepX;
            else sz = stepZ;
            if ((links[cell] & (1 << StepIndex(sx, sz))) == 0) return false;
            cell += sx + sz * Width;
            if (sx != 0) tMaxX += tDeltaX;
            if (sz != 0) tMaxZ += tDeltaZ;
        }
        return true;
    }

    private static int StepIndex(int dx, int dz) => StepIndexes[dx + 1 + (dz + 1) * 3];

    internal bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// The steps an agent can take from each cell, one bit per entry of Steps.
    internal ReadOnlySpan<byte> Links => links;

    /// Works out every cell's links once its heights are all set: a step joins walkable cells
    /// no more than MaxStep apart in height; a diagonal also needs both cells beside it joined.
    internal void Link()
    {
        for (int z = 0; z < Depth; z++)
        for (int x = 0; x < Width; x++)
        {
            if (!IsWalkable(x, z)) continue;
            int bits = 0;
            for (int i = 0; i < Steps.Length; i++)
            {
                var (dx, dz) = Steps[i];
                bool ok = Joins(x, z, x + dx, z + dz) && (dx == 0 || dz == 0 || (Joins(x, z, x + dx, z) && Joins(x, z, x, z + dz)));
                if (ok) bits |= 1 << i;
            }
            links[x + z * Width] = (byte)bits;
        }
    }

    private static int[] IndexSteps()
    {
        var table = new int[9];
        for (int i = 0; i < Steps.Length; i++) table[Steps[i].dx + 1 + (Steps[i].dz + 1) * 3] = i;
        return table;
    }

    private bool Joins(int x0, int z0, int x1, int z1) =>
        IsWalkable(x1, z1) && MathF.Abs(HeightAt(x1, z1) - HeightAt(x0, z0)) <= MaxStep;

    private float Near(int x, int z, float own) =>
        IsWalkable(x, z) && MathF.Abs(HeightAt(x, z) - own) <= MaxStep ? HeightAt(x, z) : own;
}
