namespace Hushfall.Game;

public class IntroUI : UIControl
{
}
