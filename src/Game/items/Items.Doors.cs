using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

// Doors: one or two leaves that slide apart, or one leaf that turns.
public partial class Items
{
    private const string OpenDoorSound = "OpenDoor";
    private const float DoorSettleSeconds = 0.5f;

    /// The door sound after `delaySoundOpenDoor`, the leaves `delayOpenDoor` later.
    public virtual void MoveDoor() => StartCoroutine(IEMoveDoor());

    /// The rewarded door: opens at once, with no waits.
    public virtual void MoveDoorADS()
    {
        Sound(OpenDoorSound);
        if (animMove.Length == 0) return;
        CheckAnalyticsMoveAnim();
        if (AxisOffset(out var v)) MoveDoADS(v.X, v.Y, v.Z);
    }

    public void MoveDo(float x, float y, float z)
    {
        canPickUp = true;
        var last = SlideLeaves(new Vector3(x, y, z));
        if (last == null) return;
        if (animMove.Length == 1) last.OnComplete(SettleThenAnimateDoor);
        else last.OnComplete(EnableAnimatorDoor);
    }

    public void MoveDoADS(float x, float y, float z)
    {
        CheckAnalyticsMoveAnim();
        canPickUp = true;
        LampGreen();
        DisableBox();
        SlideLeaves(new Vector3(x, y, z));
    }

    public void RotationY(float y)
    {
        canPickUp = true;
        animMove[0].TweenLocalRotate(new Vector3(0f, y, 0f), timeMove);
    }

    private IEnumerator IEMoveDoor()
    {
        bool hasLeaves = animMove.Length > 0;
        if (hasLeaves)
        {
            tag = GameObject.Untagged;
            LampGreen();
            canPickUp = true;
        }
        CheckAnalyticsMoveAnim();
        yield return new WaitForSeconds(delaySoundOpenDoor);
        Sound(OpenDoorSound);
        yield return new WaitForSeconds(delayOpenDoor);
        if (!hasLeaves) yield break;
        if (movePosition == MovePosition.ROTATIONY) RotationY(distanceMove);
        else if (AxisOffset(out var v)) MoveDo(v.X, v.Y, v.Z);
    }

    /// Leaf 0 slides by −v and leaf 1 by +v; returns the tween of the last leaf, or null for a
    /// leaf count a door does not have.
    private Tween? SlideLeaves(Vector3 v)
    {
        if (animMove.Length is not (1 or 2)) return null;
        var first = animMove[0].TweenLocalMove(animMove[0].localPosition - v, timeMove);
        return animMove.Length == 1 ? first : animMove[1].TweenLocalMove(animMove[1].localPosition + v, timeMove);
    }

    // A single leaf rests a moment before its animation takes over.
    private void SettleThenAnimateDoor()
    {
        if (animatorDoor == null) return;
        var leaf = animMove[0];
        leaf.TweenLocalMove(leaf.localPosition, DoorSettleSeconds).OnComplete(EnableAnimatorDoor);
    }

    private void EnableAnimatorDoor()
    {
        if (animatorDoor != null) animatorDoor.enabled = true;
    }
}
