using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// How an attempt was lost, for the lose panel's title.
public enum LoseCause { Caught, Fell, Killed }

/// Shown when the player is caught or falls: revive for a video, or go home.
public class LoseUI : UIControl
{
    public const string CaughtTitle = "YOU WERE CAUGHT";
    public const string FellTitle = "YOU FELL";
    public const string KilledTitle = "YOU WERE KILLED";

    /// The title, which says what happened.
    public Text? txtTitle;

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

    /// Titles the panel for the way the attempt ended; set before the panel shows.
    public void SetCause(LoseCause cause)
    {
        if (txtTitle != null) txtTitle.text = cause switch
        {
            LoseCause.Fell => FellTitle,
            LoseCause.Killed => KilledTitle,
            _ => CaughtTitle,
        };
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
