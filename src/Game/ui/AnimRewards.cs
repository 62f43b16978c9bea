using Hushfall.Engine;

namespace Hushfall.Game;

/// The win panel's multiplier bar: the pointer animation reports each segment it enters.
public class AnimRewards : Behaviour
{
    public float rewardLimit;
    public int rewardReceived;
    public Animator animator = null!;

    /// The bar reads x2 x3 x4 x5 x4 x3 x2; the left half reports negative codes.
    private static readonly (float code, int multiplier)[] Segments =
    {
        (-2f, 2), (-3f, 3), (-4f, 4), (-5f, 5), (4f, 4), (3f, 3), (2f, 2),
    };

    protected override void OnEnable() => animator.enabled = true;

    public void Rewards(float rwLimit)
    {
        rewardLimit = rwLimit;
        for (int i = 0; i < Segments.Length; i++)
        {
            if (Segments[i].code != rwLimit) continue;
            rewardReceived = Segments[i].multiplier;
            ShowLightRw(i);
            return;
        }
    }

    public void ShowLightRw(int value)
    {
        var lights = UIManager.ins.winUI.rewardsPre;
        foreach (var light in lights) light.SetActive(false);
        lights[value].SetActive(true);
    }

    public void ChooseRewards() => animator.enabled = false;

    /// The code the pointer reports on entering segment `index` (0 = the left end).
    public static float SegmentCode(int index) => Segments[index].code;

    public static int SegmentCount => Segments.Length;
}
