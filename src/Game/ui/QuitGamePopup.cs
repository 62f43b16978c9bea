namespace Hushfall.Game;

public class QuitGamePopup : UIControl
{
}
