namespace Hushfall.Game;

public class LoseUI : UIControl
{
}
