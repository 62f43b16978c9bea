using Hushfall.Engine;

namespace Hushfall.Game;

/// The octopus's jump scare, called by its animation: one grumok leaps at the view and holds
/// there, another slides past, and both go.
public class SetOctopusMap3 : Behaviour
{
    public GameObject grumokJumpscare = null!, grumokNotJumpscare = null!;
    /// Their end points, as local positions.
    public Transform posMoveGrumokJumpscare = null!, posMoveGrumokNotJumpscare = null!;

    private const float LeapSeconds = 0.5f, HoldSeconds = 1.5f, SlideSeconds = 1f;

    public void ActiveGrumokJumpscare()
    {
        grumokJumpscare.SetActive(true);
        var t = grumokJumpscare.transform;
        t.TweenLocalJump(posMoveGrumokJumpscare.localPosition, 0.4f, 1, LeapSeconds).SetEase(Ease.OutQuint).OnComplete(() =>
            t.TweenLocalJump(t.localPosition, 0f, 1, HoldSeconds).OnComplete(() => grumokJumpscare.SetActive(false)));
    }

    public void SetActiveTrueGrumokNotJumpScare() => grumokNotJumpscare.SetActive(true);

    public void MoveGrumokNotJumpscare() =>
        grumokNotJumpscare.transform.TweenLocalMove(posMoveGrumokNotJumpscare.localPosition, SlideSeconds).SetEase(Ease.OutQuad)
            .OnComplete(() => grumokNotJumpscare.SetActive(false));

    // A scare happens once: it stays off when its chapter comes back after a loss.
    protected override void OnDisable() => gameObject.SetActive(false);
}
