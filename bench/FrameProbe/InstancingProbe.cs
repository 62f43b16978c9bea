using Hushfall.Desktop;
using Hushfall.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hushfall.FrameProbe;

/// `--instancing DIR`: our instanced draws, which keep a buffer per mesh, against raylib's own
/// instanced call, which makes one afresh each time. First a picture of the same view both ways,
/// compared pixel by pixel (both kept in DIR); then, for groups of a few copies each, three set-ups
/// taking turns in short slices: ours instanced, raylib's instanced, and one draw per copy, to show
/// from how many copies an instanced draw pays.
public static class InstancingProbe
{
    private const int Slices = 3;
    private static readonly int[] GroupSizes = [2, 3, 4, 6, 8, 12, 16];

    public static string Run(DesktopHost host, int warmUp, int frames, string folder)
    {
        host.Load(HeavyScene.LightsAndCamera);
        var scene = host.Scene;
        var lines = new List<string> { $"{HeavyScene.Count} lit meshes in groups of one shape and material, {frames} frames a set-up in {Slices} alternating slices, 1280x720, no frame cap, load average {RoomProbe.LoadAverage()}" };
        lines.Add(Compare(host, folder, warmUp));
        foreach (int copies in GroupSizes)
        {
            var root = new GameObject($"Groups of {copies}");
            HeavyScene.InGroupsOf(copies, root);
            var ours = new FrameLog();
            var raylibs = new FrameLog();
            var single = new FrameLog();
            int slice = frames / Slices, oursCalls = 0, singleCalls = 0;
            for (int i = 0; i < Slices; i++)
            {
                scene.InstanceThreshold = copies;
                scene.KeepInstanceBuffers = true;
                ours.Add(Probe.Slice(host, warmUp / 4, slice));
                oursCalls = scene.DrawCalls;
                scene.KeepInstanceBuffers = false;
                raylibs.Add(Probe.Slice(host, warmUp / 4, slice));
                scene.KeepInstanceBuffers = true;
                scene.InstanceThreshold = int.MaxValue;
                single.Add(Probe.Slice(host, warmUp / 4, slice));
                singleCalls = scene.DrawCalls;
            }
            GameObject.Destroy(root);
            Probe.Slice(host, 0, 2);
            lines.Add($"groups of {copies}: {oursCalls} instanced draws a frame, or {singleCalls} single ones");
            lines.Add(Probe.Line("  ours, instanced", ours));
            lines.Add(Probe.Line("  raylib's instanced call", raylibs));
            lines.Add(Probe.Line("  one draw per copy", single));
            lines.Add(Probe.Ratio("  ours / raylib's", ours, raylibs));
            lines.Add(Probe.Ratio("  ours instanced / one per copy", ours, single));
        }
        return string.Join('\n', lines);
    }

    /// The same frame through both instanced paths and drawn one copy at a time: how many pixels
    /// differ, and by how much.
    private static string Compare(DesktopHost host, string folder, int warmUp)
    {
        var root = new GameObject("Groups of 8");
        HeavyScene.InGroupsOf(8, root);
        var scene = host.Scene;
        scene.InstanceThreshold = 8;
        string ours = Path.Combine(folder, "instanced-ours.png"), raylibs = Path.Combine(folder, "instanced-raylib.png");
        string single = Path.Combine(folder, "one-draw-per-copy.png"), again = Path.Combine(folder, "instanced-ours-again.png");
        Probe.Slice(host, warmUp, 1, ours);
        scene.KeepInstanceBuffers = false;
        Probe.Slice(host, warmUp, 1, raylibs);
        scene.KeepInstanceBuffers = true;
        // Back to ours once more: its buffers are wired afresh after raylib's call took the attributes.
        Probe.Slice(host, warmUp, 1, again);
        scene.InstanceThreshold = int.MaxValue;
        Probe.Slice(host, warmUp, 1, single);
        GameObject.Destroy(root);
        Probe.Slice(host, 0, 2);
        return $"pictures, ours against raylib's: {Difference(ours, raylibs)}\n" +
               $"  ours again after raylib's: {Difference(ours, again)}\n" +
               $"  ours against one draw per copy: {Difference(ours, single)}";
    }

    private static unsafe string Difference(string a, string b)
    {
        var first = LoadImage(a);
        var second = LoadImage(b);
        try
        {
            if (first.Width != second.Width || first.Height != second.Height) return "sizes differ";
            ImageFormat(ref first, PixelFormat.UncompressedR8G8B8A8);
            ImageFormat(ref second, PixelFormat.UncompressedR8G8B8A8);
            var x = new ReadOnlySpan<byte>(first.Data, first.Width * first.Height * 4);
            var y = new ReadOnlySpan<byte>(second.Data, second.Width * second.Height * 4);
            int differing = 0, largest = 0, drawn = 0;
            for (int p = 0; p < x.Length; p += 4)
            {
                int d = 0;
                for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(x[p + c] - y[p + c]));
                if (d > 0) differing++;
                largest = Math.Max(largest, d);
                if (x[p] != x[0] || x[p + 1] != x[1] || x[p + 2] != x[2]) drawn++;
            }
            return $"{differing} of {x.Length / 4} pixels differ (largest by {largest}/255; {drawn} pixels not background)";
        }
        finally
        {
            UnloadImage(first);
            UnloadImage(second);
        }
    }
}
