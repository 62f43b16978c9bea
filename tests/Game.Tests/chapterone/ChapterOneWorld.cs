using System.Numerics;
using Hushfall.Content.Autoplay;
using Hushfall.Content.Scene;
using Hushfall.Content.Player;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chapterone;

/// The booted game as it ships, chapter one first in the chapter list, started from the home
/// panel's play button; a scripted player who stands in front of things and uses them through the
/// interaction ray.
internal sealed class ChapterOneWorld : IDisposable
{
    private const double CutInTimeout = 10, WalkTimeout = 30;

    public ChapterOneWorld()
    {
        Game.ReachHome();
        Game.TapButton(UIManager.ins.homeUI.gameObject, "Button Play");
        // The chapter's first frame bakes its walkable grid; the player settles on the floor.
        Game.Host.StepSeconds(0.3);
    }

    public GameBoot Game { get; } = new(chapters: Catalogue.ShippedChapters);
    public HeadlessHost Host => Game.Host;
    public GameController Controller => Game.Controller;
    public MapController Map => Controller.mapController!;
    public PlayerMovement Player => Game.Player;
    public SelectionManager Ray => UIManager.ins.gamePlay.Selection;

    public T Find<T>(string name) where T : Component =>
        Map.gameObject.GetComponentsInChildren<T>(includeInactive: true).SingleOrDefault(c => c.gameObject.name == name)
        ?? throw new InvalidOperationException($"chapter one has no {typeof(T).Name} named '{name}'");

    /// Clears the way through the whole chapter at once: the door leaves, the glass and the toy's
    /// cage go, and so do the volumes that would take the view or the player away (cut-ins,
    /// offers, the kangaroo, the pit). For checks about where things stand, not the order they open in.
    public void OpenEverything()
    {
        foreach (var leaf in Map.GetComponentsInChildren<Rigidbody>().Where(b => b.gameObject.name.StartsWith("Leaf ")).ToList())
            leaf.gameObject.SetActive(false);
        Part("Glass Pane").gameObject.SetActive(false);
        Part("Toy Cage").gameObject.SetActive(false);
        var takers = Map.GetComponentsInChildren<Behaviour>()
            .Where(b => b is BoxDisplaySpeech or BoxCheckRewards or BoxActiveKangaroo or BoxDieKangaroo or DeadZone).ToList();
        foreach (var volume in takers) volume.gameObject.SetActive(false);
        Host.Step();
    }

    /// A piece laid directly under the chapter's root (door frames, panes).
    public Transform Part(string name) =>
        Map.transform.Find(name) ?? throw new InvalidOperationException($"chapter one has no part named '{name}'");

    /// Stands the player in front of the thing (out from a wall button's face, else from
    /// whichever side first puts the crosshair on it) and turns the view onto it; false if no side does.
    public bool StandBefore(Items item)
    {
        DeclineOffer();
        // A remark that cuts to its camera holds the view for a moment; a player waits it out.
        Host.StepUntil(() => !CutInShowing, CutInTimeout, "the player's own view");
        var target = item.transform.position;
        ReadOnlySpan<Vector3> sides = item is ButtonDoor ? [-item.transform.forward] : [-Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ];
        foreach (var side in sides)
        {
            var outward = Vector3.Normalize(side with { Y = 0f });
            var feet = new Vector3(target.X, target.Y < 3f ? 0.05f : target.Y, target.Z) + outward * Autopilot.StandOff(target.Y);
            Player.transform.position = feet;
            // Aim from where the body settles: walls push it out of them.
            Host.Step();
            Aim(Player.setCamControl, target - (Player.transform.position + new Vector3(0f, PlayerTemplate.EyeHeight, 0f)));
            if (Ray._selection == item.transform) return true;
        }
        return false;
    }

    /// Flies the drone to `DroneReach` in front of a wall button and turns its view onto it: the
    /// drone uses its own things on sight.
    public void FlyBefore(Items button)
    {
        var drone = Drone;
        var target = button.transform.position;
        drone.transform.position = target + Vector3.Normalize(-button.transform.forward with { Y = 0f }) * Autopilot.DroneReach
            - new Vector3(0f, DroneTemplate.Height / 2f, 0f);
        Host.Step();
        Aim(drone.setCamControl, target - drone.camTarget.transform.position);
    }

    /// Taps the HUD's drone button: from the player to the drone or back.
    public void SwitchDrone() => Game.Tap(UIManager.ins.gamePlay.btnChangeCamDrone);

    public DroneMovement Drone => Controller.droneMovement ?? throw new InvalidOperationException("no drone is spawned");

    private void Aim(SetCamControl look, Vector3 to)
    {
        look.tempCamTarget = Autopilot.LookAngles(to);
        Host.Step(2);
    }

    /// Holds the stick towards `stick` until `arrived`, then lets go; an item offer that pops up on
    /// the way is declined as a player would, and the walk goes on after a cut-in.
    public void Walk(Vector2 stick, Func<bool> arrived, string what)
    {
        double deadline = Time.timeAsDouble + WalkTimeout;
        Game.HoldStick(stick);
        while (!arrived())
        {
            if (Time.timeAsDouble > deadline)
                throw new TimeoutException($"gave up after {WalkTimeout} s walking to {what}; the player is at {Player.transform.position}");
            if (Offer.activeSelf)
            {
                Game.ReleaseStick();
                DeclineOffer();
                Game.HoldStick(stick);
            }
            // A cut-in lets go of the stick for the player; they press it again once it is over.
            else if (!UIManager.ins.gamePlay.floatingJoystick.Pressed && !CutInShowing)
            {
                Game.ReleaseStick();
                Game.HoldStick(stick);
            }
            Host.Step();
        }
        Game.ReleaseStick();
    }

    private bool CutInShowing => Host.Runtime.GetSystem<CameraRig>().LiveCamera != Player.GetComponentInChildren<Camera>(includeInactive: true);

    private GameObject Offer => PopupManager.ins.itemRewardsPopup.gameObject;

    private void DeclineOffer()
    {
        if (Offer.activeSelf) Game.TapButton(Offer, "Button No thanks");
    }

    /// Lets `seconds` of play pass; the game stands still under an item offer, so a player who
    /// waits declines it first.
    public void Wait(double seconds)
    {
        double end = Host.Runtime.Clock.RealTime + seconds - 1e-9;
        while (Host.Runtime.Clock.RealTime < end)
        {
            DeclineOffer();
            Host.Step();
        }
    }

    /// Walks up to the named thing and presses use on it, then lets the use play out.
    public void Use(string name)
    {
        var item = Find<Items>(name);
        Assert.True(StandBefore(item), $"the crosshair does not reach {name} (it is on {Ray._selection?.name ?? "nothing"})");
        Ray.Shooting();
        Wait(0.6);
    }

    /// The first leaf of the named door has moved from where it stood shut.
    public static bool Opened(Transform door, Vector3 shut) => Vector3.Distance(door.GetChild(0).localPosition, shut) > 0.5f;

    public void Dispose() => Game.Dispose();
}
