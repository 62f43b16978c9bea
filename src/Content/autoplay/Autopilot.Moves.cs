using System.Collections;
using System.Numerics;
using Hushfall.Content.Player;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game;

namespace Hushfall.Content.Autoplay;

/// Walking, looking, using and flying, each a sequence that ends when the move is done or fails
/// the route with what it was after.
public sealed partial class Autopilot
{
    private const float Reach = 2.5f;
    /// How far in front of a wall button the drone hovers to use it on sight.
    public const float DroneReach = 2f;
    /// Degrees below level the view may look at things on the floor, inside its limit.
    private const float LookDown = 30f;
    private const float OnTarget = 1.5f, WalkCone = 25f;
    private const float SelectTimeout = 2f, UseSettle = 0.6f, StuckAfter = 3f;
    private const int GiveWayAfterHops = 1;
    // A point in the view clear of every HUD button, in reference points.
    private static readonly Vector2 IntoTheView = new(1300f, 800f);

    private readonly List<Vector3> corners = new();

    private static GameController GC => GameController.ins;
    private bool Flying => GC.moveDrone && GC.droneMovement != null;
    private SetCamControl? Look => Flying ? GC.droneMovement!.setCamControl : GC.CurrentLook;
    private Transform? Body => Flying ? GC.droneMovement!.transform : GC.CurrentPlayer?.transform;

    /// Walks to `point` over the walkable grid where it knows the way, else straight at it.
    /// With `orGiveWay` a way blocked by something that moved there (a chair, a fallen crate)
    /// ends the walk early with `Blocked` set instead of failing the route.
    public IEnumerator WalkTo(Vector3 point, bool orGiveWay = false)
    {
        Blocked = false;
        if (Failure != null || Body is not { } body) yield break;
        var grid = NavigationSystem.Current.Grid;
        if (grid != null && grid.FindPath(body.position, point, corners))
        {
            // The grid keeps a monster's width from walls; the last steps go straight in.
            var path = corners.ToArray();
            foreach (var corner in path)
            {
                yield return Head(corner, $"{Describe(point)} by way of {Describe(corner)}", orGiveWay);
                if (Blocked) yield break;
            }
        }
        yield return Head(point, Describe(point), orGiveWay);
    }

    /// The last walk gave way to something in its path.
    public bool Blocked { get; private set; }

    /// Walks straight through each point in turn: doorways, ledges, lines a monster watches.
    public IEnumerator WalkLine(params Vector3[] points)
    {
        foreach (var p in points) yield return Head(p, Describe(p));
    }

    /// Walks straight on along the view until `arrived`, steering to keep heading `yaw`.
    public IEnumerator WalkUntil(float yaw, Func<bool> arrived, string what)
    {
        double deadline = Time.timeAsDouble + MoveTimeout;
        while (Failure == null && !arrived())
        {
            if (Time.timeAsDouble > deadline)
            {
                Fail($"gave up walking to {what}; the player is at {Describe(Body?.position ?? default)}");
                yield break;
            }
            if (Waiting()) { yield return Attend(); continue; }
            var look = Look!;
            float err = Steer(look, 0f, yaw);
            Walk(MathF.Abs(err) < WalkCone ? 1f : 0f);
            yield return null;
        }
        Walk(0f);
    }

    // One straight leg on foot: turn towards it, walk while roughly facing it.
    private IEnumerator Head(Vector3 point, string what, bool orGiveWay = false)
    {
        int hops = 0;
        double deadline = Time.timeAsDouble + MoveTimeout;
        double progressCheck = Time.timeAsDouble + StuckAfter;
        float best = float.MaxValue;
        while (Failure == null)
        {
            if (Body is not { } body) { Fail($"no player to walk to {what}"); break; }
            var to = point - body.position;
            float distance = new Vector2(to.X, to.Z).Length();
            if (distance < Arrived) break;
            if (Time.timeAsDouble > deadline) { Fail($"gave up walking to {what}; the player is at {Describe(body.position)}"); break; }
            if (Waiting()) { yield return Attend(); continue; }
            // Held by something for a while: hop, as a player would over a lip or a fallen prop.
            if (Time.timeAsDouble > progressCheck)
            {
                if (distance > best - 0.3f)
                {
                    if (orGiveWay && ++hops > GiveWayAfterHops)
                    {
                        Blocked = true;
                        break;
                    }
                    input.Tap(Key.Space);
                }
                progressCheck = Time.timeAsDouble + StuckAfter;
            }
            best = MathF.Min(best, distance);
            float err = Steer(Look!, 0f, Yaw(to));
            Walk(MathF.Abs(err) < WalkCone ? Throttle(distance) : 0f);
            yield return null;
        }
        Walk(0f);
    }

    /// Turns the view onto `target` until it is there (or the view's limits stop it).
    public IEnumerator Aim(Vector3 target, float timeout = SelectTimeout)
    {
        double end = Time.timeAsDouble + timeout;
        for (int frame = 0; Failure == null && (Time.timeAsDouble < end || frame < MinAimFrames);)
        {
            if (Waiting()) { yield return Attend(); continue; }
            frame++;
            var look = Look!;
            var to = target - look.camTarget.position;
            if (MathF.Abs(Steer(look, Pitch(to), Yaw(to))) < OnTarget && MathF.Abs(Mathf.DeltaAngle(look.tempCamTarget.X, Mathf.Clamp(Pitch(to), look.minCamAngle, look.maxCamAngle))) < OnTarget)
                yield break;
            yield return null;
        }
    }

    /// Walks up to the named thing, puts the crosshair on it and presses use.
    public IEnumerator Use(string name)
    {
        if (Failure != null) yield break;
        var item = Find(name);
        if (item == null) yield break;
        foreach (var stand in StandPoints(item))
        {
            yield return WalkTo(stand, orGiveWay: true);
            if (Failure != null) yield break;
            if (Blocked) continue;
            // An ad that comes up in the frame of the press swallows it: then aim and press again.
            for (int press = 0; press < PressTries && Failure == null; press++)
            {
                // The use button takes half a second to come back after a use; long frames make that more.
                yield return Until(() => !UIManager.ins.gamePlay.Selection.canDrop, "the use button to come back", 5);
                yield return AimUntilSelected(item);
                // A note that came up meanwhile takes E for itself: close it, then aim again.
                while (Failure == null && Waiting())
                {
                    yield return Attend();
                    yield return AimUntilSelected(item);
                }
                if (Selection != item.transform) break;
                input.Tap(Key.E);
                yield return PressTaken(item);
                if (!pressTaken) continue;
                yield return Seconds(UseSettle);
                yield break;
            }
        }
        Fail($"the crosshair never reached {name} (it is on {Selection?.name ?? "nothing"})");
    }

    private const int PressTries = 3, PressFrames = 3;
    private bool pressTaken;

    // Whether the use binding reached the ray: a use locks the use button at once, or takes the
    // thing (or the whole HUD, at a chapter's end) away. Frames under an ad do not count.
    private IEnumerator PressTaken(Items item)
    {
        pressTaken = false;
        for (int frame = 0; Failure == null && frame < PressFrames;)
        {
            yield return null;
            var hud = UIManager.ins.gamePlay;
            if (hud.Selection.canDrop || !item.gameObject.activeInHierarchy || !hud.gameObject.activeInHierarchy)
            {
                pressTaken = true;
                yield break;
            }
            if (Interruption() is { } answer) yield return answer;
            else frame++;
        }
    }

    /// Uses the named thing if the chapter shows it: a replayed chapter leaves out what the
    /// player already has for good (the remote control, its batteries).
    public IEnumerator UseIfShowing(string name)
    {
        if (Item(name) != null) yield return Use(name);
    }

    private const int SwitchTaps = 3;
    private const float SwitchAnswerSeconds = 1.5f;

    /// Tab: from the player to the drone or back, once the view is the new one's.
    public IEnumerator SwitchDrone()
    {
        if (Failure != null) yield break;
        bool flying = Flying;
        for (int taps = 0; taps < SwitchTaps && Failure == null && Flying == flying; taps++)
        {
            yield return Until(() => !Waiting(), "the player's own view");
            input.Tap(Key.Tab);
            // The switch answers on the frame of the tap; an ad or a cut-in that opened on that
            // very frame took the key, so the tap goes again once they are gone.
            double answer = Time.timeAsDouble + SwitchAnswerSeconds;
            while (Failure == null && Flying == flying && Time.timeAsDouble < answer) yield return Interruption();
        }
        if (Flying == flying) Fail(flying ? "the view back from the drone did not come" : "the drone's view did not come");
        yield return Seconds(0.3f);
    }

    /// Flies the drone to `point`: it looks at the point and pushes forward, so it flies straight
    /// there along its view; the rise and sink keys add height the view cannot look up or down to.
    public IEnumerator FlyTo(Vector3 point)
    {
        double deadline = Time.timeAsDouble + MoveTimeout;
        while (Failure == null)
        {
            if (!Flying) { Fail($"the drone is not flying to {Describe(point)}"); break; }
            var drone = GC.droneMovement!;
            var look = drone.setCamControl;
            var to = point - drone.transform.position;
            float distance = to.Length();
            if (distance < Arrived) break;
            if (Time.timeAsDouble > deadline) { Fail($"gave up flying to {Describe(point)}; the drone is at {Describe(drone.transform.position)}"); break; }
            if (Waiting()) { yield return Attend(); continue; }
            float pitch = Pitch(to);
            float err = Steer(look, pitch, Yaw(to));
            Walk(MathF.Abs(err) < WalkCone ? Throttle(distance) : 0f);
            // The keys are all or nothing: only for a climb or a drop steeper than the view's limits.
            bool steep = pitch < look.minCamAngle - OnTarget || pitch > look.maxCamAngle + OnTarget;
            float band = MathF.Max(Arrived, 0.6f * drone.speed * Time.deltaTime);
            Hold(Key.Space, steep && to.Y > band);
            Hold(Key.C, steep && to.Y < -band);
            yield return null;
        }
        Walk(0f);
        Hold(Key.Space, false);
        Hold(Key.C, false);
    }

    /// Flies up to the drone's thing and looks at it: the drone uses its own things on sight.
    public IEnumerator FlyUse(string name, Func<bool> used)
    {
        if (Failure != null) yield break;
        var item = Find(name);
        if (item == null) yield break;
        var target = item.transform.position;
        var outward = Flat(-item.transform.forward);
        yield return FlyTo(target + outward * DroneReach - new Vector3(0f, DroneTemplate.Height / 2f, 0f));
        yield return Aim(target);
        yield return Until(used, $"the drone to use {name}", 5);
    }

    /// Turns the view by the mouse towards (pitch, yaw); returns the yaw still to turn.
    private float Steer(SetCamControl look, float pitch, float yaw)
    {
        var now = look.tempCamTarget;
        float yawErr = Mathf.DeltaAngle(now.Y, yaw);
        float pitchErr = Mathf.Clamp(pitch, look.minCamAngle, look.maxCamAngle) - now.X;
        float perPixel = LookRate.DegreesPerPixel(look.sensitivityCam) * LookRate.PointerShare;
        if (perPixel > 0f) input.Look(new Vector2(yawErr, pitchErr) * (0.6f / perPixel));
        return yawErr;
    }

    // Steers onto the thing until the crosshair is on it; long frames get as many tries as short ones.
    private IEnumerator AimUntilSelected(Items item)
    {
        // Only frames spent steering count: an ad or a cut-in may take as long as it likes.
        for (int frame = 0; Failure == null && Selection != item.transform && frame < AimFrames;)
        {
            if (Waiting()) { yield return Attend(); continue; }
            var look = Look!;
            var to = item.transform.position - look.camTarget.position;
            Steer(look, Pitch(to), Yaw(to));
            frame++;
            yield return null;
        }
    }

    private static int AimFrames => Math.Max(MinAimFrames, (int)(SelectTimeout / MathF.Max(Time.deltaTime, 1e-3f)));
    private const int MinAimFrames = 30;

    // Where a player would stand to use the thing: in front of a wall button's face, straight out
    // first and then from either hand (something fallen before it may take the first spot);
    // otherwise on whichever side the eye sees it from, the nearest first.
    private IEnumerable<Vector3> StandPoints(Items item)
    {
        var target = item.transform.position;
        var from = Body?.position ?? target;
        float eye = EyeHeight;
        float back = StandOff(target.Y, eye);
        Vector3[] sides = item is ButtonDoor
            ? [.. FaceAngles.Select(a => Vector3.Transform(Flat(-item.transform.forward), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * Mathf.Deg2Rad)))]
            : [-Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ,
               Vector3.Normalize(new Vector3(1f, 0f, -1f)), Vector3.Normalize(new Vector3(-1f, 0f, -1f)),
               Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Normalize(new Vector3(-1f, 0f, 1f))];
        var grid = NavigationSystem.Current.Grid;
        var feet = sides.Select(s => new Vector3(target.X, 0.05f, target.Z) + s * back)
            .Where(p => grid == null || grid.Snap(p, out _, 2))
            .OrderByDescending(p => Sees(p, item, eye))
            .ThenBy(p => item is ButtonDoor ? 0f : Vector3.DistanceSquared(p, from))
            .ToList();
        return feet;
    }

    // Degrees off a wall button's face the player may stand to use it.
    private static readonly float[] FaceAngles = [0f, 35f, -35f, 60f, -60f];

    // Whether an eye `eyeHeight` above `feet` has a clear line to the thing.
    private static bool Sees(Vector3 feet, Items item, float eyeHeight)
    {
        var eye = feet + new Vector3(0f, eyeHeight, 0f);
        var to = item.transform.position - eye;
        return Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() + 1f, Physics.DefaultRaycastLayers, QueryTriggers.Collide)
            && hit.transform.IsChildOf(item.transform);
    }

    /// The named thing if it is showing in the chapter (or, `evenHidden`, if the chapter has it at all).
    public Items? Item(string name, bool evenHidden = false) =>
        GC.mapController?.GetComponentsInChildren<Items>(evenHidden).FirstOrDefault(i => i.gameObject.name == name);

    private Items? Find(string name)
    {
        var item = Item(name);
        if (item == null) Fail($"nothing named '{name}' is showing in the chapter");
        return item;
    }

    private Transform? Selection => UIManager.ins.gamePlay.Selection._selection;

    // The view belongs to someone else for a moment (a cut-in), or a popup waits for an answer.
    private bool Waiting()
    {
        if (AdCovering || Offered || UIManager.ins.gamePlay.NoteShowing) return true;
        if (Body is not { } body || !Runtime.Current.Input.PointerLocked) return true;
        var live = Runtime.Current.GetSystem<CameraRig>().LiveCamera;
        return live == null || !live.transform.IsChildOf(body);
    }

    // Lets go of the keys while waiting; declines an offer; locks the pointer for looking again.
    private IEnumerator Attend()
    {
        Walk(0f);
        if (Interruption() is { } answer)
        {
            yield return answer;
            yield break;
        }
        // Read, then closed; the suggestion's button wakes a second after it opens.
        var hud = UIManager.ins.gamePlay;
        foreach (var note in new[] { hud.popupTutorials, hud.paperMap1, hud.conditionsMap3 })
            if (note.activeSelf && note.GetComponentInChildren<Button>() is { IsInteractable: true } close)
            {
                yield return Close(close.gameObject);
                yield break;
            }
        if (!Runtime.Current.Input.PointerLocked && Body != null && GC.inGame)
        {
            input.PointerPress(UI.Letterbox.ReferenceToScreen(IntoTheView));
            yield return null;
            input.PointerRelease();
        }
        yield return null;
    }

    // The stick forward by `amount`; a stick, not a key, so the last steps can be slow ones.
    private void Walk(float amount) => input.Sticks(new Vector2(0f, amount), Vector2.Zero);

    // Full ahead until a frame's walk or two from the point, then easing off, never into the
    // stick's dead zone.
    private const float SlowestStick = 0.2f;

    private static float Throttle(float distance) =>
        Mathf.Clamp(distance / (GC.speedPlayer * MathF.Max(Time.deltaTime, 1e-3f) * 1.5f), SlowestStick, 1f);

    // Close enough: the slowest step must not be able to hop over it, however long the frame.
    private static float Arrived => MathF.Max(0.4f, 0.6f * SlowestStick * GC.speedPlayer * Time.deltaTime);

    private void Hold(Key key, bool on)
    {
        if (on) input.Hold(key);
        else input.Release(key);
    }


    /// How far out from a thing `height` metres up the player stands to use it: within reach, and
    /// far enough back that the view need not look down past its limit at things on the floor.
    /// A rider's eye is higher than a walker's.
    public static float StandOff(float height, float eye = PlayerTemplate.EyeHeight) =>
        MathF.Max(Reach, (eye - height) / MathF.Tan(LookDown * Mathf.Deg2Rad));

    // How high the view is above the feet now.
    private float EyeHeight => GC.CurrentPlayer?.camTarget.transform.localPosition.Y ?? PlayerTemplate.EyeHeight;

    /// Keeps the crosshair on the named thing as it moves and presses use the moment it is
    /// selected; false if it was not selected within `frames` steered frames.
    public IEnumerator UseOnSight(Items item, int frames, Action<bool> done)
    {
        for (int frame = 0; Failure == null && frame < frames;)
        {
            if (Waiting()) { yield return Attend(); continue; }
            if (Selection == item.transform && !UIManager.ins.gamePlay.Selection.canDrop)
            {
                input.Tap(Key.E);
                yield return Seconds(UseSettle);
                done(true);
                yield break;
            }
            var look = Look!;
            var to = item.transform.position + new Vector3(0f, 0.6f, 0f) - look.camTarget.position;
            Steer(look, Pitch(to), Yaw(to));
            frame++;
            yield return null;
        }
        done(false);
    }

    /// The view's (pitch, yaw) in degrees that looks along `to`.
    public static Vector2 LookAngles(Vector3 to) => new(Pitch(to), Yaw(to));

    private static float Yaw(Vector3 to) => MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;

    private static float Pitch(Vector3 to) => MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    private static string Describe(Vector3 p) => $"({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0})";
}
