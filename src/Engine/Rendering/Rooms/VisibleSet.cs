using System.Numerics;

namespace Hushfall.Engine;

/// What one view sees: the eye's room, the rooms reached from it through doorways that are open
/// and on screen (each narrowed to the part of the screen its doorways leave), and the meshes of
/// those rooms inside that part. With no rooms, or the eye outside every room, it is every mesh in
/// the view. Reuses its buffers: a steady frame allocates nothing.
public sealed class VisibleSet
{
    /// Closer to a doorway than this the eye is taken to stand in it, and sees all of the next room.
    private const float InDoorway = 0.5f;

    private static int lastPass;

    private readonly List<MeshRenderer> renderers = new();
    private readonly List<int> rooms = new();
    private ScreenRect[] rects = [];
    private Frustum[] frusta = [];
    private int[] pending = [];
    private Frustum whole;
    private RoomGraph? graph;

    /// The meshes to draw, in no particular order.
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// Indices into the room graph of the rooms seen; empty when rooms played no part.
    public IReadOnlyList<int> Rooms => rooms;

    /// The room the eye stands in, or −1.
    public int EyeRoom { get; private set; } = -1;

    /// The part of the screen through which room `room` is seen (empty when it is not).
    public ScreenRect RectOf(int room) => room < rects.Length && rooms.Contains(room) ? rects[room] : ScreenRect.Empty;

    /// Chooses what `view` sees; with `byRooms` false, by the view's frustum alone (to measure
    /// what the rooms save).
    public void Collect(RenderWorld world, RoomGraph graph, in CameraView view, float aspect, bool byRooms = true)
    {
        renderers.Clear();
        rooms.Clear();
        int pass = ++lastPass;
        whole = new Frustum(view, aspect);
        this.graph = graph;
        graph.Refresh();
        EyeRoom = !byRooms || graph.RoomCount == 0 ? -1 : graph.IndexOfRoomAt(view.position);
        if (EyeRoom < 0)
        {
            Gather(world.Renderers, whole, pass);
            return;
        }

        FloodFrom(EyeRoom, graph, view, aspect);
        foreach (int room in rooms)
        {
            frusta[room] = new Frustum(view, aspect, rects[room]);
            Gather(graph.StaticsIn(room), frusta[room], pass);
        }
        Gather(graph.RoomlessStatics, whole, pass);
        GatherMoving(graph, whole);
    }

    /// Whether what lies in box `b` and is no mesh (a blob shadow, a label) is seen: in a room
    /// seen, inside the part of the screen that room is seen through; in no room, anywhere in
    /// the view. Behind a wall it would still be drawn, only for the depth test to hide it.
    public bool Sees(in Bounds b)
    {
        if (EyeRoom < 0 || graph == null) return whole.Intersects(b);
        var boxes = graph.RoomBounds;
        bool inARoom = false;
        for (int room = 0; room < boxes.Length; room++)
        {
            if (!RoomGraph.Touches(boxes[room], b)) continue;
            inARoom = true;
            if (!rects[room].IsEmpty && frusta[room].Intersects(b)) return true;
        }
        return !inARoom && whole.Intersects(b);
    }

    private void Gather(IReadOnlyList<MeshRenderer> from, in Frustum frustum, int pass)
    {
        for (int i = 0; i < from.Count; i++)
        {
            var r = from[i];
            if (r.chosenInPass == pass || r.mesh == null || !frustum.Intersects(r.bounds)) continue;
            r.chosenInPass = pass;
            renderers.Add(r);
        }
    }

    // A moving mesh belongs to whichever rooms it stands in now.
    private void GatherMoving(RoomGraph graph, in Frustum whole)
    {
        var moving = graph.Dynamics;
        var boxes = graph.RoomBounds;
        for (int i = 0; i < moving.Count; i++)
        {
            var r = moving[i];
            if (r.mesh == null) continue;
            var b = r.bounds;
            bool seen = false;
            if (graph.StandsInNoRoom(r)) seen = whole.Intersects(b);
            else
                foreach (int room in rooms)
                    if (RoomGraph.Touches(boxes[room], b) && frusta[room].Intersects(b))
                    {
                        seen = true;
                        break;
                    }
            if (seen) renderers.Add(r);
        }
    }

    /// Spreads from the eye's room through every open doorway on screen, each room keeping the
    /// union of the screen parts it is seen through; parts only grow, so it settles.
    private void FloodFrom(int eyeRoom, RoomGraph graph, in CameraView view, float aspect)
    {
        int count = graph.RoomCount;
        if (rects.Length < count)
        {
            rects = new ScreenRect[count];
            frusta = new Frustum[count];
            pending = new int[count * 4];
        }
        rects.AsSpan(0, count).Fill(ScreenRect.Empty);
        rects[eyeRoom] = ScreenRect.Full;
        int top = 0;
        pending[top++] = eyeRoom;
        // Each room can be re-entered only when its part of the screen grew; this bounds the work
        // on a pathological plan too.
        int budget = count * 16;
        while (top > 0 && budget-- > 0)
        {
            int room = pending[--top];
            var through = rects[room];
            foreach (int d in graph.OpeningsOf(room))
            {
                var o = graph.OpeningAt(d);
                if (!RoomGraph.Uncovered(o, out var open)) continue;
                var seen = OnScreen(o, open, view, aspect).Intersect(through);
                if (seen.IsEmpty) continue;
                foreach (int next in o.Rooms)
                {
                    if (next == room || rects[next].Contains(seen)) continue;
                    rects[next] = rects[next].Union(seen);
                    if (top < pending.Length) pending[top++] = next;
                }
            }
        }
        for (int i = 0; i < count; i++)
            if (!rects[i].IsEmpty) rooms.Add(i);
    }

    /// The screen box round the open part of a doorway, cut at the near plane; all of the screen
    /// when the eye stands in the doorway.
    private static ScreenRect OnScreen(RoomGraph.Opening o, in ScreenRect open, in CameraView view, float aspect)
    {
        var eye = view.position;
        var local = Vector3.Transform(eye, o.ToLocal);
        if (MathF.Abs(local.Z) < InDoorway && local.X > open.XMin - InDoorway && local.X < open.XMax + InDoorway
            && local.Y > open.YMin - InDoorway && local.Y < open.YMax + InDoorway)
            return ScreenRect.Full;

        Vector3 f = view.forward, r = view.right, u = view.up;
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = new Vector3(open.XMin, open.YMin, 0f);
        corners[1] = new Vector3(open.XMax, open.YMin, 0f);
        corners[2] = new Vector3(open.XMax, open.YMax, 0f);
        corners[3] = new Vector3(open.XMin, open.YMax, 0f);
        for (int i = 0; i < 4; i++)
        {
            var d = Vector3.Transform(corners[i], o.ToWorld) - eye;
            corners[i] = new Vector3(Vector3.Dot(d, r), Vector3.Dot(d, u), Vector3.Dot(d, f));
        }

        // Clip the quad to the near plane, then box what is left.
        Span<Vector3> kept = stackalloc Vector3[8];
        int n = 0;
        float near = view.near;
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            bool aIn = a.Z >= near, bIn = b.Z >= near;
            if (aIn) kept[n++] = a;
            if (aIn != bIn) kept[n++] = Vector3.Lerp(a, b, (near - a.Z) / (b.Z - a.Z));
        }
        if (n == 0) return ScreenRect.Empty;
        float tanY = MathF.Tan(view.fieldOfView * 0.5f * Mathf.Deg2Rad), tanX = tanY * aspect;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            float x = kept[i].X / (kept[i].Z * tanX), y = kept[i].Y / (kept[i].Z * tanY);
            x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
        }
        return new ScreenRect(x0, y0, x1, y1).Intersect(ScreenRect.Full);
    }
}
