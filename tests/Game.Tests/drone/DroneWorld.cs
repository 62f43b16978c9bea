using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.drone;

/// A chapter started from the home panel with the remote control and (unless told) both batteries held, and the
/// drone parked in the open middle of the greybox room, facing +z, clear of floor and ceiling.
internal sealed class DroneWorld : IDisposable
{
    public static readonly Vector3 Open = new(0f, 2.5f, 10f);

    public DroneWorld(int chapter = 0, int cameraUpgrade = 0, int batteries = 2)
    {
        Game = new GameBoot(() =>
        {
            Prefs.SAVE_REMOTECONTROL = 1;
            Prefs.SAVE_DRONECONTROL = batteries;
            Prefs.LEVEL = chapter;
            Prefs.SAVE_CAMUPDATEDRONE = cameraUpgrade;
        }).Play();
        Game.Host.StepSeconds(0.5); // the player lands from the spawn
        Drone.transform.position = Open;
    }

    public GameBoot Game { get; }
    public HeadlessHost Host => Game.Host;
    public GameController Controller => Game.Controller;
    public GamePlayUI Hud => Game.Hud;
    public DroneMovement Drone => Controller.droneMovement ?? throw new InvalidOperationException("no drone is spawned");
    public MapController Chapter => Controller.mapController!;

    public GameObject? LiveCamera => Host.Runtime.GetSystem<CameraRig>().LiveCamera?.gameObject;

    /// Average velocity of `body` while the current input is held for `seconds`.
    public Vector3 Velocity(Transform body, double seconds)
    {
        var from = body.position;
        float t0 = Time.time;
        Host.StepSeconds(seconds);
        return (body.position - from) / (Time.time - t0);
    }

    /// A trigger volume on the chapter, `size` metres, carrying the behaviour under test.
    public T Volume<T>(string name, Vector3 at, Vector3 size) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(Chapter.transform, false);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go.AddComponent<T>();
    }

    /// Pushes the stick forward for `seconds` and lets go: whoever is controlled goes along +z.
    public void Forward(double seconds)
    {
        Game.HoldStick(Vector2.UnitY);
        Host.StepSeconds(seconds);
        Game.ReleaseStick();
    }

    public void Dispose() => Game.Dispose();
}
