using Hushfall.Engine;

namespace Hushfall.Game;

/// A moving chair the player can stand on: while inside, the player rides along as its child.
public class BoxAddParentPlayer : Behaviour
{
    public Transform? parentChair;
    public bool checkMoveCam;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        var player = GameController.ins.CurrentPlayer;
        if (player != null && player.transform.parent != parentChair) player.transform.SetParent(parentChair);
        if (checkMoveCam) return;
        checkMoveCam = true;
        VolumeSteps.Speak(SpeechLines.Of(Speech.TEXT_SPEECH_WHATASTRANGEDESIGNNEEDDRONETOUSEELEVATOR)!.Value.Caption, null);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) GameController.ins.CurrentPlayer?.transform.SetParent(null);
    }
}
