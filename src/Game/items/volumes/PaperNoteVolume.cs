using Hushfall.Engine;

namespace Hushfall.Game;

/// Around the first chapter's paper note: the first time the player steps up to it, the HUD
/// opens the note to read (closed by its own button).
public class PaperNoteVolume : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        VolumeSteps.Sound("OpenPaper");
        UIManager.ins.gamePlay.paperMap1.SetActive(true);
        this.DisableOwnBox();
    }
}
