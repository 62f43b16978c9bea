using Hushfall.Engine;

namespace Hushfall.Game;

/// Shown when a chapter other than the last is won: doubled toys for a video, or play on.
public class WinUI : UIControl
{
    public List<GameObject> rewardsPre = new();
    public AnimRewards? animRewards;
    public float valueRw;
    public int rewardReceived;

    private readonly Action<bool> onRewarded;

    public WinUI() => onRewarded = earned => { if (earned) ShowRewardsX2Coin(); };

    protected override void OnEnable() => ChapterEndScreen.Enter(this);

    public void Rewards()
    {
        if (ManagerAds.ins.checkNotShowAds) ShowRewardsX2Coin();
        else ManagerAds.ins.ShowRewarded(onRewarded);
    }

    // The toys are always doubled, whatever multiplier the bar's pointer stopped on.
    public void ShowRewardsX2Coin()
    {
        foreach (var toy in GameManager.ins.dataItemFutile) toy.number *= 2;
        Prefs.SAVE_TOYS = Prefs.SAVE_TOYS * 2;
        GameManager.ins.StoreToys();
        PlayOn();
        ScreenSteps.Click();
    }

    public void NoThanks()
    {
        ScreenSteps.Click();
        ManagerAds.ins.ShowInterstitial(null);
        PlayOn();
    }

    // The chapter first: the HUD's enable steps log and set up the chapter that is shown.
    private static void PlayOn()
    {
        GameController.ins.PlayGame();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
    }
}
