using Hushfall.Engine;

namespace Hushfall.Game;

/// Where the third chapter begins: the first time the player stands in it, the HUD opens the
/// chapter's conditions to read (closed by their own button).
public class ConditionsMap3Volume : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        VolumeSteps.Sound("OpenPaper");
        UIManager.ins.gamePlay.conditionsMap3.SetActive(true);
        this.DisableOwnBox();
    }
}
