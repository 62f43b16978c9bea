using Hushfall.Engine;

namespace Hushfall.Game;

/// A door that a monster opens by walking into it: its animation takes over.
public class BoxRotAndMoveDoor : Items
{
    public TypeBox typeBox;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_ENEMY) || typeBox != TypeBox.MOVE) return;
        if (animatorDoor != null) animatorDoor.enabled = true;
        this.DisableOwnBox();
    }
}
