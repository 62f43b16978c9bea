using Hushfall.Engine;

namespace Hushfall.Game;

/// Shown when the player is caught or falls: revive for a video, or go home.
public class LoseUI : UIControl
{
    private readonly Action<bool> onRewarded;

    public LoseUI() => onRewarded = earned => { if (earned) ShowRewardsRevive(); };

    protected override void OnEnable()
    {
        var audio = AudioManager.ins;
        if (audio != null)
        {
            audio.StopBackGroundIngame();
            audio.PlayBackGround();
            audio.StopAllSound();
            audio.StopAllSoundSpeech();
            audio.sourceBackGroundIngame.mute = false;
        }
        ScreenSteps.ShowOverlay(this);
        ScreenSteps.LogChapterEvent(PreConsts.FB_LOSE_LEVEL + "00");
        audio?.StopOther("Step");
        audio?.PlayOther("LoseScreen");
    }

    public void Revive()
    {
        if (ManagerAds.ins.checkNotShowAds) ShowRewardsRevive();
        else ManagerAds.ins.ShowRewarded(onRewarded);
    }

    public void ShowRewardsRevive()
    {
        ScreenSteps.Click();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        GameController.ins.PlayAgain();
        ScreenSteps.LogChapterEvent(PreConsts.FB_CHECK_REVIVE + " ");
        UIManager.ins.gamePlay.SetActiveButtonDrone();
    }

    public void NoThanks()
    {
        ScreenSteps.Click();
        var map = GameController.ins.mapController;
        if (map != null) GameObject.Destroy(map.gameObject);
        ManagerAds.ins.ShowInterstitial(null);
        UIManager.ins.ShowUI(MenuUI.HomeUI);
    }
}
