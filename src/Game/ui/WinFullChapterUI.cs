namespace Hushfall.Game;

public class WinFullChapterUI : UIControl
{
}
