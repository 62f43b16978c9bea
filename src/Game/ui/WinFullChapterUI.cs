namespace Hushfall.Game;

/// Shown when the last chapter is won; leads back to the home panel.
public class WinFullChapterUI : UIControl
{
    protected override void OnEnable() => ChapterEndScreen.Enter(this);

    public void NoThanks()
    {
        ScreenSteps.Click();
        ManagerAds.ins.ShowInterstitial(null);
        UIManager.ins.ShowUI(MenuUI.HomeUI);
    }
}
