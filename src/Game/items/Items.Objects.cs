/*
 * Answers presses that slide one part, turn two leaves or reveal objects. MoveObj and RotationObj
 * check their set-up and start a coroutine that disables the box and lights the lamp, waits, then
 * starts the tweens; SetActiveObj does its work at once.
 */
using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

// Sliding and turning objects, and objects revealed by a press.
public partial class Items
{
    private const string OpenRoadSound = "OpenRoad";
    private const float RotationDelaySeconds = 1f;

    public virtual void MoveObj()
    {
        if (animMove.Length == 0) return;
        CheckAnalyticsMoveAnim();
        if (AxisOffset(out var v)) StartCoroutine(IEMoveP(v));
    }

    /// Turns two leaves apart about local Y.
    public virtual void RotationObj()
    {
        if (animMove.Length == 0) return;
        CheckAnalyticsMoveAnim();
        if (movePosition == MovePosition.ROTATIONY) RotationDo();
    }

    public virtual void SetActiveObj()
    {
        // The lamp turns green only when there is something to reveal; the box is disabled either
        // way.
        if (setActiveCondition.Length > 0)
        {
            SetAll(setActiveCondition, true);
            LampGreen();
        }
        DisableBox();
    }

    /// Slides `animMove[0]` by an explicit offset.
    public void MoveP(float x, float y, float z) => StartCoroutine(IEMoveP(new Vector3(x, y, z)));

    public void RotationDo() => StartCoroutine(IERotationDo());

    private IEnumerator IEMoveP(Vector3 offset)
    {
        canPickUp = true;
        tag = GameObject.Untagged;
        DisableBox();
        LampGreen();
        yield return new WaitForSeconds(delaySoundOpenDoor);
        Sound(OpenRoadSound);
        // The position is read after the wait and the offset added to it, so the slide is relative
        // to wherever the part is by then.
        var part = animMove[0];
        part.TweenLocalMove(part.localPosition + offset, timeMove).OnComplete(StopOpenRoad);
    }

    private IEnumerator IERotationDo()
    {
        DisableBox();
        SetAll(setActiveCondition, true);
        LampGreen();
        canPickUp = true;
        yield return new WaitForSeconds(RotationDelaySeconds);
        // `distanceMove` serves as an angle here: 90 gives leaf 0 a Y of 90 and leaf 1 a Y of -90,
        // so `animMove` needs two entries.
        animMove[0].TweenLocalRotate(new Vector3(0f, distanceMove, 0f), timeMove);
        animMove[1].TweenLocalRotate(new Vector3(0f, -distanceMove, 0f), timeMove);
    }

    private static void StopOpenRoad() => StopSound(OpenRoadSound);
}
