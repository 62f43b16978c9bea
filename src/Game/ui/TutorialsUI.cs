namespace Hushfall.Game;

public class TutorialsUI : UIControl
{
}
