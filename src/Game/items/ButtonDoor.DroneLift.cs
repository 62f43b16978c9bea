/*
 * Runs one lift ride as a coroutine that ends in a tween callback: the press clears the button's
 * tag and makes the drone a child of the cabin, and ArriveAtStop undoes both and picks the next
 * stop.
 */
using System.Collections;
using Hushfall.Engine;

namespace Hushfall.Game;

// The drone lift: each press from the drone carries it to the next stop, round and round.
public partial class ButtonDoor
{
    private const string DroneLiftSound = "MoveEvelatorBlue";
    private const float DroneLiftStartSeconds = 1f;

    public override void MoveEvelatorChangeAreaMap1() => StartCoroutine(IEMoveEvelatorChangeAreaMap1());

    private IEnumerator IEMoveEvelatorChangeAreaMap1()
    {
        tag = GameObject.Untagged;
        LampGreen();
        yield return new WaitForSeconds(DroneLiftStartSeconds);
        var cabin = animMove[0];
        GameController.ins.droneMovement?.transform.SetParent(cabin);
        Sound(DroneLiftSound);
        cabin.TweenLocalMove(posMoveEvelator[numberMove].localPosition, timeMove).OnComplete(ArriveAtStop);
    }

    private void ArriveAtStop()
    {
        StopSound(DroneLiftSound);
        var drone = GameController.ins.droneMovement;
        // The drone can be destroyed during the ride, so it is looked up again here.
        if (drone != null && !drone.IsDestroyed) drone.transform.SetParent(null);
        tag = PreConsts.TAG_ITEMSDRONE;
        LampRed();
        // Wraps round: with 3 stops the index runs 0, 1, 2, 0.
        numberMove = (numberMove + 1) % posMoveEvelator.Length;
    }
}
