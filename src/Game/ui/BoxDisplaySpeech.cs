using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

/// A volume in the chapter where the player character remarks on what is there: the caption in
/// the HUD, the voice line, and for some remarks a short cut to the volume's camera. It speaks
/// once; a body that its remark is not for passes through and leaves it armed.
public class BoxDisplaySpeech : Behaviour
{
    public Speech speech;
    public List<GameObject>? objText;
    public GameObject? cam;
    /// The thing the remark asks for: once it has been used, the remark is stale and is not said.
    public Items? askedFor;

    private static readonly WaitForSeconds CutInHold = new(2f);
    private readonly CameraCutIn cutIn = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (SpeechLines.Of(speech) is not { } line) return;
        bool drone = other.CompareTag(PreConsts.TAG_DRONE);
        if (!drone && !other.CompareTag(PreConsts.TAG_PLAYER)) return;
        if (drone != line.ByDrone) return;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
        if (askedFor != null && askedFor.canPickUp) return;
        StartCoroutine(IeSpeak(line));
    }

    // The chapter was switched off mid cut-in (the attempt was lost): give the view back now.
    protected override void OnDisable() => cutIn.Release();

    private IEnumerator IeSpeak(SpeechLine line)
    {
        if (line.Delay > 0f) yield return new WaitForSeconds(line.Delay);
        if (speech == Speech.TEXT_SPEECH_THISPLACENEEDSTOBECLEANED && objText != null)
            foreach (var o in objText) o.SetActive(false);
        UIManager.ins.gamePlay.UpdateTextSpeech(line.Caption, line.Caption2);
        if (line.Voice != null) AudioManager.ins?.PlayOtherSoundSpeech(line.Voice);
        if (line.CutIn) StartCoroutine(cutIn.Run(cam, CutInHold));
    }
}
