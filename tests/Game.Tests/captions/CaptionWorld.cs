using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.captions;

/// A chapter started from the home panel, with caption volumes placed off the player's way and
/// stand-in bodies to walk into them.
internal sealed class CaptionWorld : IDisposable
{
    // Outside the room, behind the spawn, where nothing walks in by itself.
    private static readonly Vector3 VolumeAt = new(0f, 1f, -6f);
    private static readonly Vector3 VolumeSize = new(2f, 2f, 2f);

    public CaptionWorld()
    {
        Game = new GameBoot().Play();
        Audio.StopAllSoundSpeech();
    }

    public GameBoot Game { get; }
    public GamePlayUI Hud => Game.Hud;
    public AudioManager Audio => AudioManager.ins!;
    public CameraRig Rig => Game.Host.Runtime.GetSystem<CameraRig>();
    public Camera PlayerCamera => Game.Player.camTarget.GetComponent<Camera>()!;
    public Transform Chapter => Game.Controller.mapController!.transform;

    /// A volume of `kind`, at `at` or out of the way; a bare one for `NONE`, which the kit refuses.
    public BoxDisplaySpeech Place(Speech kind, List<GameObject>? hides = null, Vector3? at = null)
    {
        var centre = at ?? VolumeAt;
        switch (SpeechLines.Of(kind))
        {
            case null:
                var bare = LevelKit.Volume<BoxDisplaySpeech>(Chapter, "Bare Caption", centre, VolumeSize);
                bare.speech = kind;
                return bare;
            case { CutIn: true }:
                return CaptionVolumes.Caption(Chapter, kind, centre, VolumeSize, centre + new Vector3(3f, 2f, 3f), centre);
            default:
                return CaptionVolumes.Caption(Chapter, kind, centre, VolumeSize, hides);
        }
    }

    /// A body tagged `tag` that appears inside the volume for a few physics steps and goes again.
    /// Returns the game time at which the volume went off, or null if it did not go off meanwhile.
    public float? Pass(BoxDisplaySpeech volume, string tag)
    {
        bool armed = Armed(volume);
        var body = new GameObject($"Visitor {tag}") { tag = tag };
        body.transform.position = volume.transform.position;
        body.AddComponent<CharacterController>();
        float? fired = null;
        for (int i = 0; i < 4 && fired == null; i++)
        {
            Game.Host.Step();
            if (armed && !Armed(volume)) fired = Time.time;
        }
        GameObject.Destroy(body);
        Game.Host.Step();
        return fired;
    }

    public static bool Armed(BoxDisplaySpeech volume) => volume.GetComponent<BoxCollider>()!.enabled;

    public string Caption => Hud.panelTextConditions.activeSelf ? Hud.textConditions.text : "";

    /// The voice lines playing now.
    public string[] Voices() =>
        [.. Audio.soundsSpeech.Where(s => Audio.audioSourceSpeech[s.number].isPlaying).Select(s => s.name)];

    /// Steps until `seconds` of game time have passed since `from`.
    public void StepTo(float from, float seconds) =>
        Game.Host.StepUntil(() => Time.time >= from + seconds, seconds + 1, $"{seconds} s after the volume fired");

    public void Dispose() => Game.Dispose();
}
