using Hushfall.Engine;

namespace Hushfall.Game;

/// Where a missing mission item is offered for a video, ten seconds after someone comes by.
public class BoxCheckRewards : Behaviour
{
    public int numMissions;
    public int numberConditions;
    /// Set where only a monster should start the offer.
    public bool checkNoColli;

    protected override void OnTriggerEnter(Collider other)
    {
        bool player = other.CompareTag(PreConsts.TAG_PLAYER) && !checkNoColli;
        if (!player && !other.CompareTag(PreConsts.TAG_ENEMY)) return;
        var gc = GameController.ins;
        gc.showRewards = false;
        // The offer's timer runs on the controller, so hiding this volume does not stop it.
        gc.TimeShowPoupRewardsBox(numMissions, numberConditions);
        gameObject.SetActive(false);
    }
}
