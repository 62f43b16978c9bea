namespace Hushfall.Game;

/// The full-screen panels; exactly one is visible at a time.
public enum MenuUI
{
    None = 0,
    GamePlay = 1,
    HomeUI = 2,
    LoseUI = 3,
    WinUI = 4,
    WinFullChapterUI = 5,
    TutorialsUI = 6,
    IntroUI = 7,
}

/// The switchable popups; QuitGame has no popup here and hides the three.
public enum PopupUI
{
    None = 0,
    Pause = 1,
    ItemRewards = 2,
    Settings = 3,
    QuitGame = 4,
}

/// Which light preset a panel uses for the 3D backdrop behind it.
public enum LightScreen
{
    HOME = 0,
    INGAME = 1,
    LOSE = 2,
    WIN = 3,
    SELECTCHAPTER = 4,
    WINFULLCHAPTER = 5,
    TUTORIALS = 6,
    INTROUI = 7,
}
