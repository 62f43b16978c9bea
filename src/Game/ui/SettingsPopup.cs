namespace Hushfall.Game;

public class SettingsPopup : UIControl
{
}
