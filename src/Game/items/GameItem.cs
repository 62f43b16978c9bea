namespace Hushfall.Game;

/// The puzzle a switch belongs to.
public enum GameItem
{
    NONE = 0,
    MINIGAME1MAP1 = 1,
    MiniGameChooseTrueColor = 2,
    MiniGameChooseNumber = 3,
}
