namespace Hushfall.Game;

public class PausePopup : UIControl
{
}
