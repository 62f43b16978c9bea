using System.Collections;
using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// The title panel: main menu, quit confirmation, chapter list and an in-panel settings page.
public class HomeUI : UIControl
{
    public List<ChooseChapter> chooseChapter = new();
    public GameObject mainHome = null!;
    public GameObject mainQuit = null!;
    public GameObject mainChapters = null!;
    public GameObject mainSettings = null!;
    /// The quit confirmation that Esc (the pause binding) opens over the main menu and closes again.
    public QuitGamePopup? quitGamePopup;
    /// The menus' keys: an Esc they already spent (going back from the chapter list) is not a second Esc here.
    public MenuKeys? menuKeys;

    private const int LastChapterIndex = 2;
    private static readonly WaitForSeconds Tenth = new(0.1f);

    protected override void Start() => UpdateSettingsSound();

    protected override void Update()
    {
        if (quitGamePopup == null || !InputBindings.Current.Pressed(GameAction.Pause) || menuKeys?.ActedThisFrame == true) return;
        if (quitGamePopup.gameObject.activeSelf) quitGamePopup.BackToHome();
        else if (mainHome.activeSelf && !PopupManager.ins.AnyShowing) quitGamePopup.gameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        // The chapter Play starts, its player and drone are built ahead while the panel waits,
        // where the host builds ahead.
        var chapters = GameManager.ins.map;
        if (Prefs.LEVEL >= 0 && Prefs.LEVEL < chapters.Length) chapters[Prefs.LEVEL].mapTemplate.Prepare();
        GameController.ins?.playerTemplate.Prepare();
        GameController.ins?.droneTemplate.Prepare();
        mainHome.SetActive(true);
        mainQuit.SetActive(false);
        mainChapters.SetActive(false);
        mainSettings.SetActive(false);
        AudioManager.ins?.StopBackGroundIngame();
        AudioManager.ins?.PlayBackGround();
        StartCoroutine(IeBlockRewards());
        ScreenSteps.ShowOverlay(this);
    }

    public void UpdateSettingsSound()
    {
        var gc = GameController.ins;
        gc.speedPlayer = 15f;
        if (Prefs.FIRSTGAME == 0)
        {
            Prefs.FIRSTGAME = 1;
            Prefs.SAVESENDITIVITY = 0.5f;
            gc.rotationCamPlayer = 2f;
        }
        else gc.rotationCamPlayer = Prefs.SAVESENDITIVITY * 0.9f + 1.5f;
    }

    public void PlayGame()
    {
        ScreenSteps.Click();
        // An install's first Play goes through the intro cut-scene, which starts the chapter itself.
        if (Prefs.INTRO_SEEN == 0)
        {
            UIManager.ins.ShowUI(MenuUI.TutorialsUI);
            return;
        }
        EnterStoredChapter();
    }

    /// The stored chapter at once, without the intro (the sandbox opens this way).
    public void EnterStoredChapter()
    {
        GameController.ins.PlayGame();
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        UIManager.ins.gamePlay.UpdateItemFirst(GameController.ins.numLevel);
    }

    public void BtnShowChapters()
    {
        Swap(mainHome, mainChapters);
        SpawnChapter();
    }

    public void BtnHideChapters() => Swap(mainChapters, mainHome);
    public void BtnShowSettings() => Swap(mainHome, mainSettings);
    public void BtnHideSettings() => Swap(mainSettings, mainHome);
    public void ShowQuitGame() => Swap(mainHome, mainQuit);
    public void HideQuitGame() => Swap(mainQuit, mainHome);

    public void SpawnChapter()
    {
        int level = Prefs.LEVEL;
        if (level > LastChapterIndex) return;
        for (int i = 0; i < chooseChapter.Count; i++)
        {
            chooseChapter[i].idChapter = i;
            chooseChapter[i].SetLocked(true);
        }
        for (int i = 0; i <= level; i++) chooseChapter[i].SetLocked(false);
    }

    public void ShowSettings()
    {
        ScreenSteps.Click();
        PopupManager.ins.ShowPopup(PopupUI.Settings);
    }

    /// The options screen over the home panel.
    public void ShowOptions() => PopupManager.ins.optionsUI.Open();

    public void QuitGame() => Application.Quit();

    private static void Swap(GameObject hide, GameObject show)
    {
        ScreenSteps.Click();
        hide.SetActive(false);
        show.SetActive(true);
    }

    // A reward offer still pending from the chapter just left must not pop up over the menu.
    private IEnumerator IeBlockRewards()
    {
        yield return Tenth;
        GameController.ins.showRewards = true;
    }
}
