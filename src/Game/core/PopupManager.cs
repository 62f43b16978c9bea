namespace Hushfall.Game;

/// Switches the three popups; independent of the full-screen panels.
public class PopupManager : UIControl
{
    public static PopupManager ins = null!;

    public PausePopup pausePopup = null!;
    public ItemRewardsPopup itemRewardsPopup = null!;
    public SettingsPopup settingsPopup = null!;

    protected override void Awake() => ins = this;

    public void ShowPopup(PopupUI menu)
    {
        pausePopup.Show(menu == PopupUI.Pause);
        itemRewardsPopup.Show(menu == PopupUI.ItemRewards);
        settingsPopup.Show(menu == PopupUI.Settings);
    }
}
