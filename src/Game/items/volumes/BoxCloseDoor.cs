using Hushfall.Engine;

namespace Hushfall.Game;

/// Walking in opens this item's door and slides its objects, as if it had been used.
public class BoxCloseDoor : Items
{
    public bool playMiniGame;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER)) return;
        Sound("CollectItem");
        MoveDoor();
        MoveObj();
        this.DisableOwnBox();
    }
}
