namespace Hushfall.Game;

public class WinUI : UIControl
{
}
