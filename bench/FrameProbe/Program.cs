using Hushfall.Desktop;
using Hushfall.Engine;
using Hushfall.FrameProbe;

// Frame times of a heavy scene in the real window, against a bare raylib loop drawing the same
// meshes with the same shader. Run under Xvfb at 1280×720. The three set-ups take turns, twice,
// so a burst of load elsewhere on the machine does not land on one of them only.
const int Frames = 600, WarmUp = 60, Rounds = 2;

// Takes the game's own options (e.g. --screenshot FILE to see the scene); the run settings are fixed.
// --chapter-one measures the game itself instead: chapter one's lobby as the player first sees it.
// One folder per run: probes of other checkouts may be running beside this one.
string dataDir = Path.Combine(Path.GetTempPath(), $"hushfall-frameprobe-{Environment.ProcessId}");
bool chapterOne = args.Contains("--chapter-one");
// --rooms DIR stands at each room's fixed spot of chapter one, timing it and keeping a picture in DIR.
int roomsAt = Array.IndexOf(args, "--rooms");
string? roomsFolder = roomsAt >= 0 && roomsAt + 1 < args.Length ? args[roomsAt + 1] : null;
// --startup times the start of the game instead: every frame from process start to the home
// panel and on into chapter one (or --chapter N), at the game's own frame cap.
bool startup = args.Contains("--startup");
// --room NAME (or all) [--chapter N] [--pictures DIR] sets our renderer beside a bare loop drawing what it chose there;
// with --look, the look on beside the look off instead; --look-part baked,shadows,rooms,grade switches only those.
int roomAt = Array.IndexOf(args, "--room"), chapterAt = Array.IndexOf(args, "--chapter"), lookPartAt = Array.IndexOf(args, "--look-part");
LookSwitch.Part? look = lookPartAt >= 0 && lookPartAt + 1 < args.Length ? LookSwitch.Parse(args[lookPartAt + 1]) : args.Contains("--look") ? LookSwitch.Part.All : null;
string? roomName = roomAt >= 0 && roomAt + 1 < args.Length ? args[roomAt + 1] : null;
int chapter = chapterAt >= 0 && chapterAt + 1 < args.Length && int.TryParse(args[chapterAt + 1], out int n) ? n : 0;
// --threshold N draws from N copies of a mesh and material up in one instanced draw, for any mode.
int thresholdAt = Array.IndexOf(args, "--threshold");
int? threshold = thresholdAt >= 0 && thresholdAt + 1 < args.Length && int.TryParse(args[thresholdAt + 1], out int t) ? t : null;
// --eye x,y,z --at x,y,z stands there in the room instead of at its fixed spot.
int eyeAt = Array.IndexOf(args, "--eye"), atAt = Array.IndexOf(args, "--at");
if (eyeAt >= 0 && atAt >= 0 && eyeAt + 1 < args.Length && atAt + 1 < args.Length) RoomProbe.Spot = (Point(args[eyeAt + 1]), Point(args[atAt + 1]));
static System.Numerics.Vector3 Point(string xyz)
{
    var p = xyz.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    return p.Length == 3 ? new(p[0], p[1], p[2]) : throw new ArgumentException($"'{xyz}' is not x,y,z");
}
int[] ownValues = [roomAt + 1, chapterAt + 1, thresholdAt + 1, lookPartAt + 1, eyeAt + 1, atAt + 1];
var processStart = System.Diagnostics.Process.GetCurrentProcess().StartTime;
// --monsters DIR looks at each of chapter two's monsters close up and from 20 m, timing it and keeping a picture in DIR.
int monstersAt = Array.IndexOf(args, "--monsters");
string? monstersFolder = monstersAt >= 0 && monstersAt + 1 < args.Length ? args[monstersAt + 1] : null;
// --instancing DIR compares our instanced draws with raylib's: the same picture both ways in DIR, and their frame times.
int instancingAt = Array.IndexOf(args, "--instancing");
string? instancingFolder = instancingAt >= 0 && instancingAt + 1 < args.Length ? args[instancingAt + 1] : null;
int picturesAt = Array.IndexOf(args, "--pictures");
string? picturesFolder = picturesAt >= 0 && picturesAt + 1 < args.Length ? args[picturesAt + 1] : null;
bool Folder(int i) => new[] { roomsAt, monstersAt, picturesAt, instancingAt }.Any(at => at >= 0 && (i == at || i == at + 1));
var options = DesktopOptions.Parse([.. args.Where((a, i) => a is not ("--chapter-one" or "--startup" or "--room" or "--chapter" or "--look" or "--look-part" or "--threshold" or "--eye" or "--at") && !(i > 0 && ownValues.Contains(i)) && !Folder(i))])
    with { NoFrameCap = !startup, Frames = startup ? null : WarmUp + Frames, Width = 1280, Height = 720, DataDir = dataDir };
using var host = new DesktopHost(options);
if (threshold is int copies) host.Scene.InstanceThreshold = copies;
if (roomName != null)
{
    if (picturesFolder != null) Directory.CreateDirectory(picturesFolder);
    Console.WriteLine(RoomProbe.Run(host, chapter, roomName, WarmUp, Frames, picturesFolder, look));
    return;
}
if (startup)
{
    Console.WriteLine(StartupProbe.Run(host, processStart, DateTime.Now, chapter));
    return;
}
if (roomsFolder != null)
{
    Console.WriteLine(RoomTour.Run(host, WarmUp, Frames, roomsFolder));
    return;
}
if (instancingFolder != null)
{
    Directory.CreateDirectory(instancingFolder);
    Console.WriteLine(InstancingProbe.Run(host, WarmUp, Frames, instancingFolder));
    return;
}
if (monstersFolder != null)
{
    Console.WriteLine(MonsterTour.Run(host, WarmUp, Frames / 4, monstersFolder));
    return;
}
if (chapterOne)
{
    Console.WriteLine(ChapterOneProbe.Run(host, WarmUp, Frames, Rounds));
    return;
}
host.Load(HeavyScene.Build);
var rig = host.Runtime.GetSystem<CameraRig>();
rig.Refresh();
var bareLoop = new BareLoop(host, host.Runtime.GetSystem<RenderWorld>().Renderers.ToArray(), rig.View);
int shippedThreshold = host.Scene.InstanceThreshold;

var shipped = new FrameLog();
var oneDrawEach = new FrameLog();
var bare = new FrameLog();
for (int round = 0; round < Rounds; round++)
{
    host.Scene.InstanceThreshold = shippedThreshold;
    shipped.Add(Probe.Measure(host, WarmUp, Frames));
    host.Scene.InstanceThreshold = int.MaxValue;
    oneDrawEach.Add(Probe.Measure(host, WarmUp, Frames));
    if (round == 0) Console.WriteLine($"our mesh draw calls per frame, one draw per mesh: {host.Scene.DrawCalls}");
    bare.Add(bareLoop.Measure(WarmUp, Frames));
}

Console.WriteLine($"{Rounds} rounds of {Frames} frames per set-up (each after {WarmUp} warm-up), 1280x720, no frame cap, {HeavyScene.Count} lit meshes + UI panel");
Console.WriteLine(Probe.Line("ours, as shipped (instancing on)", shipped));
Console.WriteLine(Probe.Line("ours, one draw per mesh", oneDrawEach));
Console.WriteLine(Probe.Line("bare raylib loop, one draw per mesh", bare));
Console.WriteLine(Probe.Ratio("ours/bare, as shipped", shipped, bare));
Console.WriteLine(Probe.Ratio("ours/bare, one draw per mesh", oneDrawEach, bare));
