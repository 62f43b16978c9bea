namespace Hushfall.Game;

public class HomeUI : UIControl
{
}
