using System.Numerics;

namespace Hushfall.Engine;

/// A* over a NavGrid's cells (8 neighbours, octile distance, a bucket queue for the open list),
/// then string pulling: of the cells where the path turns, a corner is kept only where the
/// straight line to the next turn would leave the walkable cells. Its arrays are sized once for
/// the grid, so a search allocates nothing.
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    // One cell's search state, kept together so a visit touches one cache line.
    private struct Node
    {
        public float Cost;
        public int CameFrom;
        public int SeenAt;     // the search that set Cost and CameFrom (and queued the cell)
        public int ClosedAt;
    }

    private static readonly int[] StepX = Array.ConvertAll(NavGrid.Steps, s => s.dx);
    private static readonly int[] StepZ = Array.ConvertAll(NavGrid.Steps, s => s.dz);

    private readonly NavGrid grid;
    private readonly int[] offsets = new int[8];
    private readonly float[] stepCosts = new float[8];
    private readonly Node[] nodes;
    private readonly NavOpenList open;
    private readonly List<int> cells = new();
    private int stamp;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        nodes = new Node[grid.Width * grid.Depth];
        open = new NavOpenList(nodes.Length);
        for (int i = 0; i < 8; i++)
        {
            var (dx, dz) = NavGrid.Steps[i];
            offsets[i] = dx + dz * grid.Width;
            stepCosts[i] = dx != 0 && dz != 0 ? Diagonal : 1f;
        }
    }

    /// Appends the corners from `start` to `goal` (both on walkable cells) to `corners`.
    public bool Find(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        grid.TryGetCell(start, out int sx, out int sz);
        grid.TryGetCell(goal, out int gx, out int gz);
        if (!Search(sx + sz * grid.Width, gx + gz * grid.Width)) return false;
        Smooth(start, goal, corners);
        return true;
    }

    private bool Search(int start, int goal)
    {
        stamp++;
        open.Clear();
        int width = grid.Width;
        int goalX = goal % width, goalZ = goal / width;
        var links = grid.Links;
        var all = nodes.AsSpan();
        ref var first = ref all[start];
        first.Cost = 0f;
        first.CameFrom = -1;
        first.SeenAt = stamp;
        open.Add(start, Heuristic(start % width, start / width, goalX, goalZ));
        while (open.Count > 0)
        {
            int current = open.TakeCheapest();
            ref var node = ref all[current];
            node.ClosedAt = stamp;
            if (current == goal)
            {
                Trace(goal);
                return true;
            }
            float here = node.Cost;
            int cx = current % width, cz = current / width;
            for (int i = 0, steps = links[current]; steps != 0; i++, steps >>= 1)
            {
                if ((steps & 1) == 0) continue;
                int next = current + offsets[i];
                ref var n = ref all[next];
                if (n.ClosedAt == stamp) continue;
                float g = here + stepCosts[i];
                bool queued = n.SeenAt == stamp;
                if (queued && g >= n.Cost) continue;
                n.Cost = g;
                n.CameFrom = current;
                n.SeenAt = stamp;
                float key = g + Heuristic(cx + StepX[i], cz + StepZ[i], goalX, goalZ);
                if (queued) open.Rekey(next, key);
                else open.Add(next, key);
            }
        }
        return false;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void Trace(int goal)
    {
        cells.Clear();
        for (int c = goal; c >= 0; c = nodes[c].CameFrom) cells.Add(c);
        cells.Reverse();
    }

    // Walks the turns of the cell path, keeping the last turn seen from the current corner
    // whenever the next one is out of sight. Between two turns the cells run straight, so each
    // kept corner sees the next turn.
    private void Smooth(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        Vector3 anchor = start, lastTurn = start;
        int lastTurnCell = 0;
        for (int i = 1; i < cells.Count; i++)
        {
            bool end = i == cells.Count - 1;
            if (!end && cells[i] - cells[i - 1] == cells[i + 1] - cells[i]) continue;
            Vector3 turn = end ? goal : Center(cells[i]);
            if (!grid.IsClearLine(anchor, turn))
            {
                // Off the start cell's centre the first run may not be straight: go by the centre.
                anchor = lastTurn != anchor ? lastTurn : Center(cells[lastTurnCell]);
                corners.Add(anchor);
            }
            lastTurn = turn;
            lastTurnCell = i;
        }
        corners.Add(goal);
    }

    private Vector3 Center(int cell) => grid.CellCenter(cell % grid.Width, cell / grid.Width);
}
