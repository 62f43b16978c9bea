using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Where the footprint trail's segment `step` begins: the player arriving here moves the trail on
/// to it, or hides the trail when `step` is one past its last segment. After the rewarded door has
/// jumped the trail to its segment unseen, arriving at that segment shows it.
public sealed class TrailStep : Behaviour
{
    public int step;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_PLAYER) || TutorialController.ins is not { } trail) return;
        if (trail.vtTutorial == step - 1)
        {
            if (step < trail.footBloodPre.Count) trail.SetTutorials();
            else trail.HideTutorials();
        }
        else if (trail.vtTutorial == step && step == TutorialController.AdsSegment) trail.SetTutorialsAds();
        else return;
        gameObject.SetActive(false);
    }
}
