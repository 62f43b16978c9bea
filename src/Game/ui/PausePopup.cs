using System.Collections;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Freezes the game shortly after opening; resume or leave for the home panel, which asks first
/// since the chapter's progress is lost.
public class PausePopup : UIControl
{
    public List<Sprite> imgButtonPause = new();
    public GameObject pauseButton = null!;
    /// The question before leaving for the home panel.
    public GameObject confirmHome = null!;

    // The short wait lets the opening animation and the click sound play before time stops.
    private static readonly WaitForSeconds FreezeDelay = new(0.31f);
    private readonly Action close;

    public PausePopup() => close = () => gameObject.SetActive(false);

    protected override void OnEnable()
    {
        confirmHome.SetActive(false);
        SetPauseButton(interactive: false, imgButtonPause[0]);
        StartCoroutine(IeFreeze());
    }

    protected override void OnDisable() => SetPauseButton(interactive: true, imgButtonPause[1]);

    public void Hide()
    {
        ScreenSteps.Click();
        // A resume before the freeze has come must not be frozen by it on the way out.
        StopAllCoroutines();
        Time.timeScale = 1f;
        objectMain!.TweenScale(0f, 0.3f).SetEase(Ease.InBack).OnComplete(close);
    }

    /// The options screen over the pause popup; the game stays paused under it.
    public void ShowOptions() => PopupManager.ins.optionsUI.Open();

    /// Asks whether to leave the chapter; its leave button is `BackToHome`.
    public void AskBackToHome()
    {
        ScreenSteps.Click();
        confirmHome.SetActive(true);
    }

    public void StayInChapter()
    {
        ScreenSteps.Click();
        confirmHome.SetActive(false);
    }

    public void BackToHome()
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
        ScreenSteps.Click();
        ManagerAds.ins.ShowInterstitial(null);
        var audio = AudioManager.ins;
        if (audio != null)
        {
            audio.StopAllSound();
            audio.StopAllSoundSpeech();
            audio.sourceBackGroundIngame.mute = false;
        }
        UIManager.ins.ShowUI(MenuUI.HomeUI);
        var gc = GameController.ins;
        gc.inGame = false;
        if (gc.mapController != null) GameObject.Destroy(gc.mapController.gameObject);
    }

    private IEnumerator IeFreeze()
    {
        yield return FreezeDelay;
        Time.timeScale = 0f;
    }

    private void SetPauseButton(bool interactive, Sprite sprite)
    {
        var button = pauseButton.GetComponent<Button>();
        if (button != null) button.enabled = interactive;
        var image = pauseButton.GetComponent<Image>();
        if (image != null) image.sprite = sprite;
    }
}
