using System.Numerics;

namespace Hushfall.Engine;

/// The rooms and doorways of the scene, joined up: which doorways each room has, which rooms each
/// doorway opens into, which door leaves can shut it, and which static meshes stand in which room.
/// Rebuilt on the first query after a room, doorway, blocker or mesh joined or left, never in a
/// steady frame.
public sealed class RoomGraph : EngineSystem
{
    /// A doorway as the graph holds it: its frame, the rooms it joins and the leaves that may shut it.
    internal sealed class Opening(Doorway door, int[] rooms)
    {
        public readonly Doorway Door = door;
        public readonly Matrix4x4 ToWorld = door.transform.localToWorldMatrix;
        public readonly Matrix4x4 ToLocal = Inverse(door.transform.localToWorldMatrix);
        public readonly float Width = door.width, Height = door.height;
        public readonly int[] Rooms = rooms;
        public readonly List<MeshRenderer> Blockers = new();

        private static Matrix4x4 Inverse(in Matrix4x4 m)
        {
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    /// Boxes must overlap by more than this to count as touching: a slab that ends where the next
    /// room begins stays out of it.
    private const float Overlap = 0.01f;
    /// How thick a doorway's opening is taken to be, across its wall, when finding its rooms and leaves.
    internal const float DoorwayDepth = 1f;

    private readonly List<RoomVolume> rooms = new();
    private readonly List<Doorway> doorways = new();
    private readonly List<DoorwayBlocker> blockers = new();
    private bool structureChanged = true;
    private int placedRendererVersion = -1;

    private RoomVolume[] built = [];
    private Bounds[] roomBounds = [];
    private List<int>[] openingsOfRoom = [];
    private Opening[] openings = [];
    private List<MeshRenderer>[] staticsByRoom = [];
    private readonly List<MeshRenderer> roomlessStatics = new();
    private readonly List<MeshRenderer> dynamics = new();

    /// Counts rebuilds, so a cached answer knows when it is stale.
    internal int Build { get; private set; }

    internal static RoomGraph Current => Runtime.Current.GetSystem<RoomGraph>();

    internal void Join(RoomVolume r) { rooms.Add(r); structureChanged = true; }
    internal void Leave(RoomVolume r) { rooms.Remove(r); structureChanged = true; }
    internal void Join(Doorway d) { doorways.Add(d); structureChanged = true; }
    internal void Leave(Doorway d) { doorways.Remove(d); structureChanged = true; }
    internal void Join(DoorwayBlocker b) { blockers.Add(b); structureChanged = true; }
    internal void Leave(DoorwayBlocker b) { blockers.Remove(b); structureChanged = true; }

    public int RoomCount { get { EnsureBuilt(); return built.Length; } }
    public RoomVolume RoomAt(int index) { EnsureBuilt(); return built[index]; }

    internal ReadOnlySpan<Bounds> RoomBounds => roomBounds;
    internal List<int> OpeningsOf(int room) => openingsOfRoom[room];
    internal Opening OpeningAt(int index) => openings[index];
    internal List<MeshRenderer> StaticsIn(int room) => staticsByRoom[room];
    internal List<MeshRenderer> RoomlessStatics => roomlessStatics;
    internal List<MeshRenderer> Dynamics => dynamics;

    /// The index of the smallest room whose box holds `point` (a booth inside a hall is the
    /// booth), or −1 outside every room.
    public int IndexOfRoomAt(Vector3 point)
    {
        EnsureBuilt();
        int best = -1;
        float bestVolume = float.PositiveInfinity;
        for (int i = 0; i < roomBounds.Length; i++)
        {
            if (!roomBounds[i].Contains(point)) continue;
            var s = roomBounds[i].size;
            float volume = s.X * s.Y * s.Z;
            if (volume < bestVolume) (best, bestVolume) = (i, volume);
        }
        return best;
    }

    /// The indices of the rooms `b` stands in, into `into` (cleared first).
    public void RoomsTouching(in Bounds b, List<int> into)
    {
        EnsureBuilt();
        into.Clear();
        for (int i = 0; i < roomBounds.Length; i++)
            if (Touches(roomBounds[i], b)) into.Add(i);
    }

    internal static bool Touches(in Bounds a, in Bounds b)
    {
        var d = Vector3.Abs(a.center - b.center);
        var reach = a.extents + b.extents - new Vector3(Overlap);
        return d.X < reach.X && d.Y < reach.Y && d.Z < reach.Z;
    }

    /// Whether a moving mesh stands in no room at all, worked out again only when it has moved.
    internal bool StandsInNoRoom(MeshRenderer r)
    {
        int v = r.transform.version;
        if (r.roomlessVersion != v || r.roomlessBuild != Build)
        {
            var b = r.bounds;
            r.roomless = true;
            for (int i = 0; i < roomBounds.Length && r.roomless; i++) r.roomless = !Touches(roomBounds[i], b);
            r.roomlessVersion = v;
            r.roomlessBuild = Build;
        }
        return r.roomless;
    }

    /// Brings the graph and the placing of meshes up to date; does nothing when nothing joined or left.
    internal void Refresh()
    {
        EnsureBuilt();
        var world = Runtime.GetSystem<RenderWorld>();
        if (placedRendererVersion != world.RendererVersion) Place(world);
    }

    // Rooms and doorways only: asking about rooms while meshes come and go (a merge) places nothing.
    private void EnsureBuilt()
    {
        if (structureChanged) Rebuild();
    }

    private void Rebuild()
    {
        structureChanged = false;
        Build++;
        built = [.. rooms];
        roomBounds = new Bounds[built.Length];
        openingsOfRoom = new List<int>[built.Length];
        staticsByRoom = new List<MeshRenderer>[built.Length];
        for (int i = 0; i < built.Length; i++)
        {
            roomBounds[i] = built[i].bounds;
            openingsOfRoom[i] = new List<int>();
            staticsByRoom[i] = new List<MeshRenderer>();
        }

        var joined = new List<int>();
        openings = new Opening[doorways.Count];
        for (int d = 0; d < doorways.Count; d++)
        {
            var slab = doorways[d].Slab(DoorwayDepth);
            joined.Clear();
            for (int i = 0; i < roomBounds.Length; i++)
                if (Touches(roomBounds[i], slab)) joined.Add(i);
            openings[d] = new Opening(doorways[d], [.. joined]);
            foreach (int room in joined) openingsOfRoom[room].Add(d);
        }

        foreach (var blocker in blockers)
        {
            if (blocker.Renderer is not { } renderer) continue;
            var b = renderer.bounds;
            // Leaves slide or swing along their wall: one that starts beside its doorway still shuts it.
            foreach (var o in openings)
            {
                var reach = new Bounds(new Vector3(0f, o.Height / 2f, 0f), new Vector3(3f * o.Width, 3f * o.Height, DoorwayDepth)).Transformed(o.ToWorld);
                if (Touches(reach, b)) o.Blockers.Add(renderer);
            }
        }
        placedRendererVersion = -1;
    }

    private void Place(RenderWorld world)
    {
        placedRendererVersion = world.RendererVersion;
        foreach (var list in staticsByRoom) list.Clear();
        roomlessStatics.Clear();
        dynamics.Clear();
        var all = world.Renderers;
        for (int r = 0; r < all.Count; r++)
        {
            var renderer = all[r];
            if (!renderer.isStatic)
            {
                dynamics.Add(renderer);
                continue;
            }
            var b = renderer.bounds;
            bool placed = false;
            for (int i = 0; i < roomBounds.Length; i++)
            {
                if (!Touches(roomBounds[i], b)) continue;
                staticsByRoom[i].Add(renderer);
                placed = true;
            }
            if (!placed) roomlessStatics.Add(renderer);
        }
    }

    /// The part of the opening no leaf covers, in the doorway's own plane (x across, y up from the
    /// sill); false when the leaves cover all of it.
    internal static bool Uncovered(Opening o, out ScreenRect open)
    {
        float half = o.Width / 2f;
        open = new ScreenRect(-half, 0f, half, o.Height);
        int n = 0;
        Span<ScreenRect> cover = stackalloc ScreenRect[MaxBlockers];
        foreach (var blocker in o.Blockers)
        {
            if (!blocker.isActiveAndEnabled || n == MaxBlockers) continue;
            var local = blocker.bounds.Transformed(o.ToLocal);
            if (local.max.Z < -DoorwayDepth / 2f || local.min.Z > DoorwayDepth / 2f) continue;
            var c = new ScreenRect(local.min.X, local.min.Y, local.max.X, local.max.Y).Intersect(open);
            if (!c.IsEmpty) cover[n++] = c;
        }
        if (n == 0) return true;

        // Cut the opening along every leaf edge; what is left open is the box round the uncut cells.
        Span<float> xs = stackalloc float[2 * MaxBlockers + 2];
        Span<float> ys = stackalloc float[2 * MaxBlockers + 2];
        xs[0] = -half; xs[1] = half; ys[0] = 0f; ys[1] = o.Height;
        for (int i = 0; i < n; i++)
        {
            xs[2 + 2 * i] = cover[i].XMin; xs[3 + 2 * i] = cover[i].XMax;
            ys[2 + 2 * i] = cover[i].YMin; ys[3 + 2 * i] = cover[i].YMax;
        }
        xs = xs[..(2 * n + 2)];
        ys = ys[..(2 * n + 2)];
        xs.Sort();
        ys.Sort();
        var left = ScreenRect.Empty;
        for (int i = 0; i + 1 < xs.Length; i++)
        {
            if (xs[i + 1] - xs[i] < Gap) continue;
            for (int j = 0; j + 1 < ys.Length; j++)
            {
                if (ys[j + 1] - ys[j] < Gap) continue;
                float cx = (xs[i] + xs[i + 1]) / 2f, cy = (ys[j] + ys[j + 1]) / 2f;
                bool covered = false;
                for (int k = 0; k < n && !covered; k++)
                    covered = cx >= cover[k].XMin && cx <= cover[k].XMax && cy >= cover[k].YMin && cy <= cover[k].YMax;
                if (!covered) left = left.Union(new ScreenRect(xs[i], ys[j], xs[i + 1], ys[j + 1]));
            }
        }
        open = left;
        return !left.IsEmpty;
    }

    private const int MaxBlockers = 8;
    /// Slivers thinner than this between leaves that meet do not count as open.
    private const float Gap = 0.005f;
}
