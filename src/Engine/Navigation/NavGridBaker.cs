using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hushfall.Engine;

/// Builds a NavGrid by probing the physics scene cell by cell.
internal static class NavGridBaker
{
    private const int MaxSurfacesPerCell = 4; // floors tried from the top down before giving up
    private const float Below = 0.01f;        // how far under a rejected surface the next probe starts

    public static NavGrid Bake(PhysicsWorld physics, Bounds bounds, float cellSize, float agentRadius, float agentHeight, float maxStep, int walkableMask)
    {
        var rows = new Rows(physics, bounds, cellSize, agentRadius, agentHeight, maxStep, walkableMask);
        while (rows.Next()) { }
        return rows.Grid;
    }

    /// The same bake a row of cells at a time, so that a big grid can be spread over frames: each
    /// Next probes one row; after the last the grid is linked and Next says there is no more.
    internal sealed class Rows
    {
        private readonly PhysicsWorld physics;
        private readonly CellProbe probe;
        private int z;

        public Rows(PhysicsWorld physics, Bounds bounds, float cellSize, float agentRadius, float agentHeight, float maxStep, int walkableMask)
        {
            if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cells need a size above 0");
            Vector3 min = bounds.min, max = bounds.max;
            int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
            int depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cellSize));
            Grid = new NavGrid(min, cellSize, width, depth, agentRadius, agentHeight, maxStep);
            this.physics = physics;
            probe = new CellProbe(physics.Queries, agentRadius, agentHeight, maxStep, walkableMask, max.Y, max.Y - min.Y);
        }

        /// Linked once Next has returned false.
        public NavGrid Grid { get; }

        public bool Next()
        {
            if (z == Grid.Depth) return false;
            // What moved since the last row stands where it now is.
            physics.SyncTransforms();
            for (int x = 0; x < Grid.Width; x++)
            {
                var c = Grid.CellCenter(x, z);
                if (probe.FindFloor(c.X, c.Z, out float height)) Grid.SetHeight(x, z, height);
            }
            if (++z < Grid.Depth) return true;
            Grid.Link();
            return false;
        }
    }

    private readonly struct CellProbe
    {
        private readonly PhysicsQueries queries;
        private readonly float radius, height, maxStep, top, reach, minFloorY;
        private readonly int mask;

        public CellProbe(PhysicsQueries queries, float radius, float height, float maxStep, int mask, float top, float reach)
        {
            this.queries = queries;
            this.radius = radius;
            this.height = height;
            this.maxStep = maxStep;
            this.mask = mask;
            this.top = top;
            this.reach = reach;
            minFloorY = MathF.Cos(NavGrid.MaxSlopeDegrees * Mathf.Deg2Rad);
        }

        /// The highest floor at (x, z) the agent can stand on.
        public bool FindFloor(float x, float z, out float floor)
        {
            float from = top;
            for (int i = 0; i < MaxSurfacesPerCell; i++)
            {
                var origin = new Vector3(x, from, z);
                if (!queries.Raycast(origin, -Vector3.UnitY, out var hit, reach - (top - from), mask, QueryTriggers.Ignore, null)) break;
                floor = hit.point.Y;
                if (hit.normal.Y >= minFloorY && Fits(new Vector3(x, floor, z))) return true;
                from = floor - Below;
            }
            floor = 0f;
            return false;
        }

        // An upright capsule from maxStep above the floor to the agent's height; bumps lower than
        // a step do not block.
        private bool Fits(Vector3 feet)
        {
            float bottom = maxStep + radius;
            float halfLength = MathF.Max(0f, (height - radius - bottom) * 0.5f);
            Vector3 center = feet + new Vector3(0f, bottom + halfLength, 0f);
            var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
            Vector3 extent = new(radius, radius + halfLength, radius);
            var box = new JBoundingBox(center - extent, center + extent);
            return queries.Overlap(capsule, Quaternion.Identity, center, box, mask, QueryTriggers.Ignore, null, null) == 0;
        }
    }
}
