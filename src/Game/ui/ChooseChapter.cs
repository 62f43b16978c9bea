using Hushfall.Engine;
using Hushfall.Engine.UI;

namespace Hushfall.Game;

/// One entry of the chapter list; its button starts the chapter `idChapter`.
public class ChooseChapter : Behaviour
{
    public int idChapter;
    public GameObject? lockChapter;
    public GameObject? imgPassed;
    public GameObject imgLock = null!;
    public Image? imgMap;
    public Text? txtChapter;

    public void PlayChapter()
    {
        ScreenSteps.Click();
        // The chapter first: the HUD's enable steps log and set up the chapter that is shown.
        GameController.ins.PlayChapter(idChapter);
        UIManager.ins.ShowUI(MenuUI.GamePlay);
        UIManager.ins.gamePlay.UpdateItemFirst(GameController.ins.numLevel);
    }

    /// A locked entry shows its lock and its button stops answering.
    public void SetLocked(bool locked)
    {
        imgLock.SetActive(locked);
        var button = GetComponent<Button>();
        if (button != null) button.enabled = !locked;
    }
}
