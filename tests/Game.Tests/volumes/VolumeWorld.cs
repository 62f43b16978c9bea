using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.volumes;

/// A chapter started from the home panel with the player standing deep in the greybox room,
/// volumes placed on the chapter and stand-in bodies to walk or fly into them.
internal sealed class VolumeWorld : IDisposable
{
    /// Where the player stands, facing +z, with room to walk either way.
    public static readonly Vector3 RoomMiddle = new(-2f, 0.05f, 12f);
    /// Outside the room, behind the spawn, where nothing goes by itself.
    public static readonly Vector3 Aside = new(0f, 1f, -6f);
    public static readonly Vector3 Small = new(2f, 2f, 2f);

    public VolumeWorld()
    {
        Game = new GameBoot().Play();
        Player.transform.position = RoomMiddle;
        Host.StepSeconds(0.5);
    }

    public GameBoot Game { get; }
    public HeadlessHost Host => Game.Host;
    public GameController Controller => Game.Controller;
    public GamePlayUI Hud => Game.Hud;
    public PlayerMovement Player => Game.Player;
    public AudioManager Audio => AudioManager.ins!;
    public Transform Chapter => Controller.mapController!.transform;

    public T Volume<T>(Vector3? at = null, Vector3? size = null) where T : Behaviour, new() =>
        LevelKit.Volume<T>(Chapter, typeof(T).Name, at ?? Aside, size ?? Small);

    /// A volume of `size` around where the player stands.
    public T AroundPlayer<T>(Vector3 size) where T : Behaviour, new() =>
        Volume<T>(Player.transform.position + new Vector3(0f, 1f, 0f), size);

    /// A marker object on the chapter, inactive unless told.
    public GameObject Marker(string name, bool active = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Chapter, false);
        go.SetActive(active);
        return go;
    }

    /// A body tagged `tag` (and named `name`) that appears at `at` for a few physics steps and goes again.
    public void Pass(Vector3 at, string tag, string? name = null)
    {
        var body = Visitor(at, tag, name);
        Host.StepSeconds(0.1);
        GameObject.Destroy(body);
        Host.Step();
    }

    /// A body tagged `tag` standing at `at` until destroyed.
    public GameObject Visitor(Vector3 at, string tag, string? name = null)
    {
        var body = new GameObject(name ?? $"Visitor {tag}") { tag = tag };
        body.transform.position = at;
        body.AddComponent<CharacterController>();
        return body;
    }

    /// Steps until `seconds` of game time have passed since `from`.
    public void StepTo(float from, float seconds) =>
        Host.StepUntil(() => Time.time >= from + seconds, seconds + 1, $"{seconds} s after {from}");

    /// Steps until `seconds` after `since` and notes `probe` after each frame: the times (from
    /// `since`) at which its value changed, with the new values.
    public List<(float At, T Value)> Changes<T>(float since, double seconds, Func<T> probe)
    {
        var changes = new List<(float, T)>();
        var last = probe();
        // Real time: the game may stand still under what it is watching for.
        double end = Host.Runtime.Clock.RealTime + since + seconds - Time.time;
        while (Host.Runtime.Clock.RealTime < end)
        {
            Host.Step();
            var now = probe();
            if (EqualityComparer<T>.Default.Equals(now, last)) continue;
            changes.Add((Time.time - since, now));
            last = now;
        }
        return changes;
    }

    /// Average velocity of the player while the current input is held for `seconds`.
    public Vector3 PlayerVelocity(double seconds)
    {
        var from = Player.transform.position;
        float t0 = Time.time;
        Host.StepSeconds(seconds);
        return (Player.transform.position - from) / (Time.time - t0);
    }

    public bool Playing(string sound) => Audio.IsPlaying(sound);

    public bool Voice(string line) => Audio.soundsSpeech.Any(s => s.name == line && Audio.audioSourceSpeech[s.number].isPlaying);

    public string Caption => Hud.panelTextConditions.activeSelf ? Hud.textConditions.text : "";

    public static bool Armed(Behaviour volume) =>
        volume.gameObject.activeInHierarchy && volume.GetComponent<BoxCollider>()!.enabled;

    public void Dispose() => Game.Dispose();
}
