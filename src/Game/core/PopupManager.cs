namespace Hushfall.Game;

/// Switches the three popups; independent of the full-screen panels.
public class PopupManager : UIControl
{
    public static PopupManager ins = null!;

    public PausePopup pausePopup = null!;
    public ItemRewardsPopup itemRewardsPopup = null!;
    public SettingsPopup settingsPopup = null!;
    /// The options screen: over the home panel or the pause popup, apart from the three above.
    public OptionsUI optionsUI = null!;

    protected override void Awake() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this) ins = null!;
    }

    /// One of the popups is up and wants the pointer.
    public bool AnyShowing =>
        pausePopup.gameObject.activeSelf || itemRewardsPopup.gameObject.activeSelf || settingsPopup.gameObject.activeSelf
        || optionsUI.gameObject.activeSelf;

    public void ShowPopup(PopupUI menu)
    {
        pausePopup.Show(menu == PopupUI.Pause);
        itemRewardsPopup.Show(menu == PopupUI.ItemRewards);
        settingsPopup.Show(menu == PopupUI.Settings);
    }
}
