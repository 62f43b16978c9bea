/*
 * Loads the stored mute flags and sensitivity into the controls whenever the panel is enabled,
 * then writes changes straight back: a switch when pressed, the slider on each Update.
 */
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// Look sensitivity and the music and sound-effect switches, all stored at once.
public class SettingsPopup : UIControl
{
    public Slider sliderSensitivity = null!;
    public GameObject objMusic = null!;
    public GameObject objSound = null!;
    /// <summary>
    /// True means muted, the reverse of the name, so objMusic shows only while this is false.
    /// </summary>
    public bool checkOnMusic;
    public bool checkOnSound;

    private readonly Action close;

    public SettingsPopup() => close = () => gameObject.SetActive(false);

    protected override void OnEnable()
    {
        checkOnMusic = MuteFlags.MusicMuted;
        objMusic.SetActive(!checkOnMusic);
        checkOnSound = MuteFlags.SoundMuted;
        objSound.SetActive(!checkOnSound);
        // Must precede Update, which would otherwise store the slider's old value over the saved
        // one.
        sliderSensitivity.value = Prefs.SAVESENDITIVITY;
    }

    protected override void Update()
    {
        Prefs.SAVESENDITIVITY = sliderSensitivity.value;
        // A stored 0 gives 0.1 * 0.9 + 1.5 = 1.59, and 1 gives 2.49.
        GameController.ins.rotationCamPlayer = (Prefs.SAVESENDITIVITY + 0.1f) * 0.9f + 1.5f;
    }

    public void SettingsMusic()
    {
        ScreenSteps.Click();
        checkOnMusic = !checkOnMusic;
        objMusic.SetActive(!checkOnMusic);
        MuteFlags.SetMusicMuted(checkOnMusic);
    }

    public void SettingsSound()
    {
        ScreenSteps.Click();
        checkOnSound = !checkOnSound;
        objSound.SetActive(!checkOnSound);
        MuteFlags.SetSoundMuted(checkOnSound);
    }

    public void HideSettings()
    {
        ScreenSteps.Click();
        objectMain!.TweenScale(0f, 0.3f).SetEase(Ease.InBack).OnComplete(close);
    }
}
