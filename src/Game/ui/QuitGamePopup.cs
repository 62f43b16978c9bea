/*
 * Quits the application at once, or slides the panel up out of view and deactivates it only when
 * that tween ends.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// Confirms quitting the application.
public class QuitGamePopup : UIControl
{
    private static readonly Vector3 OffScreen = new(0f, 850f, 0f);
    /// <summary>
    /// Built once in the constructor, so each dismissal reuses one delegate.
    /// </summary>
    private readonly Action close;

    public QuitGamePopup() => close = () => gameObject.SetActive(false);

    public void QuitGame()
    {
        ScreenSteps.Click();
        Application.Quit();
    }

    public void BackToHome()
    {
        ScreenSteps.Click();
        objectMain!.TweenLocalMove(OffScreen, 0.3f).SetEase(Ease.OutExpo).OnComplete(close);
    }
}
