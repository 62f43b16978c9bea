namespace Hushfall.Game;

/// Switches the full-screen panels. The fixed visiting order means the HUD's disable steps always
/// run before any other panel's enable steps.
public class UIManager : UIControl
{
    public static UIManager ins = null!;

    public GamePlayUI gamePlay = null!;
    public TutorialsUI tutorialsUI = null!;
    public HomeUI homeUI = null!;
    public LoseUI loseUI = null!;
    public WinUI winUI = null!;
    public WinFullChapterUI winFullChapterUI = null!;
    public IntroUI introUI = null!;

    protected override void Awake() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this) ins = null!;
    }

    protected override void Start() => ShowUI(MenuUI.HomeUI);

    public void ShowUI(MenuUI menu)
    {
        gamePlay.Show(menu == MenuUI.GamePlay);
        homeUI.Show(menu == MenuUI.HomeUI);
        loseUI.Show(menu == MenuUI.LoseUI);
        winUI.Show(menu == MenuUI.WinUI);
        winFullChapterUI.Show(menu == MenuUI.WinFullChapterUI);
        tutorialsUI.Show(menu == MenuUI.TutorialsUI);
        introUI.Show(menu == MenuUI.IntroUI);
    }
}
