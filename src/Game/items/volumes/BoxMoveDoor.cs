/*
 * Slides two door leaves apart half a second after a player or monster enters, with the sound
 * playing at once. The door array must hold at least two leaves.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Opens a two-leaf door ahead of whoever gets there first, the player or a monster.
public class BoxMoveDoor : Behaviour
{
    public Transform[] door = Array.Empty<Transform>();
    public float timeMove = 1.5f;
    public float distanceMove;

    private static readonly WaitForSeconds BeforeLeaves = new(0.5f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER) && !other.CompareTag(PreConsts.TAG_ENEMY)) return;
        // Slide offsets from the current position, so a second trigger would push the leaves
        // further.
        this.DisableOwnBox();
        VolumeSteps.Sound("OpenDoor");
        StartCoroutine(IEMoveDoor());
    }

    private IEnumerator IEMoveDoor()
    {
        yield return BeforeLeaves;
        // With distanceMove 2, the first leaf goes to local Z - 2 and the second to Z + 2.
        Slide(door[0], -distanceMove);
        Slide(door[1], distanceMove);
    }

    private void Slide(Transform leaf, float dz) => leaf.TweenLocalMove(leaf.localPosition + new Vector3(0f, 0f, dz), timeMove);
}
