using Hushfall.Engine;

namespace Hushfall.Game;

/// The first chapter's footprint trail: one segment shown at a time, leading the player from
/// one tutorial step to the next.
public class TutorialController : Behaviour
{
    /// The current chapter's trail; none outside the first chapter.
    public static TutorialController ins = null!;

    public List<GameObject> footBloodPre = new();
    public int vtTutorial;

    /// The segment the rewarded tutorial door leads on to.
    public const int AdsSegment = 3;

    protected override void Awake() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this) ins = null!;
    }

    public void SetTutorials()
    {
        footBloodPre[vtTutorial].SetActive(false);
        // Past the last segment the trail has done its job and stays hidden.
        if (vtTutorial + 1 >= footBloodPre.Count) return;
        vtTutorial++;
        footBloodPre[vtTutorial].SetActive(true);
    }

    public void SetTutorialsEgg() => HideTutorials();

    public void HideTutorials() => footBloodPre[vtTutorial].SetActive(false);

    public void SetTutorialsAds()
    {
        foreach (var segment in footBloodPre) segment.SetActive(false);
        footBloodPre[AdsSegment].SetActive(true);
    }
}
