using System.Numerics;
using Hushfall.Desktop;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.FrameProbe;

/// `--room NAME` (or `--room all`) of the chapter `--chapter N` plays (0 unless given): a camera at
/// the room's spot, and three set-ups taking turns in short slices so load elsewhere falls on all of
/// them: our renderer as shipped; our renderer culling by the view and the fog only, as before
/// rooms (what the rooms save); and a bare raylib loop drawing exactly the meshes our pass chose,
/// with the same UI (what the engine costs over the floor). With `look`, two set-ups instead: the
/// look (or the parts of it named) on and off (see LookSwitch). With a `pictures` folder, each room's first measured frame of
/// each set-up of the look is kept there (NAME.png, NAME-off.png; the first of ours otherwise).
public static class RoomProbe
{
    private const int Slices = 6;

    /// Where to stand in the room instead of its fixed spot (`--eye x,y,z --at x,y,z`): to look at one thing close.
    public static (Vector3 Eye, Vector3 LookAt)? Spot { get; set; }
    private const float Eye = 1.6f;

    public static string Run(DesktopHost host, int chapter, string room, int warmUp, int frames, string? pictures = null, LookSwitch.Part? look = null)
    {
        Probe.BootToHome(host, warmUp);
        Probe.Play(chapter);
        // The light bake runs a few milliseconds a frame; the rooms are timed once it is in.
        do Probe.Slice(host, 0, warmUp);
        while (GameObject.FindObjectsOfType<BakedLighting>().Any(b => !b.Done));
        // The first note (and chapter three's task) would cover the middle of the view.
        UIManager.ins.gamePlay.popupTutorials.SetActive(false);
        UIManager.ins.gamePlay.conditionsMap3.SetActive(false);
        CameraRig.defaultBlendTime = 0f;

        var graph = host.Runtime.GetSystem<RoomGraph>();
        var declared = Enumerable.Range(0, graph.RoomCount).Select(i => graph.RoomAt(i)).ToArray();
        var chosen = room == "all" ? declared : declared.Where(r => string.Equals(r.gameObject.name, room, StringComparison.OrdinalIgnoreCase)).ToArray();
        if (chosen.Length == 0)
            return $"chapter {chapter} has no room named '{room}'; its rooms: {string.Join(", ", declared.Select(r => r.gameObject.name))}";

        var lines = new List<string> { $"chapter {chapter}: {frames} frames a set-up and room in {Slices} alternating slices, 1280x720, no frame cap, load average {LoadAverage()}" };
        var lookSwitch = new LookSwitch(look ?? LookSwitch.Part.All);
        foreach (var r in chosen)
            lines.AddRange(look != null ? MeasureLook(host, r, chapter, warmUp, frames, pictures, lookSwitch) : Measure(host, r, chapter, warmUp, frames, pictures));
        return string.Join('\n', lines);
    }

    private static string? Picture(string? pictures, RoomVolume room, string suffix = "") =>
        pictures == null ? null : Path.Combine(pictures, room.gameObject.name.Replace(' ', '-') + suffix + ".png");

    private static GameObject CameraAt(RoomVolume room, int chapter)
    {
        var (eye, lookAt) = SpotIn(room, chapter);
        var go = new GameObject($"Probe Camera {room.gameObject.name}");
        go.transform.position = eye;
        go.transform.LookAt(lookAt);
        go.AddComponent<Camera>().fieldOfView = 60f;
        return go;
    }

    private static IEnumerable<string> MeasureLook(DesktopHost host, RoomVolume room, int chapter, int warmUp, int frames, string? pictures, LookSwitch look)
    {
        var go = CameraAt(room, chapter);
        var on = new FrameLog();
        var off = new FrameLog();
        int slice = frames / Slices;
        var drawn = new string[2];
        for (int i = 0; i < Slices; i++)
        {
            look.On = i % 2 == 0;
            string? picture = i >= 2 ? null : Picture(pictures, room, look.On ? "" : "-off");
            (look.On ? on : off).Add(Probe.Slice(host, warmUp / 4, slice, picture));
            drawn[i % 2] = Drawn(host.Scene);
        }
        look.On = true;
        GameObject.Destroy(go);
        Probe.Slice(host, 0, 2);
        string name = room.gameObject.name;
        return
        [
            Probe.Line($"{name}: the look on", on),
            Probe.Line("  the look off", off),
            Probe.Ratio("  on / off", on, off),
            $"  drawn, on: {drawn[0]}; off: {drawn[1]}",
        ];
    }

    /// What the last frame drew: meshes, their vertices and triangles, and the draw calls.
    private static string Drawn(Desktop.Raylib.SceneRenderer scene)
    {
        var renderers = scene.Visible.Renderers;
        long vertices = 0, triangles = 0;
        foreach (var r in renderers)
        {
            vertices += r.mesh!.vertexCount;
            for (int s = 0; s < r.mesh.subMeshCount; s++) triangles += r.mesh.GetIndices(s).Length / 3;
        }
        return $"{renderers.Count} meshes, {vertices} vertices, {triangles} triangles, {scene.DrawCalls} draws";
    }

    private static IEnumerable<string> Measure(DesktopHost host, RoomVolume room, int chapter, int warmUp, int frames, string? pictures)
    {
        string? picture = Picture(pictures, room);
        var go = CameraAt(room, chapter);

        var scene = host.Scene;
        scene.CullByRooms = false;
        Probe.Slice(host, 0, 3);
        int frustumOnly = scene.Visible.Renderers.Count;
        string extrasByFrustum = $"{scene.ShadowsDrawn} shadows, {scene.LabelsDrawn} labels";
        scene.CullByRooms = true;
        Probe.Slice(host, 0, 3);
        var world = host.Runtime.GetSystem<RenderWorld>();
        string extras = $"{scene.ShadowsDrawn} of {world.Shadows.Count} shadows, {scene.LabelsDrawn} of {world.Labels.Count} labels";
        var visible = scene.Visible.Renderers.ToArray();
        int seenRooms = scene.Visible.Rooms.Count;
        var bare = new BareLoop(host, visible, host.Runtime.GetSystem<CameraRig>().View);

        // Saving a picture allocates and takes time: a slice of its own, measured by nothing.
        if (picture != null) Probe.Slice(host, 1, 1, picture);
        var ours = new FrameLog();
        var unculled = new FrameLog();
        var floor = new FrameLog();
        int slice = frames / Slices;
        for (int i = 0; i < Slices; i++)
        {
            scene.CullByRooms = true;
            ours.Add(Probe.Slice(host, warmUp / 4, slice));
            scene.CullByRooms = false;
            unculled.Add(Probe.Slice(host, warmUp / 4, slice));
            scene.CullByRooms = true;
            floor.Add(bare.Measure(warmUp / 4, slice));
        }
        GameObject.Destroy(go);
        Probe.Slice(host, 0, 2);

        string name = room.gameObject.name;
        return
        [
            $"{name}: {visible.Length} meshes drawn from {seenRooms} rooms (the view and fog alone: {frustumOnly}); {extras} (the view and fog alone: {extrasByFrustum})",
            Probe.Line("  ours", ours),
            Probe.Line("  ours, culled by view and fog only", unculled),
            Probe.Line("  bare loop, the same meshes and UI", floor),
            Probe.Ratio("  ours / bare", ours, floor),
            Probe.Ratio("  ours / view-and-fog only", ours, unculled),
        ];
    }

    /// Eye height in a south corner looking at the far opposite one: the fixed spot when the room
    /// has one, else one worked out from its box, standing on whatever is below.
    private static (Vector3 Eye, Vector3 LookAt) SpotIn(RoomVolume room, int chapter)
    {
        if (Spot is { } chosen) return chosen;
        var spot = RoomSpots.Of(chapter).FirstOrDefault(s => string.Equals(s.Room, room.gameObject.name, StringComparison.OrdinalIgnoreCase));
        if (spot.Room != null) return (spot.Eye, spot.LookAt);
        var b = room.bounds;
        var half = b.extents;
        float x = b.max.X - MathF.Min(1.5f, half.X * 0.4f), z = b.min.Z + 1.5f;
        float floor = Engine.Physics.Raycast(new Vector3(x, b.max.Y - 0.6f, z), -Vector3.UnitY, out var hit, b.size.Y) ? hit.point.Y : b.min.Y + 0.5f;
        return (new Vector3(x, floor + Eye, z), new Vector3(b.min.X + 1f, floor + 0.8f, b.max.Z - 1f));
    }

    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
