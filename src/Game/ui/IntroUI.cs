using Hushfall.Engine;

namespace Hushfall.Game;

/// A minimal intro panel that content may show before play.
public class IntroUI : UIControl
{
    public GameObject? mainIntro;
    public GameObject? txtIntro;

    protected override void OnEnable()
    {
        AudioManager.ins?.StopBackGround();
        ScreenSteps.ShowOverlay(this);
    }

    public void SkipIntro()
    {
        AudioManager.ins?.StopAllSound();
        ScreenSteps.Click();
    }
}
